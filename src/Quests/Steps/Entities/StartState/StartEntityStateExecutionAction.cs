/*
 * Starts the current states of entities and, for rows that ask for it, waits for reports that they
 * ended. Run waits for the location and one more frame, then OnAsyncOperationComplete subscribes
 * to the controller's event and starts the entities. Each report counts down a matching row, until
 * no waiting row has any left. Both ways to the end go through Complete, which unsubscribes before
 * finishing.
 */
using Zarn.EntitySystem.Models;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data.EntitySystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Conditions;

namespace Zarn.NodeQuestSystem.QuestActions.EntitySystem;

/// <summary>Starts states and counts their reports. It goes on counting through a pause, and a restart does not count afresh.</summary>
public sealed class StartEntityStateExecutionAction
    : SequentialAction<StartEntityStateExecutionQuestData, StartEntityStateExecutionNode>, IAsyncQuestAction
{
    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    /// <summary>Takes a copy of the payload, whose amounts it counts down.</summary>
    public override void Init(CanvasNode node)
    {
        base.Init(node);
        QuestData = (StartEntityStateExecutionQuestData)QuestData.Clone();
    }

    public void OnAsyncOperationComplete()
    {
        // The pattern fails on a null Quest too, so nothing is started without a quest or while it
        // is paused.
        if (Quest is not { IsPaused: false }) return;

        // Before any start, since a state may finish at once.
        EntitiesController.EntityStateFinishExecution -= OnEntityStateFinishExecution;
        // The removal just above keeps a restart from subscribing twice, which would count each
        // report double.
        EntitiesController.EntityStateFinishExecution += OnEntityStateFinishExecution;
        foreach (var pair in QuestData.EntityExecutionPairs)
        {
            foreach (var entity in pair.FindOnLocation(EntitiesController))
            {
                if (entity.IsAlive()) entity.StartCurrentStateExecution();
                else Log.Error($"[StartEntityStateExecutionAction] Entity is null. {pair.Describe(QuestData.Comment)}");
            }
        }

        if (!QuestData.EntityExecutionPairs.Exists(pair => pair.WaitForEnd)) Complete();
    }

    protected override void Run(Quest quest) =>
        WhenLocationLoaded(LocationLoadedChecker, () => Timers.AfterFrames(1, OnAsyncOperationComplete));

    private void OnEntityStateFinishExecution(EntityFullModel model, EntitiesStates state)
    {
        var pairs = QuestData.EntityExecutionPairs;
        // One report counts for the first matching row only. A waiting row with Amount 2 reaches 0
        // at its second report, which ends the step if no other waiting row is still above 0.
        var reported = pairs.Find(pair => model.Is(pair.EntityId, pair.Guid, pair.UseGuid));
        if (reported is not null) reported.Amount--;
        if (!pairs.Exists(pair => pair is { WaitForEnd: true, Amount: > 0 })) Complete();
    }

    private void Complete()
    {
        EntitiesController.EntityStateFinishExecution -= OnEntityStateFinishExecution;
        FinishExecution();
    }
}
