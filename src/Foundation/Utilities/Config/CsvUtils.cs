using System.IO;

namespace Zarn.Generic;

/// <summary>Reads semicolon-separated text, without quoting or trimming.</summary>
public static class CsvUtils
{
    public const char CsvSeparator = ';';

    /// <summary>A row for every line, empty ones too. Closes the reader, whatever happens.</summary>
    public static string[][] LoadTable(TextReader reader)
    {
        using (reader)
        {
            var rows = new List<string[]>();
            while (reader.ReadLine() is { } line) rows.Add(line.Split(CsvSeparator));
            return [.. rows];
        }
    }
}
