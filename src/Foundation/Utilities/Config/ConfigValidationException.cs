namespace Zarn.Generic.Config;

/// <summary>A table, or one of its cells, is not as it must be. A row or column of -1 means none.</summary>
public class ConfigValidationException(IConfigTable table, int row = -1, int column = -1, string? message = null)
    : Exception(ConfigValidationMessage.Format(table, row, column, message))
{
    public IConfigTable Table { get; } = table;

    public int Row { get; } = row;

    public int Column { get; } = column;

    /// <summary>The message without the table and the cell.</summary>
    public string? ShortMessage { get; } = message;
}
