/*
 * Moves forward once through a byte array, with one offset shared by the reading methods, so each
 * call continues where the last stopped. ReadLine cuts and decodes a line, and the other two build
 * on it: ReadDictionary consumes all that is left, ReadCSV one row a call. The table loader takes
 * the header row first, then data rows from the same reader until one is null or empty.
 */
using System.IO;
using System.Text;

namespace EngineUi.Localization;

/// <summary>Reads lines, CSV rows and "key = value" tables from UTF-8 bytes.</summary>
public sealed class ByteReader(byte[]? bytes)
{
    private const char Quote = '"';

#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private static readonly PerWorld<BetterList<string>> mTemp = new(() => []);

    private readonly byte[] mBuffer = bytes ?? [];
    private int mOffset;
#pragma warning restore IDE1006

    public ByteReader(TextAsset asset) : this(asset.ToBytes()) { }

    public bool canRead => mOffset < mBuffer.Length;

    public static ByteReader Open(string path) => new(File.ReadAllBytes(path));

    /// <summary>Null at the end. A CR and an LF each end a line, so without skipping a CR LF pair yields an empty one.</summary>
    public string? ReadLine(bool skipEmptyLines = true)
    {
        while (skipEmptyLines && canRead && mBuffer[mOffset] < ' ') mOffset++;
        if (!canRead) return null;

        var rest = mBuffer.AsSpan(mOffset);
        var line = rest.IndexOfAny("\r\n"u8) is >= 0 and var end ? rest[..end] : rest;
        // Steps over the terminator too; the cap keeps the offset at the buffer's end when the
        // last line has none.
        mOffset = Math.Min(mOffset + line.Length + 1, mBuffer.Length);
        return Encoding.UTF8.GetString(line);
    }

    public Dictionary<string, string> ReadDictionary()
    {
        var entries = new Dictionary<string, string>();
        while (ReadLine() is { } line)
        {
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            // Splits into at most two parts: a=b=c gives the value b=c, while "a=" yields one part
            // and is skipped.
            if (line.Split('=', 2, StringSplitOptions.RemoveEmptyEntries) is [var key, var value])
            {
                entries[key.Trim()] = WithLineBreaks(value.Trim());
            }
        }

        return entries;
    }

    /// <summary>The next row, valid until any reader reads another; null at the end, also inside an open quote.</summary>
    public BetterList<string>? ReadCSV()
    {
        var row = mTemp.Value;
        row.Clear();
        if (ReadLine() is not { } firstLine) return null;

        var line = WithLineBreaks(firstLine);
        var (cellStart, position, isQuoted) = (0, 0, false);
        while (true)
        {
            for (; position < line.Length; position++)
            {
                if (line[position] == Quote) ReadQuote();
                else if (line[position] == ',' && !isQuoted) EndCell(line[cellStart..position]);
            }

            // True after a quoted last cell, which is already added. A trailing comma also ends
            // here, so "a,b," gives two cells.
            if (cellStart >= line.Length) return row;
            if (!isQuoted) break;
            if (ReadLine(skipEmptyLines: false) is not { } nextLine) return null;

            // The cell start and position carry over, so the scan resumes at the added line break
            // and the cell spans both lines.
            line += "\n" + WithLineBreaks(nextLine);
        }

        row.Add(line[cellStart..]);
        return row;

        void EndCell(string text)
        {
            row.Add(text);
            cellStart = position + 1;
        }

        void ReadQuote()
        {
            char? next = position + 1 < line.Length ? line[position + 1] : null;
            if (!isQuoted)
            {
                (isQuoted, cellStart) = (true, position + 1);
            }
            else if (next == Quote)
            {
                position++;
            }
            else
            {
                row.Add(line[cellStart..position].Replace("\"\"", "\""));
                isQuoted = false;
                // Skips the comma, which would otherwise end a second cell: in "a,b",c the closing
                // quote is at 4, the position becomes 5 and the next cell starts at 6.
                if (next is ',' or null) cellStart = ++position + 1;
            }
        }
    }

    private static string WithLineBreaks(string text) => text.Replace("\\n", "\n");
}
