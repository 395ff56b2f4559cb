namespace EngineDI;

/// <summary>What a registration is filed under. No name and an empty name are different keys.</summary>
public sealed record ContainerKey(Type? Type, string? Name = null)
{
    public override int GetHashCode() => unchecked((Type?.GetHashCode() ?? 0) * 397) ^ (Name?.GetHashCode() ?? 0);
}
