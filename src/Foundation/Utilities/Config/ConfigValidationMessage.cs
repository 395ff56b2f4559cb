/*
 * Builds the text of table errors from zero-based indexes, shifting rows past the header and
 * turning columns into letters. The cell's value is added when the table has that cell.
 */
using Zarn.Generic.Config;

namespace Zarn.Generic;

/// <summary>Words a table's fault with the row number and column letters that its author sees in a spreadsheet.</summary>
public static class ConfigValidationMessage
{
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    internal const int FirstDataRow = 2;

    public static string Format(IConfigTable table, int row = -1, int column = -1, string? msg = null)
    {
        var place = (row, column) switch
        {
            ( >= 0, >= 0) => $" cell [{row + FirstDataRow}, {Letters(column)}]",
            ( >= 0, _) => $" row {row + FirstDataRow}",
            _ => "",
        };
        var value = table.CheckCell(row, column) ? $" value '{table.GetString(row, column)}'" : "";
        return $"Table {table.ReadableName}{place}{value} : {msg ?? "Validation failed"}";
    }

    /// <summary>
    /// Works from the last letter back; the -1 is there because this numbering has no zero digit.
    /// Column 25 is "Z", 26 is "AA", and 27 gives 27 / 26 - 1 = 0, "A", then 27 % 26 = 1, "B":
    /// "AB".
    /// </summary>
    private static string Letters(int column) =>
        column < 0 ? "" : Letters(column / Alphabet.Length - 1) + Alphabet[column % Alphabet.Length];
}
