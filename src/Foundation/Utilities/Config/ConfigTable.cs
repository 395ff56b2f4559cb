using Zarn.Generic.Extensions;

namespace Zarn.Generic.Config;

/// <summary>The base of config tables. A table names the columns it needs, validates its cells and reads them.</summary>
public abstract partial class ConfigTable : IConfigTable
{
    private const string OutOfRange = "Out of table range";

    private string[][] _table = [];

    public event Action<IConfigTable, int, int, string?>? ValidationFailed;

    public string Type => GetType().FullName!;

    public string ReadableName => string.Join(", ", SourceFiles);

    public List<string[]> Rows => [.. _table];

    public string[] Header { get; private set; } = [];

    public string[] SourceFiles { get; private set; } = [];

    public int RowsCount { get; protected set; }

    /// <summary>The length of the header or of the first data row, whichever is longer.</summary>
    public int ColumnsCount { get; protected set; }

    /// <summary>The names, in lower case, that the header must hold.</summary>
    protected virtual string[]? HeaderToValidate { get; set; }

    /// <summary>The index of a spreadsheet's column letter.</summary>
    public static int CI(char letter) => letter - 'A';

    /// <summary>The index of a spreadsheet's row number.</summary>
    public static int RI(int row) => row - ConfigValidationMessage.FirstDataRow;

    public virtual void LoadData(string[][] stringTable, IEnumerable<string>? sourceFiles)
    {
        Header = stringTable.FirstOrDefault() ?? [];
        _table = [.. stringTable.Skip(1)];
        SourceFiles = [.. sourceFiles ?? []];
        RowsCount = _table.Length;
        ColumnsCount = Math.Max(Header.Length, _table.FirstOrDefault()?.Length ?? 0);
    }

    public virtual void LoadData(string[][] stringTable) => LoadData(stringTable, null);

    /// <exception cref="ConfigValidationException">The header lacks a name.</exception>
    public virtual bool Validate()
    {
        ValidateHeader();
        return true;
    }

    /// <summary>Where a table fills its own structures.</summary>
    public virtual void Process() { }

    public void DropData() => (_table, Header) = ([], []);

    public bool CheckCell(int row, int column) => row >= 0 && column >= 0 && row < _table.Length && column < _table[row].Length;

    public bool CellIsEmpty(int row, int column) => !CheckCell(row, column) || GetString(row, column).IsBlank();

    public override string ToString() => string.Concat(_table.SelectMany(row => row.Select(cell => $"{cell} ").Append("\n")));
}
