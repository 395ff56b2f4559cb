/*
 * Carries out a kill step: Run issues one kill call per row, then leaves finishing to a timer that
 * calls OnAsyncOperationComplete three frames later.
 */
using Zarn.NodeQuestSystem.Data.EntitySystem;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions.EntitySystem;

/// <summary>Kills at once, and finishes when the entities are surely gone.</summary>
public sealed class KillEntityAction : SequentialAction<KillEntityQuestData, KillEntityNode>, IAsyncQuestAction
{
    private const int FramesToFinish = 3;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    public void OnAsyncOperationComplete() => FinishExecution();

    protected override void Run(Quest quest)
    {
        Log.Info("KillEntityAction");
        foreach (var pair in QuestData.KillEntityPairs)
        {
            // Amount is read only in the last branch, so a row with IsAll on ignores whatever
            // number it still holds.
            if (pair.UseGuid) EntitiesController.KillEntityOnLocation(pair.Guid);
            else if (pair.IsAll) EntitiesController.KillEntitiesOnLocation(pair.EntityId);
            else EntitiesController.KillEntitiesOnLocation(pair.EntityId, pair.Amount);
        }

        Timers.AfterFrames(FramesToFinish, OnAsyncOperationComplete);
    }
}
