using System.IO;

namespace Zarn.Generic;

/// <summary>Opens text files by name.</summary>
public interface IFileReader
{
    TextReader OpenFile(string filename);

    /// <summary>Null when the file can't be opened.</summary>
    TextReader? TryOpenFile(string filename);
}
