/*
 * Describes the checkpoints of a quest as canvas nodes. A node is filled either by Read, from a
 * step of a quest's text, or by DrawBody, from the editor's controls; both write the quest's id,
 * the stage and the save choice into QuestData. Start and finish nodes take their stage from the
 * canvas, while a save node has its own. GetActionType then leads QuestSystem to the action that
 * uses this payload.
 */
using Zarn.Engine;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions.States;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A node that sets its quest's stage and, as a rule, saves.</summary>
public abstract class CheckpointNode(string id, string title, string comment) : QuestNode<QuestStateData>(id, title)
{
    public override Vector2 DefaultSize => new(500, 200);

    /// <summary>
    /// The stage comes as a function because its source differs: start and finish ignore the words
    /// and use the canvas's stage, while a save node reads its stage from them. A step saves unless
    /// it carries the flag "unsaved".
    /// </summary>
    protected static T Read<T>(QuestStep step, Func<QuestWords, QuestStages> stage) where T : CheckpointNode, new()
    {
        var (node, words) = (step.Create<T>(), step.Words());
        node.QuestData.QuestId = step.Canvas.QuestId;
        node.QuestData.SaveHere = !words.Flag("unsaved");
        node.QuestData.QuestStage = stage(words);
        return node;
    }

    protected override void CreateQuestData() => QuestData = new() { Comment = comment };

    protected override void SetNodeColor() => BackgroundColor = Color.Red;

    protected override void DrawBody()
    {
        DrawKnobRow([.. Outputs, .. Inputs]);
        DrawQuestData();
        Gui.Separator();
        if (QuestCanvas is not { } canvas) return;

        // Written again at each drawing, so the node follows the id of the canvas it is on.
        QuestData.QuestId = canvas.QuestId;
        Gui.Label($"Quest ID: {QuestData.QuestId}");
        // The comment belongs to the stage's database row, not to the node, so the edit changes
        // that row. Without a row the field isn't drawn.
        if (DrawStage(canvas) is { } row) row.Comment = Gui.TextField("Stage comment: ", row.Comment);
        QuestData.SaveHere = Gui.Toggle("Save here: ", QuestData.SaveHere);
    }

    /// <summary>Settles and shows the node's stage, and gives the database row of that stage.</summary>
    protected abstract QuestStageModel? DrawStage(QuestSystemCanvasType canvas);

    protected QuestStageModel? DrawFixedStage(QuestStages stage, QuestStageModel? row)
    {
        // Overwrites whatever stage the node held, so a change of the canvas's stage reaches the
        // node when it is next drawn.
        QuestData.QuestStage = stage;
        Gui.Label($"Quest Stage: {stage}");
        return row;
    }
}

/// <summary>Where a quest begins.</summary>
public sealed class StartQuestNode() : CheckpointNode("StartQuestNode", "Start Quest", "New Start"), IGetActionType
{
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip => "Старт квеста. При выполенении автоматически сохраняет текущее игровое состояние";

    public static StartQuestNode Read(QuestStep step) => Read<StartQuestNode>(step, _ => step.Canvas.StartQuestStage);

    /// <summary>
    /// QuestSystem.AddAction resolves this type from the container, which therefore has to know it.
    /// </summary>
    public Type GetActionType() => typeof(StartAction);

    protected override QuestStageModel? DrawStage(QuestSystemCanvasType canvas) =>
        DrawFixedStage(canvas.StartQuestStage, canvas.StartQuestStageModel);
}

/// <summary>Where a quest ends. A quest may have several.</summary>
public sealed class FinishQuestNode() : CheckpointNode("FinishQuestNode", "Finish Quest", "New Finish"), IGetActionType
{
    public readonly Knob inputKnob = NewInput();

    public override string Tooltip =>
        "Финиш квеста, изменит стадию квеста и сохранит игровое состояние. Можно использовать несколько таких нод в одном квесте";

    public static FinishQuestNode Read(QuestStep step) => Read<FinishQuestNode>(step, _ => step.Canvas.FinishQuestStage);

    public Type GetActionType() => typeof(FinishAction);

    protected override QuestStageModel? DrawStage(QuestSystemCanvasType canvas) =>
        DrawFixedStage(canvas.FinishQuestStage, canvas.FinishQuestStageModel);
}

/// <summary>A checkpoint on the way, at a stage of the author's choice.</summary>
public sealed class SaveStateQuestNode() : CheckpointNode("SaveQuestNode", "Save Quest Stage", "New Start"), IGetActionType
{
    public readonly Knob inputKnob = NewInput();
    /// <summary>
    /// SequentialAction follows the first output to find the next action, so this knob decides
    /// where the quest goes after the save.
    /// </summary>
    public readonly Knob outputKnob = NewOutput();

    private PopupSearchState<QuestStages>? _questStageSearchState;
    private QuestStageModel? _questStage;

    public override string Tooltip => "Изменит стадию квеста с указаным ID и сохранит все игровое состояние";

    public static SaveStateQuestNode Read(QuestStep step) => Read<SaveStateQuestNode>(step, words => words.SaveStage());

    public Type GetActionType() => typeof(SaveStateAction);

    /// <summary>
    /// Makes the popup's state on first use and gives it the canvas's current save stages, or none
    /// if there is no canvas.
    /// </summary>
    public override void Refresh()
    {
        _questStageSearchState ??= new();
        _questStageSearchState.DisplayedOptions = QuestCanvas?.SaveStages ?? [];
    }

    protected override QuestStageModel? DrawStage(QuestSystemCanvasType canvas)
    {
        // With no stages to choose from, the node keeps the stage it has, and the null makes
        // DrawBody leave out the comment field.
        if (canvas.SaveStages is null or [])
        {
            Gui.Label($"Can't find stages for {QuestData.QuestId}");
            return null;
        }

        // Needed before the popup, which would otherwise have no state on the first drawing.
        Refresh();
        QuestData.QuestStage = CustomControls.PopupSearch("Quest Stage: ", QuestData.QuestStage, _questStageSearchState);
        // The row is looked up only when it doesn't match the chosen stage. After a switch from
        // one stage to another, the next comparison differs once and the new row is kept; while no
        // row is found, the search is repeated at each drawing.
        if (_questStage?.QuestStage != QuestData.QuestStage)
            _questStage = canvas.QuestModelKeeper?.Find(canvas.QuestId)?.FindStage(QuestData.QuestStage);
        return _questStage;
    }
}
