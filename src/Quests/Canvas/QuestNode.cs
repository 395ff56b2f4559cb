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

    public override void Prepare()
    {
        SetNodeColor();
        if (QuestData is null) CreateQuestData();
    }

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

    /// <summary>Draws a box for each row, with a button that removes the row together with its popups.</summary>
    protected static void DrawRows<TRow>(
        List<TRow> rows, Action<TRow, int> drawRow, Func<bool> removeButton, params IRowStates[] states)
    {
        int? removed = null;
        for (var i = 0; i < rows.Count; i++)
        {
            using var box = Gui.Group(GroupKind.Box);
            drawRow(rows[i], i);
            if (removeButton()) removed = i;
        }

        if (removed is not { } row) return;

        rows.RemoveAt(row);
        foreach (var state in states) state.RemoveAt(row);
    }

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
