/*
 * Checks how semicolon-separated text becomes a config table, how cells are read as typed values,
 * and how failures and validation are reported. The nested Table runs text through
 * CsvUtils.LoadTable and LoadData under the name a.csv, which the messages quote. Code counts data
 * rows and columns from 0 below the header, while messages count as a spreadsheet does: cell (0,
 * 0) is reported as [2, A].
 */
using System.IO;
using Zarn.Generic;
using Zarn.Generic.Config;

namespace Zarn.Tests;

public sealed class ConfigTableTests
{
    [Flags]
    public enum Taste { None = 0, Sweet = 1, Sour = 2 }

    [Fact]
    public void RowsMayBeRaggedOrAbsent()
    {
        // The blank line counts as a row without cells, and the widest row sets the column count:
        // 3, although the header has two names.
        var table = Table.Of("ID;Name\n1;a;x\n\n2;b;y;z");

        Assert.Equal((3, 3), (table.RowsCount, table.ColumnsCount));
        Assert.Equal((false, true, true), (table.CheckCell(1, 1), table.CheckCell(2, 3), table.CellIsEmpty(1, 0)));
        Assert.Equal("1 a x \n \n2 b y z \n", table.ToString());
        Assert.Equal((0, 0), (Table.Of("").RowsCount, Table.Of("").ColumnsCount));
    }

    [Fact]
    public void CellsAreReadAsASpreadsheetWritesThem()
    {
        // Numbers may use a decimal comma and stand for days: 45000 counts from 30 December 1899,
        // and -1,5 is minus 36 hours. In the last cell A and a gather under one key, the empty
        // entry is skipped and whatever follows a second equals sign is dropped.
        var table = Table.Of("ID\n45000;-1,5;02:15:30;Sweet | Sour;A = 1, b=2=3,,a=4");

        Assert.Equal(new DateTime(2023, 3, 15), table.GetDate(0, 0));
        Assert.Equal((TimeSpan.FromHours(-36), new TimeSpan(2, 15, 30)), (table.GetTimeSpan(0, 1), table.GetTimeSpan(0, 2)));
        Assert.Equal(Taste.Sweet | Taste.Sour, table.GetEnum<Taste>(0, 3));
        Assert.Equal(new() { ["a"] = ["1", "4"], ["b"] = ["2"] }, table.GetKeyValueList(0, 4));
    }

    [Fact]
    public void AnUnreadableCellIsNamedInTheFailure()
    {
        var table = Table.Of("Key\nsweet;1e99");

        Assert.StartsWith("Table a.csv cell [2, A] value 'sweet' : Can't parse as Integer : ", Failure(() => table.GetInt(0, 0)));
        Assert.EndsWith(" : Can't parse as enum Taste", Failure(() => table.GetEnum<Taste>(0, 0)));
        Assert.Contains("Can't parse as Name=Value", Failure(() => table.GetKeyValueList(0, 0)));
        Assert.Contains("Can't parse as TimeSpan : ", Failure(() => table.GetTimeSpan(0, 1)));
        Assert.Equal("Table a.csv cell [3, A] : Out of table range", Failure(() => table.GetDate(1, 0)));
        // The header check throws before the cell validators run, so the bad cells of this table
        // play no part in the message.
        Assert.Equal("Table a.csv : Headers are not valid! Missing value ID!", Failure(() => table.Validate()));
        // Text that is a number but too large for a float escapes as OverflowException, unlike the
        // reads above, whose failures are wrapped with the cell's name.
        Assert.Throws<OverflowException>(() => table.GetFloat(0, 1));

        static string Failure(Func<object> read) => Assert.Throws<ConfigValidationException>(read).Message;
    }

    [Theory]
    [InlineData(25, "Z")]
    [InlineData(26, "AA")]
    [InlineData(27, "AB")]
    [InlineData(52, "BA")]
    [InlineData(701, "ZZ")]
    [InlineData(702, "AAA")]
    public void ColumnsHaveTheirSpreadsheetLetters(int column, string letters)
    {
        // Letters have no zero digit: 26 one-letter columns end at index 25, and 676 two-letter
        // ones end at 701, so 702 is AAA. The table is empty because Format does not check the
        // range.
        Assert.Equal($"Table a.csv cell [5, {letters}] : Validation failed", ConfigValidationMessage.Format(Table.Of(""), 3, column));
    }

    /// <summary>
    /// Zero passes as PositiveInt in the first row but fails as PositiveFloat in the second. Enum
    /// names are case-sensitive here, a trailing slash leaves an unreadable number, and a key may
    /// not contain a blank.
    /// </summary>
    [Theory]
    [InlineData("0;0.5;Sweet|Sour;1/2;k=v")]
    [InlineData("-1;0;sweet;1/x;k", "PositiveInt", "PositiveFloat", "Enum", "Numbers", "KeyValueList")]
    [InlineData("x;1e99;Sweet|Salt;1/;a b=1", "PositiveInt", "PositiveFloat", "Enum", "Numbers", "KeyValueList")]
    public void ValidationReportsEveryBadCellByItsValidatorsName(string row, params string[] kinds)
    {
        var table = Table.Of($"Id\n{row}");
        var messages = new List<string?>();
        table.ValidationFailed += (_, _, _, message) => messages.Add(message);

        Assert.Equal(kinds is [], table.Validate());
        Assert.Equal(kinds.Select(kind => $"Can't validate as {kind}"), messages);
    }

    private sealed class Table : ConfigTable
    {
        protected override string[]? HeaderToValidate { get; set; } = ["id"];

        public static Table Of(string text)
        {
            var table = new Table();
            table.LoadData(CsvUtils.LoadTable(new StringReader(text)), ["a.csv"]);
            return table;
        }

        /// <summary>
        /// The single &amp; evaluates each validator even after a failure; &amp;&amp; would stop at
        /// the first bad cell and lose the later messages.
        /// </summary>
        public override bool Validate() => base.Validate()
            & Validation(0, 0, ValidatePositiveInt)
            & Validation(0, 1, ValidatePositiveFloat)
            & Validation(0, 2, ValidateEnum<Taste>)
            & Validation(0, 3, ValidateNumbers)
            & Validation(0, 4, ValidateKeyValueList);

        /// <summary>
        /// Fixes the separator so that the signature suits Validation. The message takes its kind
        /// from the method's name after "Validate", so renaming this method changes the expected
        /// text.
        /// </summary>
        private bool ValidateNumbers(string value) => ValidateIntArray(value, '/');
    }
}
