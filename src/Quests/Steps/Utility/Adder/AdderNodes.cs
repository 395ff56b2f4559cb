/*
 * Provides two join nodes for the quest graph, one with two fixed inputs and one whose inputs are
 * added and removed in the editor. The fixed one only draws its knobs. The variable one keeps a
 * row in AdvancedKnobs beside each dynamic port: RestoreRows builds the rows from the ports when
 * there are none, and from then on AddInput and DrawInput must change ports and rows together.
 */
using System.Diagnostics.CodeAnalysis;
using Zarn.Engine.Editor;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>Joins two ways into one.</summary>
public sealed class AdderNode() : QuestNode<AdderData>("AdderNode", "Adder"), IGetActionType
{
    public readonly Knob inputKnob1 = NewInput();
    public readonly Knob inputKnob2 = NewInput();
    public readonly Knob outputKnob = NewOutput();

    public override string Tooltip =>
        "Простой сумматор. Имеет два входа, по сигналу на любом из входов передает выполнение далее на один выход.";

    public override bool AllowRecursion => true;

    public static AdderNode Read(QuestStep step)
    {
        // The step's one word, its name, becomes the label, and nothing goes into the data.
        step.Label = step.Words().Word("a name");
        return step.Create<AdderNode>();
    }

    public Type GetActionType() => typeof(AdderAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Adder" };

    protected override void SetNodeColor() => BackgroundColor = Color.Green;

    protected override void DrawBody()
    {
        using (Gui.Group(GroupKind.Row))
        {
            using (Gui.Group(GroupKind.Column))
            {
                DrawKnob(inputKnob1, "Input 1");
                DrawKnob(inputKnob2, "Input 2");
            }

            DrawKnob(outputKnob);
        }

        DrawQuestData();
    }
}

/// <summary>One input row of an <see cref="AdvancedAdderNode"/>.</summary>
public sealed class AdvancedKnob(Knob knob)
{
    public bool IsButtonPressed;
    public string KnobLabel = "";
    public Knob Knob = knob;
}

/// <summary>Joins any number of ways into one.</summary>
public sealed class AdvancedAdderNode() : QuestNode<AdvancedAdderData>("AdvancedAdderNode", "Advanced Adder"), IGetActionType
{
    public readonly Knob outputKnob = NewOutput();

    /// <summary>A row for each dynamic port. While it is absent, the ports alone tell the inputs.</summary>
    public List<AdvancedKnob>? AdvancedKnobs;

    public override string Tooltip => "Нода с переменным количеством входов, позволяет соеденить несколько линий квеста в одну";

    public override bool AllowRecursion => true;

    /// <summary>
    /// Each row adds 20 to the height: three rows give 80 + 60 = 140, and an absent list counts as
    /// none.
    /// </summary>
    public override Vector2 DefaultSize => new(220, 80 + (20 * (AdvancedKnobs?.Count ?? 0)));

    public static AdvancedAdderNode Read(QuestStep step)
    {
        step.Label = step.Words().Word("a name");
        return step.Create<AdvancedAdderNode>();
    }

    public Type GetActionType() => typeof(AdvancedAdderAction);

    public override void OnCreate()
    {
        base.OnCreate();
        RestoreRows();
    }

    public Knob AddInput()
    {
        // Has to come before AddPort. Were the rows built afterwards, the new port would already
        // have one and the next line would give it a second.
        RestoreRows();
        AdvancedKnobs.Add(new(AddPort(NewInput())));
        return AdvancedKnobs[^1].Knob;
    }

    protected override void CreateQuestData() => QuestData = new() { Comment = "New Advanced Adder" };

    protected override void SetNodeColor() => BackgroundColor = Color.Green;

    protected override void DrawBody()
    {
        RestoreRows();
        DrawQuestData();
        using (Gui.Group(GroupKind.Row))
        {
            // Handled before the rows are drawn, so a new input shows up in the same pass.
            if (Gui.Button("Add input knob")) AddInput();
            DrawKnob(outputKnob);
        }

        for (var i = 0; i < AdvancedKnobs.Count; i++) DrawInput(AdvancedKnobs, i);
        Gui.Space(15);
    }

    /// <summary>
    /// Builds the rows only while the list is null, so existing rows survive repeated calls. The
    /// attribute lets callers use the list without a null check.
    /// </summary>
    [MemberNotNull(nameof(AdvancedKnobs))]
    private void RestoreRows() => AdvancedKnobs ??= DynamicPorts.ConvertAll(port => new AdvancedKnob(port));

    private void DrawInput(List<AdvancedKnob> rows, int index)
    {
        using var row = Gui.Group(GroupKind.Row);
        var input = rows[index];
        // Numbered anew at each draw, so the labels close up after a removal.
        input.KnobLabel = $"Input {index + 1}";
        Gui.Label(input.KnobLabel);
        input.IsButtonPressed = Gui.Button("-", new(Width: 20, MinHeight: 20));
        if (input.IsButtonPressed)
        {
            // The port and its row go together, or the list would keep a knob that the node no
            // longer has.
            DeletePort(input.Knob);
            rows.RemoveAt(index);
        }

        // After a removal the next row has moved into this index, and the loop will step past it,
        // so its knob is drawn here. Removing the second of three draws the former third; removing
        // the last draws nothing.
        if (index < rows.Count) Gui.Knob(rows[index].Knob);
    }
}
