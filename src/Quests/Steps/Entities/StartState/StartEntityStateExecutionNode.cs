/*
 * Describes a step that starts the current states of entities. Read fills one pair per row of the
 * quest step, and DrawPair edits one in the view; both keep the rule that a row with a GUID has an
 * Amount of 1. StartEntityStateExecutionAction, named by GetActionType, runs the result.
 */
using Zarn.NodeQuestSystem.Data.EntitySystem;
using Zarn.NodeQuestSystem.Extensions;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions.EntitySystem;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>Starts the states that entities are in, and can wait for their end.</summary>
public sealed class StartEntityStateExecutionNode()
    : EntityNode<StartEntityStateExecutionQuestData>("StartEntityStateExecution", "Start Entity State Execution"), IGetActionType
{
    public override string Tooltip => "Позволяет запустить выполнение текущего состояния у выбранных сущностей.";

    public static StartEntityStateExecutionNode Read(QuestStep step)
    {
        var node = step.Create<StartEntityStateExecutionNode>();
        node.QuestData.EntityExecutionPairs = step.ReadEach(words =>
        {
            var pair = new EntityExecutionPair();
            pair.ReadEntity(words);
            // The wait flag is looked for before the count is read, and for rows with a GUID as
            // well.
            pair.WaitForEnd = words.Flag("wait");
            pair.Amount = pair.UseGuid ? 1 : words.Count();
            return pair;
        });
        return node;
    }

    public Type GetActionType() => typeof(StartEntityStateExecutionAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New start entity state execution" };

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        DrawPairs(QuestData.EntityExecutionPairs, DrawPair);
    }

    private void DrawPair(EntityExecutionPair pair, int row)
    {
        pair.UseGuid = Gui.Toggle("Use GUID", pair.UseGuid);
        DrawEntity(pair, row);
        // Assigned on each draw, so turning the GUID on overwrites a typed count, and turning it
        // off again starts from 1.
        pair.Amount = pair.UseGuid ? 1 : Gui.IntField("Amount:", pair.Amount);
        if (pair.UseGuid) Gui.Label($"Amount: {pair.Amount}");
        pair.WaitForEnd = Gui.Toggle("Wait for state end", pair.WaitForEnd);
    }
}
