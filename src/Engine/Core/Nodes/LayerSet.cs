namespace Diorama;

/// <summary>A set of layers, bit n for layer n. Content gives it as bits, as "all", or as one or more layer names.</summary>
public readonly record struct LayerSet(int Bits) : IContentReadable<LayerSet>
{
    public static LayerSet All => new(~0);

    public static LayerSet None => default;

    public static implicit operator LayerSet(int bits) => new(bits);

    /// <summary>The number of a named layer, or -1.</summary>
    public static int NumberOf(string name) => App.Manifest.Layers.GetValueOrDefault(name, -1);

    /// <summary>The named layers; unknown names add nothing.</summary>
    public static LayerSet Named(params IEnumerable<string> names) => Of(names.Select(NumberOf));

    public static LayerSet Of(params IEnumerable<int> layers) =>
        layers.Where(layer => layer >= 0).Aggregate(0, (bits, layer) => bits | 1 << layer);

    public static LayerSet Read(ContentValue value, ContentReader reader) => value switch
    {
        { Text: "all" } => All,
        { Text: { } text } when int.TryParse(text, out var bits) => bits,
        _ => Of(value.ItemsOrSelf.Select(ReadLayer)),
    };

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    internal static int ReadLayer(ContentValue value)
    {
        var layer = int.TryParse(value.Text, out var number) ? number : NumberOf(value.Text ?? "");
        if (layer is >= 0 and < 32) return layer;

        value.Fault($"unknown layer \"{value.Text}\"");
        return 0;
    }
}
