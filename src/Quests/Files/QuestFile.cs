/*
 * Builds a quest canvas from a parsed file. The outputs that nothing follows yet, called ends, are
 * threaded through the reading: ReadSteps passes them from step to step, and ReadStep connects
 * them to the new node and returns that node's own loose ends, going down into its branches by
 * recursion. Jumps are only noted on the way and are wired by ConnectJumps once the labels are
 * known.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.Files;

/// <summary>Turns a file's list of steps into nodes, and wires each step to the one written after it.</summary>
internal sealed class QuestFile(QuestSystemCanvasType canvas, ContentReader reader)
{
    private const string QuestKey = "quest";
    private const string StepsKey = "steps";
    private const string JumpKeyword = "goto";

    private readonly Dictionary<string, CanvasNode> _labels = [];
    private readonly List<(ContentValue Label, List<Knob> From)> _jumps = [];

    public static QuestSystemCanvasType Read(ContentValue file, ContentReader reader)
    {
        var canvas = new QuestSystemCanvasType();
        foreach (var entry in file.Items.Where(entry => entry.Key is not (ContentReader.KindKey or QuestKey or StepsKey or "anchors")))
            entry.Fault($"a quest file has only \"{QuestKey}\" and \"{StepsKey}\"");

        // Without a quest none of the file's stages can be known, and only this fault stands for them.
        if (file[QuestKey] is not { } quest) file.Fault($"say under \"{QuestKey}\" which quest this is");
        else if ((canvas.QuestId = reader.Read<QuestIDs>(quest)) == QuestIDs.None && Enum.TryParse<QuestIDs>(quest.Text, true, out _))
            quest.Fault("say which quest this is");

        // QuestId has to be set by now, because steps such as waits read it from the canvas while
        // their nodes are built.
        var wiring = new QuestFile(canvas, reader);
        wiring.ReadSteps(file[StepsKey], []);
        // Runs after the steps, so that a jump can lead to a label written further down.
        wiring.ConnectJumps();
        canvas.Validate();
        canvas.OnEnable();
        return canvas;
    }

    /// <summary>Appends steps to some loose outputs, and gives the outputs that are loose after them.</summary>
    private List<Knob> ReadSteps(ContentValue? steps, List<Knob> ends)
    {
        foreach (var source in steps?.ItemsOrSelf ?? []) ends = ReadStep(new QuestStep(source, canvas, reader), ends);
        return ends;
    }

    private List<Knob> ReadStep(QuestStep step, List<Knob> ends)
    {
        // The loose ends are kept for the jump and none are returned, so the next step begins
        // unconnected.
        if (step.Keyword == JumpKeyword)
        {
            if (ends is []) step.Source.Fault("nothing leads here");
            _jumps.Add((step.Value, ends));
            step.End();
            return [];
        }

        if (!QuestStepKinds.Readers.TryGetValue(step.Keyword, out var read))
        {
            step.Source.Fault($"unknown step \"{step.Keyword}\"");
            // The ends are passed on, so the step after an unknown one is joined to the step
            // before it.
            return ends;
        }

        var node = read(step);
        step.End();
        // Such a node gets no wires here; the ends pass it by to the next step.
        if (node is not BaseQuestNode)
        {
            canvas.Nodes.Add(node);
            return ends;
        }

        if (step.Label is { } label && !_labels.TryAdd(label, node)) step.Value.Fault($"\"{label}\" is a label already");
        if (ends.Count > 1 && step.Label is null) ends = Join(step, ends);
        canvas.Nodes.Add(node);
        Connect(ends, node, step.Source);
        // Each output reads its own branch with itself as the only end. An "if" with one
        // single-output step under "then" and no "else" gives two ends, that step's output and the
        // fail knob, and an unlabelled step after it then needs a Join.
        return [.. node.Outputs.ToList().SelectMany(output => ReadSteps(step.BranchOf(output), [output]))];
    }

    /// <summary>An input takes one connection, so branches that meet again do so in a node of their own.</summary>
    private List<Knob> Join(QuestStep step, List<Knob> ends)
    {
        var join = step.Create<AdvancedAdderNode>();
        canvas.Nodes.Add(join);
        Connect(ends, join, step.Source);
        return [join.outputKnob];
    }

    private void ConnectJumps()
    {
        foreach (var (label, from) in _jumps)
        {
            if (_labels.TryGetValue(label.Text ?? "", out var target)) Connect(from, target, label);
            else label.Fault($"no label \"{label.Text}\"");
        }
    }

    private static void Connect(List<Knob> ends, CanvasNode target, ContentValue source)
    {
        foreach (var end in ends)
        {
            // An adder grows an input for each end; another node offers its first free one, sought
            // anew each time because the last Connect may have taken it. Two ends on a node with
            // one free input connect the first and fault the second.
            var input = (target as AdvancedAdderNode)?.AddInput() ?? target.Inputs.FirstOrDefault(knob => !knob.IsConnected);
            if (input is null) source.Fault($"\"{target.Title}\" has no input left for this way in");
            else end.Connect(input);
        }
    }
}
