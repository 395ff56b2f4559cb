/*
 * Reads a controller and builds the layers that animators play. Read first merges the parents in
 * their order, then applies the controller's own fields over them, and last hands each merged
 * LayerSource to a LayerBuilder. The raw entries are kept beside the built layers because a
 * controller that extends this one merges entries, not finished states. Since building comes last,
 * states may use clips and shorthands that are declared after them.
 */
namespace Diorama;

/// <summary>Clips and the layers of states that play them. It may extend others, and replace or add any of their entries.</summary>
public sealed class AnimatorController : Asset, IContentReadable<AnimatorController>
{
    public const string BaseLayerName = "Base Layer";

    private readonly Dictionary<string, AnimationClip> _clips = [];
    private readonly Dictionary<string, ContentValue> _shorthands = [];
    /// <summary>
    /// The base layer is there from the start and is not removed, so it stays the first of the
    /// layers.
    /// </summary>
    private readonly OrderedDictionary<string, LayerSource> _layerSources = new() { [BaseLayerName] = new() };

    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;

    /// <summary>The states of all layers, each with new behaviours that no animator plays.</summary>
    public IEnumerable<StateOutline> States => Layers.SelectMany(layer => layer.States.Select(state => new StateOutline(
        state.Name,
        state.BehaviourMakers.ConvertAll(make => make()),
        state.Transitions is not [] || (!state.PlaysWhole && layer.FromAnyState is not []))));

    internal ControllerLayer[] Layers { get; private set; } = [];

    public static AnimatorController Read(ContentValue value, ContentReader reader)
    {
        var controller = new AnimatorController();
        controller.SetOrigin(value.Key, value);
        foreach (var parent in value["extends"]?.ItemsOrSelf ?? []) controller.Inherit(reader.Read<AnimatorController>(parent));
        foreach (var entry in value.Items) controller.ReadField(entry, reader);

        // Built afresh, so that inherited states play this controller's clips.
        controller.Layers =
        [
            .. controller._layerSources.Select(layer =>
                new LayerBuilder(layer.Key, controller._clips, controller._shorthands, reader).Build(layer.Value)),
        ];
        return controller;
    }

    private void Inherit(AnimatorController? parent)
    {
        // A parent that could not be read adds nothing, and the rest of the controller is still
        // read.
        if (parent is null) return;

        foreach (var (name, clip) in parent._clips) _clips[name] = clip;
        foreach (var (name, shorthand) in parent._shorthands) _shorthands[name] = shorthand;
        // Entries are copied into this controller's own source, so its later fields leave the
        // parent's layers unchanged.
        foreach (var (name, source) in parent._layerSources) Source(name).Inherit(source);
    }

    private void ReadField(ContentValue field, ContentReader reader)
    {
        switch (field.Key)
        {
            case ContentReader.KindKey or "extends" or "anchors":
                break;
            case "clips":
                // The entry is stored only after it is read, so a clip "Walk" that is "like" Walk
                // starts from the inherited one it replaces. A clip that cannot be read becomes an
                // empty one, which keeps its name usable.
                foreach (var entry in field.Items) _clips[entry.Key] = AnimationClip.Find(entry, reader, _clips) ?? new();
                break;
            case "shorthands":
                foreach (var entry in field.Items) _shorthands[entry.Key] = entry;
                break;
            case "layers":
                foreach (var entry in field.Items) ReadLayer(entry);
                break;
            default:
                // Fields such as "states" at the top level belong to the base layer; LayerSource
                // reports those it does not know.
                Source(BaseLayerName).Read(field);
                break;
        }
    }

    private void ReadLayer(ContentValue layer)
    {
        // A null entry drops an inherited layer, though not the base layer. Plain text names a
        // clip, which LayerBuilder uses only if the layer declares no states.
        if (layer.IsNull && layer.Key != BaseLayerName) _layerSources.Remove(layer.Key);
        else if (layer.Text is not null) Source(layer.Key).Settings["clip"] = layer;

        foreach (var field in layer.Items) Source(layer.Key).Read(field);
    }

    /// <summary>
    /// A layer is created at its first mention, behind those already there.
    /// </summary>
    private LayerSource Source(string layer) => _layerSources.GetValueOrDefault(layer) ?? (_layerSources[layer] = new());
}

/// <summary>What can be told about a state without playing it.</summary>
public sealed record StateOutline(string Name, IReadOnlyList<StateBehaviour> Behaviours, bool HasSuccessor);

/// <summary>What a controller and those it extends say about one layer; of two entries with one name, the later holds.</summary>
internal sealed class LayerSource
{
    public OrderedDictionary<string, ContentValue> Settings { get; } = [];

    public OrderedDictionary<string, ContentValue> States { get; } = [];

    public OrderedDictionary<string, ContentValue> Actions { get; } = [];

    public OrderedDictionary<string, ContentValue> Machines { get; } = [];

    public void Inherit(LayerSource parent)
    {
        foreach (var (name, value) in parent.Settings) Settings[name] = value;
        Merge(States, parent.States.Values);
        Merge(Actions, parent.Actions.Values);
        Merge(Machines, parent.Machines.Values);
    }

    public void Read(ContentValue field)
    {
        // Settings are kept as raw content too, so that a controller further down can replace them
        // before they are read.
        if (field.Key is "start" or "weight" or "clip") Settings[field.Key] = field;
        else if (field.Key is not ("states" or "actions" or "machines")) field.Fault("a controller has no such field");
        else if (!field.IsMap) field.Fault("expected a mapping");
        else Merge(field.Key switch { "states" => States, "actions" => Actions, _ => Machines }, field.Items);
    }

    private static void Merge(OrderedDictionary<string, ContentValue> section, IEnumerable<ContentValue> entries)
    {
        // An entry is replaced as a whole, so a new "Run" keeps no field of the old one. It does
        // keep the old one's place, which matters because the first state is where a layer starts
        // by default.
        foreach (var entry in entries) section[entry.Key] = entry;
    }
}
