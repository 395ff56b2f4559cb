namespace Zarn.Config;

/// <summary>Lets stored JSON name this class, and its subclasses, where a base class or an interface is declared.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class JsonRecordAttribute : Attribute;
