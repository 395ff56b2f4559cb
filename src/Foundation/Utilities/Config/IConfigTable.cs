namespace Zarn.Generic.Config;

/// <summary>A sheet of text cells under a header. Rows count from 0 at the first data row, and columns from 0 at A.</summary>
public interface IConfigTable
{
    /// <summary>Raised with the table, the row, the column and a message.</summary>
    event Action<IConfigTable, int, int, string?>? ValidationFailed;

    /// <summary>The full name of the table's class.</summary>
    string Type { get; }

    string ReadableName { get; }
    List<string[]> Rows { get; }
    string[] Header { get; }
    string[] SourceFiles { get; }

    /// <summary>The first row is the header.</summary>
    void LoadData(string[][] stringTable, IEnumerable<string>? sourceFiles);

    void LoadData(string[][] stringTable);
    bool Validate();
    void Process();

    /// <summary>Frees the cells; the counts and the source files stay.</summary>
    void DropData();

    int GetInt(int row, int column);
    float GetFloat(int row, int column);
    string GetString(int row, int column);

    /// <summary>Whether the cell exists; rows may differ in length.</summary>
    bool CheckCell(int row, int column);
}
