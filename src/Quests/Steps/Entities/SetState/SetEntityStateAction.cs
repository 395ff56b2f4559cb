/*
 * Applies the rows of a set-state step. Run waits for the location, then ChangeState sends each
 * row down one of two paths: ChangeLive touches only entities on the current location, while
 * ChangeCached writes to the cached models and also to the live entity where there is one. Both
 * only log what they cannot find, so a missing entity does not keep the step from finishing.
 */
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem.Data.EntitySystem;
using Zarn.NodeQuestSystem.Extensions;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions.EntitySystem;

/// <summary>Sets states once the location is loaded, and finishes when the new ones have had time to start.</summary>
public sealed class SetEntityStateAction : SequentialAction<SetEntityStateQuestData, SetEntityStateNode>, IAsyncQuestAction
{
    private const int FramesToFinish = 5;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    public void OnAsyncOperationComplete() => FinishExecution();

    protected override void Run(Quest quest)
    {
        Log.Info("SetEntityStateAction");
        WhenLocationLoaded(LocationLoadedChecker, ChangeState);
    }

    private void ChangeState()
    {
        // Rows are applied in list order, so when two of them name the same entity, the later one
        // is applied last.
        foreach (var pair in QuestData.EntityIdStatePairs)
        {
            if (pair.InSave) ChangeCached(pair);
            else ChangeLive(pair);
        }

        Timers.AfterFrames(FramesToFinish, OnAsyncOperationComplete);
    }

    private void ChangeLive(EntityIdStatePair pair)
    {
        foreach (var entity in pair.FindOnLocation(EntitiesController))
        {
            if (entity is null)
            {
                Log.Error($"[SetEntityStateAction] Entity is null. {pair.Describe(QuestData.Comment)}");
            }
            else if (!entity.IsAlive())
            {
                Log.Error("[SetEntityStateAction]: Entity is null! Проверьте галочку In Save и какой квест сейчас выполняется. "
                    + $"Комментарий {QuestData.Comment}");
            }
            else
            {
                entity.SetStateScript(pair.EntitiesState, pair.IsImmediate);
            }
        }
    }

    private void ChangeCached(EntityIdStatePair pair)
    {
        // By GUID this is a list of one, which may hold null; by kind it is whatever the cache
        // returns for that kind.
        List<EntityFullModel?> models = pair.UseGuid
            ? [EntitiesController.GetEntityFromCache(pair.Guid)]
            : [.. EntitiesController.GetEntitiesFromCache(pair.EntityId)];
        foreach (var model in models)
        {
            if (model is null)
            {
                Log.Error("model is null");
                continue;
            }

            (model.CurrentState, model.RunStateImmediate) = (pair.EntitiesState, pair.IsImmediate);
            // The model is already changed at this point, so without a live entity the new state
            // is still kept there. The lookup goes by the model's own GUID, because a row by kind
            // has none to offer.
            if (EntitiesController.GetEntityOnLocation(model.EntitiyGuid) is { } entity && entity.IsAlive())
            {
                entity.SetStateScript(pair.EntitiesState, pair.IsImmediate);
            }
            else
            {
                Log.Warning("[SetEntityStateAction] Сущность на текущей локации отсутсвует!Изменения произойдут только в сейве. "
                    + pair.Describe(QuestData.Comment));
            }
        }
    }
}
