/*
 * Defines the nodes that authors place for the small utility steps of a quest, plus a free note.
 * For each quest node, a static Read builds it from a written step and fills its QuestData, the
 * drawing code edits those same fields in the canvas, and GetActionType names the action class
 * that later works from them. Each Read writes into QuestData straight after Create, so it relies
 * on a payload being there by then. NoteNode stands apart: it has neither a payload nor an action
 * type, and holds its text itself.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions;
using Zarn.ScenesSystem;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A step that does nothing.</summary>
public sealed class ActionNode() : QuestNode<QuestData>("SimpleActionNode", "Simple Action"), IGetActionType
{
    public readonly Knob inputKnob = NewInput();
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip => "Действие которое ничего не делает, используется для отладки или как заглушка";

    public static ActionNode Read(QuestStep step)
    {
        // The words are asked for and dropped, because this step has no field of its own to fill
        // from them.
        step.Words();
        return step.Create<ActionNode>();
    }

    public Type GetActionType() => typeof(SimpleAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Simple Action" };
}

/// <summary>A timed wait.</summary>
public sealed class DelayNode() : QuestNode<DelayQuestData>("Delay", "Delay Action"), IGetActionType
{
    public readonly Knob inputKnob = NewInput();
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip => "Ждет указаное количество секунд, игнорируя timescale";

    public static DelayNode Read(QuestStep step)
    {
        var node = step.Create<DelayNode>();
        // The first word of the step becomes the delay, which DelayAction later hands to its timer
        // as it stands.
        node.QuestData.Delay = step.Words().Next<float>();
        return node;
    }

    public Type GetActionType() => typeof(DelayAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New delay" };

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        QuestData.Delay = Gui.FloatField(new("Delay: ", "Delay always ignore timescale"), QuestData.Delay);
    }
}

/// <summary>A line for the log.</summary>
public sealed class DebugNode() : QuestNode<DebugNodeData>("DebugNode", "Debug Action"), IGetActionType
{
    public readonly Knob inputKnob = NewInput();
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip => "Действие для отладки квеста";

    public static DebugNode Read(QuestStep step)
    {
        var node = step.Create<DebugNode>();
        // A null value becomes an empty string, and DebugAction then writes no message but still
        // passes on to the next step.
        node.QuestData.DebugMessage = step.Reader.Read<string>(step.Value) ?? "";
        // With the level at Log, DebugAction's switch takes its default branch and writes through
        // Log.Info; only Warning and Error have branches of their own.
        node.QuestData.DebugType = step.Option("level", DebugType.Log);
        return node;
    }

    public Type GetActionType() => typeof(DebugAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Debug Action" };

    protected override void SetNodeColor() => BackgroundColor = Color.FromBytes(255, 164, 32);

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        // The fields below are read from QuestData, so without a payload the drawing stops here
        // with a label instead of failing on them.
        if (QuestData is null)
        {
            Gui.Label("QuestData is null");
            return;
        }

        QuestData.DebugMessage = Gui.TextArea("Debug Message", QuestData.DebugMessage, new(MinHeight: 40));
        QuestData.DebugType = Gui.EnumPopup("Debug type: ", QuestData.DebugType);
    }
}

/// <summary>A change of music.</summary>
public sealed class ChangePlaylistQuestNode() : QuestNode<ChangePlaylistQuestData>("ChangePlaylist", "Change Playlist"), IGetActionType
{
    public readonly Knob InputKnob = NewInput();
    public readonly Knob OutputKnob = NewOutput();

    public override string Tooltip => "Меняет плейлист на указанной локацииЫ";

    public override Vector2 DefaultSize => new(500, 400);

    public static ChangePlaylistQuestNode Read(QuestStep step)
    {
        var (node, words) = (step.Create<ChangePlaylistQuestNode>(), step.Words());
        // Words are taken in order, so the step must give the scene first and the playlist second.
        node.QuestData.SceneId = words.Next<SceneId>();
        node.QuestData.PlaylistName = words.Word("a playlist");
        return node;
    }

    public Type GetActionType() => typeof(ChangePlaylistQuestAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New change playlist" };

    protected override void SetNodeColor() => BackgroundColor = Color.FromBytes(21, 250, 255);

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        QuestData.SceneId = Gui.EnumPopup(new("Scene Id", "Сцена на которой нужно сменить музыку"), QuestData.SceneId);
        QuestData.PlaylistName = Gui.TextField(new("Playlist name", "Укажите название плейлиста"), QuestData.PlaylistName);
    }
}

/// <summary>A sticky note. It has no knobs and no action.</summary>
public sealed class NoteNode() : CanvasNode("NoteNode", "Note")
{
    public string NoteStr = "";

    public override string Tooltip => "Для заметок";

    public override Vector2 MinSize => new(180, 180);

    public static NoteNode Read(QuestStep step)
    {
        // A note is not made through step.Create as the quest nodes are, so Origin is set by hand
        // here and OnCreate has to be called below; without that call the note would miss its
        // colour.
        var node = new NoteNode { Origin = step.Source, NoteStr = step.Reader.Read<string>(step.Value) ?? "" };
        node.OnCreate();
        return node;
    }

    public override void OnCreate() => BackgroundColor = Color.FromBytes(214, 154, 218);

    public override void Draw() => NoteStr = Gui.TextArea("Note:", NoteStr, new(MinWidth: 170, MinHeight: 170));
}
