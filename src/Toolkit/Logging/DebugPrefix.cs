namespace EngineDebug.DebugPrefixes;

/// <summary>The asset that lists the log prefixes. Being among the enabled ones switches a prefix on, whatever its flag says.</summary>
public sealed class DebugPrefix : Asset
{
    public Prefix?[] DebugPrefixes = new Prefix?[1];
    public Prefix[] EnabledPrefixes = [];

    public List<Prefix?> PrefixesToList() => [.. DebugPrefixes];
}

/// <summary>One entry of the prefix asset.</summary>
public sealed class Prefix(bool isEnabled, string prefixName)
{
    public bool IsEnabled = isEnabled;
    public string PrefixName = prefixName;

    public Prefix() : this(false, "") { }
}
