/*
 * Fills the rows of a set-state step, from a quest step through Read or from the editor through
 * DrawQuestData, for SetEntityStateAction to carry out. The editor keeps one state popup per row,
 * and the options in it depend on the row's entity kind, so DrawPair reloads them when the kind
 * changes and CopyParams drops them all.
 */
using Zarn.Engine;
using Zarn.NodeCanvases;
using Zarn.NodeQuestSystem.Data.EntitySystem;
using Zarn.NodeQuestSystem.Extensions;
using Zarn.NodeQuestSystem.Files;
using Zarn.NodeQuestSystem.QuestActions.EntitySystem;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>Sets the states of entities, here or on other locations.</summary>
public sealed class SetEntityStateNode() : EntityNode<SetEntityStateQuestData>("SetEntityStateNode", "Set Entity State"), IGetActionType
{
    /// <summary>The word by which a file lets a change reach other locations.</summary>
    public const string AnywhereFlag = "anywhere";

    private readonly RowPopups<EntitiesStates> _stateSearchStates = new();

    public override string Tooltip => "Измение состояние сущности в сохранении или на сцене при помощи ID или GUID-а";

    public static SetEntityStateNode Read(QuestStep step)
    {
        var node = step.Create<SetEntityStateNode>();
        node.QuestData.EntityIdStatePairs = step.ReadEach(words =>
        {
            var pair = new EntityIdStatePair();
            // The inner call runs first, so the entity's words are read before the state's, and
            // State is given the entity they named.
            pair.EntitiesState = words.State(pair.ReadEntity(words));
            (pair.InSave, pair.IsImmediate) = (words.Flag(AnywhereFlag), !words.Flag("later"));

            // Only the state's name tells the kind behind a GUID, and the view needs the kind to offer its states.
            if (pair.UseGuid && Enum.TryParse(pair.EntitiesState.ToString().Split('_')[0], out EntityIDs kind)) pair.EntityId = kind;
            return pair;
        });
        return node;
    }

    public Type GetActionType() => typeof(SetEntityStateAction);

    public override void CopyParams(CanvasNode node)
    {
        base.CopyParams(node);
        // The copied payload may have other rows and kinds, which the options loaded so far would
        // not fit.
        _stateSearchStates.Clear();
    }

    protected override void CreateQuestData() => QuestData = new() { Comment = "New set entity states" };

    protected override void DrawQuestData()
    {
        base.DrawQuestData();
        QuestData.IsCaching = DrawIsCaching(QuestData.IsCaching);
        DrawPairs(QuestData.EntityIdStatePairs, DrawPair, _stateSearchStates);
    }

    private void DrawPair(EntityIdStatePair pair, int row)
    {
        // The kind is taken before DrawEntity, which may change it; the comparison below needs the
        // old value.
        var (kindBefore, popup) = (pair.EntityId, _stateSearchStates[row]);
        pair.UseGuid = Gui.Toggle("Use GUID", pair.UseGuid);
        DrawEntity(pair, row);
        // A fresh popup has no options yet, which the null test catches. An empty list counts as
        // loaded: the row then shows the label and keeps its state unchanged.
        if (pair.EntityId != kindBefore || popup.DisplayedOptions is null)
            popup.DisplayedOptions = EntitySystemTools.GetEntityStates(pair.EntityId);

        if (popup.DisplayedOptions is []) Gui.Label($"Entity {pair.EntityId} has no states!");
        else pair.EntitiesState = CustomControls.PopupSearch("State ID:", pair.EntitiesState, popup);

        pair.InSave = Gui.Toggle(new("In save", "Изменения произойдут в сохранении игрока"), pair.InSave);
        pair.IsImmediate = Gui.Toggle(new("Is Immediate", "Состояние будет запущено сразу после смены"), pair.IsImmediate);
    }
}
