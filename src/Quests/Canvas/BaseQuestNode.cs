using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A node that names the class of the action which executes it.</summary>
public interface IGetActionType
{
    Type GetActionType();
}

/// <summary>A node that belongs to a quest and carries a payload.</summary>
public abstract class BaseQuestNode(string id, string title) : CanvasNode(id, title)
{
    public QuestIDs QuestId;

    private QuestSystemCanvasType? _canvas;

    /// <summary>The quest canvas that is open in the editor. Without one it logs an error.</summary>
    public QuestSystemCanvasType? QuestCanvas
    {
        get
        {
            _canvas = CanvasEditor.Current.Canvas as QuestSystemCanvasType;
            if (_canvas is null) Log.Error("[BaseQuestNode] Canvas is null");
            return _canvas;
        }
    }

    public abstract QuestData BaseQuestData { get; }

    public static Knob NewInput(string name = "") => new(name, KnobDirection.In, QuestDataConnectionType.Instance);

    public static Knob NewOutput(string name = "") => new(name, KnobDirection.Out, QuestDataConnectionType.Instance);

    /// <summary>Gives a new node its colour and its default payload. This much of creation needs no editor.</summary>
    public abstract void Prepare();

    public override void OnCreate()
    {
        base.OnCreate();
        StampQuestId();
    }

    public override void Draw()
    {
        base.Draw();
        StampQuestId();
    }

    private void StampQuestId() => QuestId = QuestCanvas?.QuestId ?? QuestId;
}
