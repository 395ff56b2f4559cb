namespace Zarn.BuildUtils.Attributes;

/// <summary>Marks a public field of a table's row that the build resets before the table is packed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EraseOnBuildAttribute(object? variable) : Attribute
{
    /// <summary>The value the field is reset to.</summary>
    public object? Variable => variable;
}
