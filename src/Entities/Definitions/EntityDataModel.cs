using Newtonsoft.Json;
using Zarn.BuildUtils.Attributes;
using Zarn.EntitySystem.Components;

namespace Zarn.EntitySystem;

/// <summary>The definition of a kind. Every entity's model carries a copy of it.</summary>
public class EntityDataModel(EntityType type, int count) : IContentChecked
{
    public EntityIDs EntityId;
    public string EntityIDsStr = $"NewEntity{type}{count}";
    public bool ComponentsRolled;
    public bool StatesRolled;
    public EntityType EntityType = type;
    public string Comment = "New Entity";

    [JsonIgnore]
    public Picture? Icon;

    /// <summary>For tools only: the game finds the template by its bundle and name.</summary>
    [JsonIgnore, EraseOnBuild(null)]
    public SceneNode? Prefab;

    public string BundleName = "";
    public string PrefabName = "";

    [JsonIgnore]
    public List<BaseComponent> Components = [];

    [JsonIgnore]
    public List<EntityStatePair> States = [];

    /// <summary>A copy with components of its own; the list of states is shared.</summary>
    public EntityDataModel Clone() => With(Components.ConvertAll(component => component.Clone()));

    /// <summary>Fills in what follows from the kind, so that content need not repeat it.</summary>
    void IContentChecked.AfterRead(ContentValue source, ContentReader reader)
    {
        if (!source.HasField(nameof(EntityIDsStr))) EntityIDsStr = EntityId.ToString();
        if (PrefabName is "") PrefabName = EntityId.ToString();

        // A component that failed to read is already reported.
        Components.RemoveAll(component => component is null);
        foreach (var (index, component) in Components.Index())
        {
            if (component.Origin?.HasField(nameof(component.ComponentGuid)) != true)
                component.ComponentGuid = StableGuid.From($"{EntityId}/{index}");
        }
    }

    internal EntityDataModel With(List<BaseComponent> components)
    {
        var copy = (EntityDataModel)MemberwiseClone();
        copy.Components = components;
        return copy;
    }
}
