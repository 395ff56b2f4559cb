using Zarn.Engine.Editor;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A quest node with a payload of a known type.</summary>
public abstract class QuestNode<T>(string id = "QuestNode", string title = "Base Quest Node") : BaseQuestNode(id, title)
    where T : QuestData
{
    /// <summary>Absent only until <see cref="Prepare"/> has run.</summary>
    public T QuestData = null!;

    public override QuestData BaseQuestData => QuestData;

    public override Vector2 MinSize => new(200, 80);

    public override void OnCreate()
    {
        base.OnCreate();
        Prepare();
    }

    /// <summary>Gives a new node its colour and its default payload. This much of creation needs no editor.</summary>
    public void Prepare()
    {
        SetNodeColor();
        if (QuestData is null) CreateQuestData();
    }

    /// <summary>The usual layout: the knobs, then the payload.</summary>
    public override void Draw()
    {
        base.Draw();
        DrawBody();
        ReportChange();
    }

    public override void CopyParams(CanvasNode node)
    {
        base.CopyParams(node);
        QuestData = (T)((QuestNode<T>)node).QuestData.Clone();
    }

    /// <summary>The node at the far end of a knob's first connection.</summary>
    public CanvasNode? GetConnectedNode(Knob knob) => knob.IsConnected ? knob.Connections[0].Owner : null;

    protected virtual void CreateQuestData() { }

    protected virtual void SetNodeColor() { }

    /// <summary>All that the node shows. As a rule that is a row of its outputs and inputs, then its payload.</summary>
    protected virtual void DrawBody()
    {
        DrawKnobRow([.. Outputs, .. Inputs]);
        DrawQuestData();
    }

    protected virtual void DrawQuestData()
    {
        if (QuestData is null) return;

        using var column = Gui.Group(GroupKind.Column);
        QuestData.Comment = Gui.TextArea("Comment:", QuestData.Comment, new(MinHeight: 40));
    }
}
