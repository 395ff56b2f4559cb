/*
 * Builds the comparator nodes of a quest from its written steps. ReadWait makes a node with one
 * container of conditions, ReadEither adds a container for each well-formed branch, and ReadIf
 * makes a node that compares two numbers. ReadContainer does the shared work: it has
 * ConditionPhrases read each phrase, adds the results to a container and returns that container's
 * output. Branch steps are only tied to their outputs here, and are read later when those outputs
 * are followed.
 */
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.NodeQuestSystem.Nodes.Conditions;

namespace Zarn.NodeQuestSystem.Files;

/// <summary>Reads the steps that wait and branch.</summary>
internal static class ComparatorSteps
{
    /// <summary><c>wait: tap frog</c>, or a list of conditions that must all be met.</summary>
    public static CanvasNode ReadWait(QuestStep step)
    {
        var node = step.Create<ComparatorNode>();
        ReadContainer(step, node, step.Value);
        return node;
    }

    /// <summary><c>either: [{when: tap frog, then: STEPS}, ...]</c>; the first branch to be met is taken.</summary>
    public static CanvasNode ReadEither(QuestStep step)
    {
        var node = step.Create<ComparatorNode>();
        if (step.Value.ItemsOrSelf is []) step.Value.Fault("expected a list of branches");

        foreach (var branch in step.Value.ItemsOrSelf)
        {
            // A branch without "then" is allowed; its output stays loose and leads on to the step
            // after this one. A branch that fails the test gets a fault and no container.
            if (branch["when"] is { } conditions && branch.Items.All(entry => entry.Key is "when" or "then"))
                step.Branch(ReadContainer(step, node, conditions), branch["then"]);
            else
                branch.Fault("a branch has \"when\" and, if it does anything, \"then\"");
        }

        return node;
    }

    /// <summary><c>if: 5 > 3</c> with the options <c>then</c> and <c>else</c>.</summary>
    public static CanvasNode ReadIf(QuestStep step)
    {
        var node = step.Create<SimpleComparatorNode>();
        var words = step.Words();
        // For "5 > 3" ValueToCompare is 5 and Value is 3. With "=" CompareIntType is not set and
        // keeps its default.
        node.QuestData.ValueToCompare = words.Next<int>();
        if (words.Accept(">")) node.QuestData.CompareIntType = CompareIntType.Bigger;
        else if (words.Accept("<")) node.QuestData.CompareIntType = CompareIntType.Less;
        else words.Expect("=");

        node.QuestData.Value = words.Next<int>();
        step.Branch(node.OutputKnobSuccess, step.Option("then"));
        step.Branch(node.OutputKnobFail, step.Option("else"));
        return node;
    }

    private static Knob ReadContainer(QuestStep step, ComparatorNode node, ContentValue phrases)
    {
        var container = node.AddContainer();
        foreach (var phrase in phrases.ItemsOrSelf)
        {
            var words = step.Words(phrase);
            if (ConditionPhrases.Read(words) is not { } condition) continue;

            // "save" follows the condition's own words, so it can be looked for only after they
            // are read, and only a storable condition looks for it.
            if (condition is IStorableCondition storable) storable.IsStorable = ReadCheckpoint(words, node.QuestData);
            condition.Source = phrase;
            condition.InitCondition();
            container.AddCondition(condition);
        }

        // TrueForAll is true of an empty list, so without the test for conditions a list whose
        // phrases were all refused would be faulted for "meanwhile" too.
        if (phrases.ItemsOrSelf is []) phrases.Fault("expected a condition");
        else if (container.Conditions is not [] && container.Conditions.TrueForAll(IsFlagged))
            phrases.Fault("\"meanwhile\" is tested only when another condition of its list is met");

        node.StampStorableData(step.Canvas.QuestId);
        return container.OutputKnob!;
    }

    private static bool IsFlagged(Condition condition) => condition is IFlaggedCondition { IsFlagged: true };

    private static bool ReadCheckpoint(QuestWords words, ComparatorData data)
    {
        if (!words.Accept("save")) return false;

        var stage = words.SaveStage();
        // The stage lies in the node's data, which its containers share, so two conditions of one
        // step, even in different branches, cannot name different stages.
        if (data.QuestStage != QuestStages.None && data.QuestStage != stage) words.Source.Fault("a step saves at one stage only");
        data.QuestStage = stage;
        return true;
    }
}
