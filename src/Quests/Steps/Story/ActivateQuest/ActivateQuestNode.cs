/*
 * Describes a step that starts another quest, read from a line of words or edited in the view. The
 * stages on offer depend on the chosen quest, so Refresh reloads them when the node is enabled
 * with a payload and when the view picks another quest.
 */
using Zarn.Engine;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data.Actions;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions.Actions;

namespace Zarn.NodeQuestSystem.Nodes.Actions;

/// <summary>Starts another quest.</summary>
public sealed class ActivateQuestNode() : QuestNode<ActivateQuestData>("ActivateQuest", "Activate Quest"), IGetActionType
{
    public readonly Knob InputKnob = NewInput();
    public readonly Knob OutputKnob = NewOutput();

    private readonly PopupSearchState<QuestIDs> _questSearchState = new();
    private readonly PopupSearchState<QuestStages> _stageSearchState = new();

    public override string Tooltip => "Стартует квест с указаным ID и стадией, если указана";

    public override Vector2 DefaultSize => new(500, 400);

    public static ActivateQuestNode Read(QuestStep step)
    {
        var (node, words) = (step.Create<ActivateQuestNode>(), step.Words());
        var data = node.QuestData;
        data.QuestToActivate = words.Next<QuestIDs>();
        // The stage is optional, and its presence is the switch: a word left after the quest is
        // read as one of that quest's stages, and with none left the action uses the quest's start
        // stage.
        data.SelectStage = !words.IsEmpty;
        if (data.SelectStage) data.QuestStage = words.Stage(data.QuestToActivate);
        return node;
    }

    public Type GetActionType() => typeof(ActivateQuestAction);

    public override void OnEnable()
    {
        // Refresh reads the payload, so it must not run before there is one.
        if (QuestData is not null) Refresh();
    }

    public override void Refresh() => _stageSearchState.DisplayedOptions = QuestData.QuestToActivate.GetOfferedStages();

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Activate Quest" };

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        var questBefore = QuestData.QuestToActivate;
        QuestData.QuestToActivate = CustomControls.PopupSearch("Activate Quest", questBefore, _questSearchState);
        if (QuestData.QuestToActivate != questBefore) Refresh();

        QuestData.SelectStage = Gui.Toggle("Quest Stage", QuestData.SelectStage);
        // While hidden, QuestStage keeps its value, and turning the toggle on again brings it
        // back.
        if (QuestData.SelectStage)
            QuestData.QuestStage = CustomControls.PopupSearch("Select stage:", QuestData.QuestStage, _stageSearchState);
    }
}
