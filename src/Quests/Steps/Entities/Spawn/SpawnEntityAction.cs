/*
 * Spawns a set number of entities over one or more spawners. Init takes the wanted count from the
 * payload, and Run finds the spawners, kills their children if asked to, then passes each spawner
 * what is still missing and subtracts what it reports. A shortfall is only logged, and the step
 * finishes on its timer either way.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data.EntitySystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Conditions;

namespace Zarn.NodeQuestSystem.QuestActions.EntitySystem;

/// <summary>Fills one spawner after another until enough is spawned.</summary>
public sealed class SpawnEntityAction : SequentialAction<SpawnEntityQuestData, SpawnEntityNode>, IAsyncQuestAction
{
    private const int FramesToFinish = 3;

    /// <summary>Set only once, so that a restart spawns no more than what is still missing.</summary>
    private int _entitiesToSpawnCount;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    public override void Init(CanvasNode node)
    {
        base.Init(node);
        _entitiesToSpawnCount = QuestData.Count;
    }

    public void OnAsyncOperationComplete() => FinishExecution();

    protected override void Run(Quest quest)
    {
        Log.Info("SpawnEntityAction");
        var spawners = EntitiesController.FindAllNamed(QuestData.SpawnerId, QuestData.SpawnerGuid, QuestData.UseGuid);
        if (QuestData.DestroyPrevEntities)
        {
            foreach (var child in spawners.SelectMany(ChildrenOf)) child.Kill();
        }

        // With 5 wanted and spawners that report 3 and 2, the first is asked for 5, the second for
        // 2, and a third for 0, since the loop does not stop at zero.
        foreach (var spawner in spawners.OfType<ISpawnerController>())
            _entitiesToSpawnCount -= spawner.SpawnItems(QuestData.EntityToSpawn, _entitiesToSpawnCount);

        if (_entitiesToSpawnCount > 0)
            Log.Warning("[SpawnEntityAction]: не заспавнил все предметы! Проверьте количество предметов, якорей и спавнеров!");
        Timers.AfterFrames(FramesToFinish, OnAsyncOperationComplete);
    }

    private List<BaseEntityController> ChildrenOf(BaseEntityController spawner) =>
        EntitiesController.GetChildEntitiesOnLocation(spawner.BaseModel.EntitiyGuid);
}
