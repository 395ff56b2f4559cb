using System.IO;
using System.Text;

namespace Diorama;

/// <summary>Writes files so that a kill at any instant leaves either the old contents or the new.</summary>
public static class AtomicFile
{
    /// <summary>Writes UTF-8 unless told otherwise, with the encoding's byte-order mark if it has one.</summary>
    public static void WriteText(string path, string text, Encoding? encoding = null) =>
        Write(path, encoding is null ? Encoding.UTF8.GetBytes(text) : [.. encoding.Preamble, .. encoding.GetBytes(text)]);

    /// <summary>Makes the folder if need be. A failure throws and leaves the old file alone.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Keeps a copy, with the suffix ".bad", of a file that could not be understood and may soon be replaced.</summary>
    public static void KeepBadCopy(string path)
    {
        try
        {
            if (File.Exists(path)) Write(path + ".bad", File.ReadAllBytes(path));
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"Can't keep a copy of {path}: {exception.Message}");
        }
    }

    /// <summary>True for the exceptions by which the file system refuses.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
