namespace Zarn.EntitySystem;

/// <summary>Answers questions about the definitions. Each type's asset is loaded once and kept.</summary>
public static class EntitySystemTools
{
    public const string ResourcesFolderPath = "Assets/Resources/EntitySystem";
    public const string ResourcesPostfix = "Model";

    private static readonly PerWorld<Dictionary<EntityType, EntitiesModelKeeper?>> _cache = new(() => []);
    private static readonly EntityType[] _allTypes = Enum.GetValues<EntityType>();

    public static string EnumsFolderPath => $"{World.Current.Settings.ContentRoots[^1]}/Scripts/EntitySystem";

    public static string EntityIDsPath => $"{EnumsFolderPath}/EntityIDs.cs";

    public static string GetResourcePath(EntityType type) => $"{ResourcesFolderPath}/{type}{ResourcesPostfix}.asset";

    /// <summary>The definitions of a type, or null when its asset is missing. Every load is logged, as an error.</summary>
    public static EntitiesModelKeeper? GetResource(EntityType type, bool forceUpdateCache = false, bool inTest = false)
    {
        if (!forceUpdateCache && _cache.Value.TryGetValue(type, out var cached)) return cached;

        var keeper = Load(type);
        Log.Error($"[EntitySystemTools.GetResource] FORCE UPDATE;\ntype: {type}, isForceUpdate: {forceUpdateCache}, inTest: {inTest};");
        return _cache.Value[type] = keeper;
    }

    public static List<EntityIDs> GetEntitiesIDsByType(EntityType type)
    {
        if (GetResource(type) is { } keeper)
            return [.. keeper.EntitiesModels.Select(definition => definition.EntityId).Where(id => id != EntityIDs.None)];

        Log.Error($"[EntitySystemTools.GetEntitiesIDsByType] Resources not found for type: {type}!");
        return [];
    }

    public static List<EntityIDs> GetEntitiesIDsByTypes(IEnumerable<EntityType> types) =>
        [.. types.SelectMany(GetEntitiesIDsByType)];

    /// <summary>The shared definition of a kind, or null.</summary>
    public static EntityDataModel? GetDataModelById(EntityIDs entityId)
    {
        foreach (var type in _allTypes)
        {
            if (GetResource(type) is not { } keeper) continue;

            foreach (var definition in keeper.EntitiesModels)
            {
                if (definition.EntityId == entityId) return definition;
            }
        }

        return null;
    }

    /// <summary>
    /// The states of a kind in authored order; one that is no member of the enumeration is logged and left out.
    /// </summary>
    public static List<EntitiesStates> GetEntityStates(EntityIDs entityId) =>
        [.. (GetDataModelById(entityId)?.States ?? []).Select(pair => Compose(entityId, pair)).OfType<EntitiesStates>()];

    /// <exception cref="ArgumentException">The kind has no state of that name.</exception>
    public static EntitiesStates GetEntityState(EntityIDs entityId, EntityStatePair pair) =>
        Compose(entityId, pair) ?? throw new ArgumentException($"{entityId}_{pair.State} is no entity state.", nameof(pair));

    /// <summary>
    /// The class of a state's script, or null. Only the state's own name counts, not the kind it is named after.
    /// </summary>
    public static Type? GetStateComponentType(EntityIDs entityId, EntitiesStates state)
    {
        if (state == EntitiesStates.None) return null;
        if (!Enum.IsDefined(state))
        {
            Log.Warning("Попытка получить состояние, которого нет в EntitiesStates!");
            return null;
        }

        var definition = GetDataModelById(entityId);
        var (fullName, prefixLength) = (state.ToString(), entityId.ToString().Length + 1);
        if (fullName.Length < prefixLength)
        {
            Log.Error($"[EntitySystemTools] Entity ID {entityId}, EntityState {state}, Error the state's name is shorter than the kind's");
            return null;
        }

        if (definition?.States.Find(pair => pair.State == fullName[prefixLength..]) is not { } found)
        {
            Log.Error($"Can't find pair for {state}");
            return null;
        }

        return string.IsNullOrEmpty(found.ScriptTypeStr) ? null : Kinds.Find(found.ScriptTypeStr, typeof(Component));
    }

    public static void UpdateCache() => ForceCache([.. _cache.Value.Keys]);

    public static void ForceCache(IEnumerable<EntityType> types)
    {
        _cache.Value.Clear();
        foreach (var type in types) _cache.Value[type] = Load(type);
    }

    private static EntitiesModelKeeper? Load(EntityType type) =>
        Assets.Load<EntitiesModelKeeper>($"EntitySystem/{type}{ResourcesPostfix}");

    private static EntitiesStates? Compose(EntityIDs entityId, EntityStatePair pair)
    {
        var name = $"{entityId}_{pair.State}";
        if (Enum.IsDefined(typeof(EntitiesStates), name)) return Enum.Parse<EntitiesStates>(name);

        Log.Error($"Can't find enum value for {name}");
        return null;
    }
}
