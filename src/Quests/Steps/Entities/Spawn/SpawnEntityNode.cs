/*
 * Describes a spawn step: what to spawn, how many, and on which spawner. Read takes these from a
 * line of words, while DrawQuestData edits them in place and hands the spawner part to
 * DrawSpawner. Refresh loads what the view shows about spawners, the list to choose from and the
 * anchor count of the chosen kind, so it runs on enabling and again when the view changes the
 * kind.
 */
using Zarn.Engine;
using Zarn.EntitySystem.Components;
using Zarn.NodeQuestSystem.Data.EntitySystem;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions.EntitySystem;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>Puts new entities on the anchors of spawners.</summary>
public sealed class SpawnEntityNode() : EntityNode<SpawnEntityQuestData>("SpawnEntity", "Spawn Entity"), IGetActionType
{
    private readonly PopupSearchState<EntityIDs> _entitySearchState = new();
    private readonly PopupSearchState<EntityIDs> _spawnerSearchState = new();
    /// <summary>
    /// For display only: Refresh derives it from SpawnerId, and it is out of date once that
    /// changes.
    /// </summary>
    private int _anchorsCount;

    public override string Tooltip =>
        "Создает сущности. Можно укзать спавнер при помощи GUID или ID. "
        + "В случае указания ID будет спавнить предметы в нужном количестве, пока не кончатся спавнеры или предметы";

    public override Vector2 MinSize => new(350, 70);

    public static SpawnEntityNode Read(QuestStep step)
    {
        var (node, words) = (step.Create<SpawnEntityNode>(), step.Words());
        var data = node.QuestData;
        (data.EntityToSpawn, data.Count) = (words.Kind(), words.Count());
        // Kind and count stand before the word at, the spawner after it; reading in another order
        // would take the wrong words.
        words.Expect("at");
        var spawner = words.Entity();
        (data.SpawnerId, data.UseGuid) = (spawner.Kind, spawner.UseGuid);
        (data.SpawnerGuid, data.SpawnerGameObjectName) = (spawner.Guid, spawner.Name);
        data.DestroyPrevEntities = words.Flag("replace");
        return node;
    }

    public Type GetActionType() => typeof(SpawnEntityAction);

    public override void OnEnable() => Refresh();

    public override void Refresh()
    {
        _spawnerSearchState.DisplayedOptions = EntitySystemTools.GetEntitiesIDsByType(EntityType.Spawner);
        var spawner = EntitySystemTools.GetDataModelById(QuestData.SpawnerId);
        // Counts the anchor components in the data model of the spawner's kind; a kind without a
        // model gives 0.
        _anchorsCount = spawner?.Components.OfType<TransformAnchorComponent>().Count() ?? 0;
    }

    protected override void CreateQuestData() => QuestData = new() { Comment = "New spawn entity" };

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        var data = QuestData;
        data.IsCaching = DrawIsCaching(data.IsCaching);
        data.EntityToSpawn = CustomControls.PopupSearch("Entity to spawn:", data.EntityToSpawn, _entitySearchState);
        data.UseGuid = Gui.Toggle("Use GUID", data.UseGuid);

        // GuidField can change the kind too, as it gets SpawnerId by reference, so the old value
        // is kept here and compared after whichever branch was drawn.
        var spawnerBefore = data.SpawnerId;
        DrawSpawner(data);
        if (data.SpawnerId != spawnerBefore) Refresh();
        if (data.SpawnerId != EntityIDs.None)
        {
            const string Hint = "Сколько сущностей можно заспавнить на этом спавнере";
            Gui.Label(new($"Spawner anchors count: {_anchorsCount}", Hint), new(MinWidth: 70));
        }

        data.Count = Gui.IntField("Count: ", data.Count);
        data.DestroyPrevEntities =
            Gui.Toggle(new("Destroy prev entities", "Уничтожит предыдущие сущности на спавнере"), data.DestroyPrevEntities);
    }

    private void DrawSpawner(SpawnEntityQuestData data)
    {
        if (data.UseGuid)
        {
            EntitySystemGUI.GuidField(ref data.SpawnerId, ref data.SpawnerGuid, ref data.SpawnerGameObjectName, "Entity");
        }
        else if (_spawnerSearchState.DisplayedOptions is null or [])
        {
            Gui.Label("No spawners!");
        }
        else
        {
            // Choosing by kind also empties the GUID and the name, so that no entity picked
            // earlier lingers in the payload.
            data.SpawnerId = CustomControls.PopupSearch("Spawner", data.SpawnerId, _spawnerSearchState);
            (data.SpawnerGuid, data.SpawnerGameObjectName) = ("", "");
        }
    }
}
