/*
 * Completes when the chosen quest's record shows the chosen stage. The record reaches the same
 * check by two routes: a first pass that looks it up among the existing quests, and the stage
 * event that Subscribe attaches to. The check itself filters by pause, quest and stage, so neither
 * route has to.
 */
using Zarn.NodeQuestSystem.Quests.Model;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when a quest is at exactly one stage; having passed it does not count.</summary>
public sealed class QuestChangeStageCondition : Condition
{
    public QuestIDs QuestId;
    public QuestStages QuestStage;

    /// <summary>A quest that is there already counts.</summary>
    public bool IsAlreadyInStage = true;

    public override Type GetViewType() => typeof(QuestChangeStageConditionView);

    public override Type GetConditionController() => typeof(QuestChangeStageConditionController);
}

/// <summary>Watches a quest's progress record.</summary>
public sealed class QuestChangeStageConditionController : ConditionController<QuestChangeStageCondition>
{
    [Dependency]
    public IQuestSystem QuestSystem { get; set; } = null!;

    public override void Subscribe()
    {
        base.Subscribe();
        QuestSystem.QuestStageChanged += OnQuestStageChanged;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        QuestSystem.QuestStageChanged -= OnQuestStageChanged;
    }

    public override void CheckFirstpassConditionState()
    {
        // With the flag off, only a stage event can meet the condition, even if the quest is at
        // the stage now.
        if (!ConditionData.IsAlreadyInStage) return;

        // A quest without a record only causes a warning, and the wait goes on.
        if (QuestSystem.QuestPairs.Find(pair => pair.QuestId == ConditionData.QuestId) is { } record) Check(record);
        else Log.Warning($"[QuestChangeStageConditionController] Can't find QuestData pair with id {ConditionData.QuestId}");
    }

    private void OnQuestStageChanged(Quest quest, QuestStages stage) => Check(quest.QuestData);

    private void Check(QuestData record)
    {
        if (!IsPaused && record.QuestId == ConditionData.QuestId && record.QuestStage == ConditionData.QuestStage) Complete();
    }
}
