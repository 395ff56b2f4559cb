namespace Zarn.Engine;

/// <summary>Marks an authored field that an editor shows but does not let the author change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
