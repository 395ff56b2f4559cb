/*
 * Draws the editor of a condition that waits for a quest to reach a stage, with the quest's name
 * and the stage's comment as labels. The keeper and the two models are fetched while drawing and
 * kept in fields for later draws. Refresh sets which stages are offered, and runs again when the
 * chosen quest changes.
 */
using Zarn.Engine;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits a wait for a quest's stage, and shows what the database says of both.</summary>
public sealed class QuestChangeStageConditionView : ConditionView<QuestChangeStageCondition>
{
    private const string CheckTooltip =
        "Если этот флаг отмечен, то состояние выбраного квеста будет проверено при иницализации этого условия";

    private readonly PopupSearchState<QuestIDs> _questIdSearchState = new();
    private readonly PopupSearchState<QuestStages> _questStageSearchState = new();
    private QuestModelKeeper? _keeper;
    private QuestModel? _selectedQuestModel;
    private QuestStageModel? _selectedQuestStageModel;

    public override string ConditionName => "Quest Change Stage";

    public override string ConditionTooltip => "Ожидает перехода выбранного квеста в выбранное состояние";

    public override void Refresh() => _questStageSearchState.DisplayedOptions = Condition.QuestId.GetOfferedStages();

    protected override void DrawFields()
    {
        // Loaded on the first draw and then kept. If no keeper is found the field stays null, the
        // load is tried again at the next draw, and the labels are left out.
        _keeper ??= Assets.LoadAll<QuestModelKeeper>(QuestModelKeeper.Folder).FirstOrDefault();

        var questBefore = Condition.QuestId;
        Condition.QuestId = CustomControls.PopupSearch("Quest ID: ", Condition.QuestId, _questIdSearchState);
        if (Condition.QuestId != questBefore) Refresh();

        // The lookup runs only when the kept model's ID differs from the chosen one. A missing
        // model compares as null, which differs from any ID, so a quest that was not found is
        // sought again at each draw.
        if (_selectedQuestModel?.QuestId != Condition.QuestId)
            _selectedQuestModel = Condition.QuestId == QuestIDs.None ? null : _keeper?.Find(Condition.QuestId);
        if (_selectedQuestModel is not null) Gui.Label($"Quest name: {_selectedQuestModel.QuestName}");

        Condition.IsAlreadyInStage = Gui.Toggle(new("Check on init", CheckTooltip), Condition.IsAlreadyInStage);
        Condition.QuestStage = CustomControls.PopupSearch("Quest stage", Condition.QuestStage, _questStageSearchState);
        if (_selectedQuestModel is null || Condition.QuestStage == QuestStages.None) return;

        if (_selectedQuestStageModel?.QuestStage != Condition.QuestStage)
            _selectedQuestStageModel = _selectedQuestModel.FindStage(Condition.QuestStage);
        if (_selectedQuestStageModel is not null) Gui.Label($"Comment: {_selectedQuestStageModel.Comment}");
    }
}
