using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;

namespace Zarn.Tools.Checking;

/// <summary>Where a quest plays, and the entities placed there and elsewhere.</summary>
internal sealed class QuestSetting
{
    private readonly List<Entity> _everywhere;
    private readonly List<Entity> _inReach;

    public QuestSetting(ContentPack pack, QuestIDs quest)
    {
        Location = Assets.Load<QuestModelKeeper>(QuestModelKeeper.AssetPath)?.Find(quest)?.SceneId;
        var row = Assets.Load<ScenesModelKeeper>(ScenesModelKeeper.AssetPath)?.GetSceneModel(Location ?? SceneId.None);
        _everywhere = [.. pack.Scenes.Values.SelectMany(EntitiesOf)];
        _inReach = pack.Scenes.TryGetValue(row?.Scene ?? "", out var scene) ? [.. EntitiesOf(scene)] : _everywhere;
    }

    /// <summary>Null for a quest without a row.</summary>
    public SceneId? Location { get; }

    /// <summary>The entity of any scene that has this GUID.</summary>
    public Entity? Find(string guid) => _everywhere.Find(entity => entity.Guid == guid);

    public EntityIDs KindOf(EntityIDs kind, string guid) => guid is "" ? kind : Find(guid)?.Kind ?? EntityIDs.None;

    /// <summary>Those with the GUID or, without one, of the kind, that stand where the quest runs.</summary>
    public List<Entity> InReach(EntityIDs kind, string guid) => _inReach.FindAll(entity => entity.IsNamed(kind, guid));

    private static IEnumerable<Entity> EntitiesOf(SceneNode scene) => scene.GetAllInChildren<Entity>(includeInactive: true);
}
