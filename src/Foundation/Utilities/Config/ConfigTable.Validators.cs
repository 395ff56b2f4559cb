/*
 * Checks cells before they are read, and reports faults through the ValidationFailed event. A
 * derived table passes a validator to Validation, which first makes sure that the cell exists,
 * then runs the validator, and on failure raises the event and gives false. Checking can therefore
 * go on to further cells and gather several faults. ValidateHeader differs: it throws at the first
 * missing column name. Several validators run the same parsers as the getters, but some are
 * stricter than the getter they match.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zarn.Generic.Extensions;

namespace Zarn.Generic.Config;

// Validators never throw for a bad text. A failure's message takes its kind from the validator's method name.
public abstract partial class ConfigTable
{
    /// <summary>
    /// The extension must be exactly three letters and no folder may precede the name:
    /// "levels-1.csv" passes, "levels.json" and "data/levels.csv" fail.
    /// </summary>
    [GeneratedRegex(@"^[\w,\s-]+\.[A-Za-z]{3}$")]
    private static partial Regex Filename { get; }

    /// <summary>
    /// Stricter than GetKeyValueList, since a key must also be a valid identifier: "a b=1" can be
    /// read but fails here. Empty text has no entries and passes.
    /// </summary>
    public bool ValidateKeyValueList(string value) => KeyValueEntries(value).All(entry => entry is [var key, _, ..] && ValidateID(key));

    protected bool ValidateFilename(string value) => Filename.IsMatch(value);

    protected bool ValidateString(string? value) => value.IsNotEmpty();

    protected bool ValidateID(string? value) => value.IsNotEmpty() && value.All(c => char.IsLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Adds the identifier, in lower case, to those seen.</summary>
    protected bool ValidateUniqueID(string value, ISet<string> set) => ValidateID(value) && set.Add(value.ToLowerInvariant());

    protected bool ValidateInt(string value) => AsInt(value) is not null;

    /// <summary>Zero passes.</summary>
    protected bool ValidatePositiveInt(string value) => AsInt(value) >= 0;

    protected bool ValidateIntOrEmpty(string? value) => value.IsBlank() || ValidateInt(value);

    protected bool ValidateBinaryInt(string value) => AsInt(value) is 0 or 1;

    /// <summary>
    /// An empty item fails, so "1,,2" is refused with a comma as separator, and so is empty text,
    /// which splits into one empty item.
    /// </summary>
    protected bool ValidateIntArray(string value, char separator) => value.Split(separator).All(ValidateInt);

    protected bool ValidateFloat(string value) => Utils.Try(() => Parse.ToFloat(value));

    /// <summary>Zero fails.</summary>
    protected bool ValidatePositiveFloat(string value) => Utils.TryFunc(() => Parse.ToFloat(value)) > 0;

    protected bool ValidateFloatOrEmpty(string? value) => value.IsBlank() || ValidateFloat(value);

    protected bool ValidateDouble(string value) => Utils.Try(() => Parse.ToDouble(value));

    protected bool ValidateDoubleOrEmpty(string? value) => value.IsBlank() || ValidateDouble(value);

    /// <summary>In the current locale's format.</summary>
    protected bool ValidateDecimal(string value) => decimal.TryParse(value, out _);

    protected bool ValidateBool(string value) => bool.TryParse(value, out _);

    /// <summary>
    /// Takes names only, in their exact case, whereas GetEnum also reads numbers. Each part of
    /// "A|B" is checked when the enumeration has flags.
    /// </summary>
    protected bool ValidateEnum<T>(string value) where T : struct, Enum => EnumStrings<T>(value).All(Enum.GetNames<T>().Contains);

    /// <summary>
    /// The number need not belong to a member: "99" passes whatever the enumeration holds.
    /// </summary>
    protected bool ValidateEnumFromInt<T>(string value) where T : struct, Enum => ValidateInt(value) || ValidateEnum<T>(value);

    /// <summary>One name at most, also of a flags enumeration.</summary>
    protected bool ValidateEnumOrEmpty<T>(string? value) where T : struct, Enum => value.IsEmpty() || Enum.IsDefined(typeof(T), value);

    protected bool ValidateRange(string value) => Utils.Try(() => Range.Parse(value));

    protected bool ValidateFloatRange(string value) => Utils.Try(() => FloatRange.Parse(value));

    protected bool ValidateDate(string value) => AsInt(value) > 0;

    /// <summary>
    /// Accepts the same two forms as GetTimeSpan: a number of days, or a time such as "1:30".
    /// </summary>
    protected bool ValidateTimeSpan(string value) => ValidateFloat(value) || TimeSpan.TryParse(value, CultureInfo.InvariantCulture, out _);

    /// <summary>Reports a cell that is missing or that the validator refuses.</summary>
    protected bool Validation(int row, int col, Func<string, bool> validator) =>
        ValidateCell(row, col, validator, () => validator(GetString(row, col)));

    /// <inheritdoc cref="Validation(int, int, Func{string, bool})"/>
    protected bool Validation(int row, int col, Func<int, int, bool> validator) =>
        ValidateCell(row, col, validator, () => validator(row, col));

    /// <summary>Reports a message unless a condition holds. The cell need not exist.</summary>
    protected bool Validation(int row, int col, Func<bool> condition, string? msg) => condition() || ValidationFail(row, col, msg);

    /// <summary>Reports, and gives false.</summary>
    protected bool ValidationFail(int row, int column, string? msg = null)
    {
        DispatchOnValidationFailedEvent(this, row, column, msg);
        return false;
    }

    /// <summary>Listeners are always told of this table, whichever is passed.</summary>
    protected void DispatchOnValidationFailedEvent(IConfigTable table, int row, int column, string? msg = null) =>
        ValidationFailed?.Invoke(this, row, column, msg);

    protected void ValidateHeader()
    {
        // Only the header's names are put in lower case, so HeaderToValidate must already be. With
        // "id" and "cost" required, a header of just "ID" throws for "COST". Order and extra
        // columns don't matter, and a null list skips the check.
        if (HeaderToValidate?.Except(Header.Select(name => name.ToLowerInvariant())).FirstOrDefault() is { } missing)
            throw new ConfigValidationException(this, message: $"Headers are not valid! Missing value {missing.ToUpperInvariant()}!");
    }

    /// <summary>
    /// Null stands for text that is no integer or lies outside int. Comparing null with a number
    /// gives false, so callers such as ValidatePositiveInt need no separate check.
    /// </summary>
    private static int? AsInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// The order matters: GetString indexes without checking, so the cell must be known to exist
    /// first. A missing cell is reported once, as out of range. Pass validators as named methods,
    /// since a lambda would put its generated name in the message.
    /// </summary>
    private bool ValidateCell(int row, int col, Delegate validator, Func<bool> isValid) =>
        Validation(row, col, () => CheckCell(row, col), OutOfRange)
        && Validation(row, col, isValid, $"Can't validate as {validator.Method.Name.TrimStart("Validate")}");
}
