/*
 * Puts free text on the quest canvas, read from a step's value or typed into the node, outside the
 * quest's flow.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Files;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>A sticky note. It has no knobs and no action.</summary>
public sealed class NoteNode() : CanvasNode("NoteNode", "Note")
{
    public string NoteStr = "";

    public override string Tooltip => "Для заметок";

    public override Vector2 MinSize => new(180, 180);

    public static NoteNode Read(QuestStep step)
    {
        var node = new NoteNode { Origin = step.Source, NoteStr = step.Reader.Read<string>(step.Value) ?? "" };
        // The node is built with new, so OnCreate is called by hand; without it the colour would
        // not be set.
        node.OnCreate();
        return node;
    }

    public override void OnCreate() => BackgroundColor = Color.FromBytes(214, 154, 218);

    public override void Draw() => NoteStr = Gui.TextArea("Note:", NoteStr, new(MinWidth: 170, MinHeight: 170));
}
