/*
 * Builds the payload of a kill step in two ways: Read parses it from the rows of a quest step, and
 * DrawQuestData lets the user of the editor change it. Both fill the same list of pairs, which
 * KillEntityAction, named by GetActionType, carries out.
 */
using Zarn.NodeQuestSystem.Data.EntitySystem;
using Zarn.NodeQuestSystem.Extensions;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions.EntitySystem;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>Kills entities of the location.</summary>
public sealed class KillEntityNode() : EntityNode<KillEntityQuestData>("KillEntityNode", "Kill Entity"), IGetActionType
{
    public override string Tooltip => "Убивает указанные сущности";

    public static KillEntityNode Read(QuestStep step)
    {
        var node = step.Create<KillEntityNode>();
        node.QuestData.KillEntityPairs = step.ReadEach(words =>
        {
            var pair = new KillEntityPair();
            pair.ReadEntity(words);
            // A GUID names one entity, so neither the all flag nor a count is read after it, and
            // Amount is then 1.
            pair.IsAll = !pair.UseGuid && words.Flag("all");
            pair.Amount = pair.UseGuid ? 1 : words.Count();
            return pair;
        });
        return node;
    }

    public Type GetActionType() => typeof(KillEntityAction);

    protected override void CreateQuestData() => QuestData = new() { Comment = "New kill entity" };

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        QuestData.IsCaching = DrawIsCaching(QuestData.IsCaching);
        DrawPairs(QuestData.KillEntityPairs, DrawPair);
    }

    private void DrawPair(KillEntityPair pair, int row)
    {
        pair.IsAll = Gui.Toggle("Is ALL entities", pair.IsAll);
        if (!pair.IsAll) pair.UseGuid = Gui.Toggle("Use GUID", pair.UseGuid);
        DrawEntity(pair, row);
        if (pair.IsAll)
        {
            Gui.Label("Amount: ALL ENTITIES!");
        }
        else if (pair.UseGuid)
        {
            // Written back on each draw, so a count typed before the switch to a GUID does not
            // survive it.
            pair.Amount = 1;
            Gui.Label($"Amount: {pair.Amount}");
        }
        else
        {
            pair.Amount = Gui.IntField("Amount: ", pair.Amount);
        }
    }
}
