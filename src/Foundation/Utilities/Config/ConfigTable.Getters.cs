/*
 * Turns the text cells of a table into typed values. Most getters go through Read, which fetches
 * the text with Cell, runs a parser on it and rethrows the parser's failure as a
 * ConfigValidationException that names the cell. GetID and GetEnum call Cell themselves, and
 * GetEnum words its own failure. The splitting helpers for enumerations and key lists also serve
 * the validators, so a change to them alters both what is accepted and what is read.
 */
using System.Globalization;

namespace Zarn.Generic.Config;

// A missing or unreadable cell throws a ConfigValidationException; a number too large for its type, an OverflowException.
public abstract partial class ConfigTable
{
    /// <summary>Day 0 of a spreadsheet's dates.</summary>
    private static readonly DateTime _dayZero = new(1899, 12, 30, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Unlike the other getters, does not check that the cell exists.</summary>
    public string GetString(int row, int column) => _table[row][column];

    public int GetInt(int row, int column) => Read<int, FormatException>(row, column, "Integer", Parse.ToInt);

    public float GetFloat(int row, int column) => Read<float, FormatException>(row, column, "Float", Parse.ToFloat);

    public StringID GetID(int row, int column) => new(Cell(row, column));

    /// <summary>Reads a spreadsheet's day number.</summary>
    public DateTime GetDate(int row, int column) =>
        Read<DateTime, Exception>(row, column, "Date", text => _dayZero.AddDays(Parse.ToInt(text)));

    /// <summary>Reads a number of days, such as "1.5", or a time, such as "1:30".</summary>
    public TimeSpan GetTimeSpan(int row, int column) => Read<TimeSpan, Exception>(row, column, "TimeSpan", ToTimeSpan);

    public Range GetRange(int row, int column) => Read<Range, FormatException>(row, column, "Range", Range.Parse);

    public FloatRange GetFloatRange(int row, int column) => Read<FloatRange, FormatException>(row, column, "FloatRange", FloatRange.Parse);

    /// <summary>Reads "a=1, b=2"; keys come in lower case.</summary>
    public MultiValueDictionary<string, string> GetKeyValueList(int row, int column) =>
        Read<MultiValueDictionary<string, string>, FormatException>(row, column, "Name=Value, [Name=Value] ...", ToKeyValueList);

    /// <summary>Reads an exact name or a number; flags may be joined by "|".</summary>
    public T GetEnum<T>(int row, int column) where T : struct, Enum
    {
        // Joins the members by their bits: "A|B" with A = 1 and B = 2 gives 3. A single name or
        // number takes the same path, as one pass of the loop.
        long bits = 0;
        foreach (var item in EnumStrings<T>(Cell(row, column)))
        {
            if (!Enum.TryParse(item, out T member))
                throw new ConfigValidationException(this, row, column, $"Can't parse as enum {typeof(T).Name}");

            bits |= Convert.ToInt64(member);
        }

        return (T)Enum.ToObject(typeof(T), bits);
    }

    /// <summary>
    /// Splits only for a flags enumeration and only when a "|" is present. Spaces separate too, so
    /// "A | B" gives "A" and "B", while "A B" stays one item and fails to parse.
    /// </summary>
    private static string[] EnumStrings<T>(string text) where T : struct, Enum =>
        typeof(T).IsDefined(typeof(FlagsAttribute), inherit: false) && text.Contains('|')
            ? text.Split(['|', ' '], StringSplitOptions.RemoveEmptyEntries)
            : [text];

    /// <summary>
    /// "a=1, b=2" gives ["a", "1"] and ["b", "2"]. An entry without "=" comes out as a single part,
    /// which callers must check for; empty text gives no entries.
    /// </summary>
    private static IEnumerable<string[]> KeyValueEntries(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split('=', StringSplitOptions.TrimEntries));

    private static MultiValueDictionary<string, string> ToKeyValueList(string text)
    {
        var list = new MultiValueDictionary<string, string>();
        foreach (var entry in KeyValueEntries(text))
        {
            // Parts after a second "=" are dropped: "a=1=2" is read as a with the value 1.
            if (entry is not [var key, var value, ..]) throw new FormatException($"'{entry[0]}' has no '='.");
            list.Add(key.ToLowerInvariant(), value);
        }

        return list;
    }

    private static TimeSpan ToTimeSpan(string text)
    {
        // A number is tried first: "1.5" leaves 0.5 of a day, so 1 day and 12 hours. "1:30" is no
        // number, so the catch reads it as 1 hour 30 minutes. Each unit is cut to a whole number,
        // which drops fractions of a second.
        try
        {
            var days = Parse.ToFloat(text);
            var hours = MathUtils.Fpart(days) * 24;
            var minutes = MathUtils.Fpart(hours) * 60;
            var seconds = MathUtils.Fpart(minutes) * 60;
            return new TimeSpan(checked((int)days), (int)hours, (int)minutes, (int)seconds);
        }
        catch (FormatException)
        {
            return TimeSpan.Parse(text, CultureInfo.InvariantCulture);
        }
    }

    private string Cell(int row, int column) =>
        CheckCell(row, column) ? GetString(row, column) : throw new ConfigValidationException(this, row, column, OutOfRange);

    /// <summary>
    /// TFailure sets which parser failures are reworded; others pass through unchanged. With
    /// Exception, as for dates and time spans, an overflow is reworded too. Cell stays outside the
    /// try so that its out-of-range error is not reported as a parsing error.
    /// </summary>
    private T Read<T, TFailure>(int row, int column, string kind, Func<string, T> parse) where TFailure : Exception
    {
        var text = Cell(row, column);
        try
        {
            return parse(text);
        }
        catch (TFailure failure)
        {
            throw new ConfigValidationException(this, row, column, $"Can't parse as {kind} : {failure.Message}");
        }
    }
}
