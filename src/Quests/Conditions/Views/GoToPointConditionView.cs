/*
 * Draws the editor of a condition that waits for a character to arrive somewhere. DrawFields shows
 * the character part unless the player's current character is chosen, and the waypoint part unless
 * a world position is used. Refresh fills the three popup lists; the anchors depend on the
 * waypoint, so DrawWaypoint calls Refresh again when the waypoint changes.
 */
using Zarn.Engine;
using Zarn.NodeQuestSystem.QuestActions.Actions;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Edits a wait for a character at a waypoint. A world position and the tolerance can be set only in a file.</summary>
public sealed class GoToPointConditionView : ConditionView<GoToPointCondition>
{
    private readonly PopupSearchState<EntityIDs> _characterIdSearchState = new();
    private readonly PopupSearchState<EntityIDs> _waypointIdSearchState = new();
    private readonly PopupSearchState<string> _anchorSearchState = new();

    public override string ConditionName => "Go To Point";

    public override string ConditionTooltip => "Ожидает переход выбраного персонажа к указаной точке";

    public override void Refresh()
    {
        _characterIdSearchState.DisplayedOptions =
            EntitySystemTools.GetEntitiesIDsByTypes([EntityType.Character, EntityType.PlaybleCharacter]);
        _waypointIdSearchState.DisplayedOptions = EntitySystemTools.GetEntitiesIDsByType(EntityType.Waypoint);
        _anchorSearchState.DisplayedOptions = GetDisplayedOptionsForAnchor();
    }

    protected override void DrawFields()
    {
        Condition.UsePlayerCurrentCharacter = Gui.Toggle(CurrentCharacterCaption, Condition.UsePlayerCurrentCharacter);
        // Hiding this part clears nothing, so the character chosen earlier is still there when the
        // toggle is turned off again.
        if (!Condition.UsePlayerCurrentCharacter) DrawCharacter();

        Condition.UseWorldPosition =
            Gui.Toggle(new("Use world position:", "If selected system will use custom world position"), Condition.UseWorldPosition);
        // An empty waypoint list hides the picker too, and the condition keeps the waypoint it
        // had.
        if (!Condition.UseWorldPosition && _waypointIdSearchState.DisplayedOptions is not []) DrawWaypoint();
    }

    private void DrawCharacter()
    {
        Condition.UseCharacterGuid = Gui.Toggle("Use character GUID:", Condition.UseCharacterGuid);
        if (Condition.UseCharacterGuid)
        {
            EntitySystemGUI.GuidField(
                ref Condition.Character, ref Condition.CharacterGuid, ref Condition.CharacterGameobjectName, "Character: ");
        }
        else if (_characterIdSearchState.DisplayedOptions is [])
        {
            Log.Warning("Can't find character entities");
        }
        else
        {
            Condition.Character = CustomControls.PopupSearch("Character ID:", Condition.Character, _characterIdSearchState);
        }
    }

    private void DrawWaypoint()
    {
        var waypointBefore = Condition.Waypoint;
        Condition.Waypoint = CustomControls.PopupSearch("Waypoint ID:", Condition.Waypoint, _waypointIdSearchState);
        // Until Refresh runs, the anchors on offer are those of the old waypoint. It also brings
        // WaypointNumber into range before the anchor picker below uses it.
        if (Condition.Waypoint != waypointBefore) Refresh();

        if (Condition.Waypoint == EntityIDs.None) Gui.Label("Can't find any anchors!");
        else Condition.WaypointNumber = CustomControls.PopupSearch("Anchor:", Condition.WaypointNumber, _anchorSearchState);
    }

    private List<string> GetDisplayedOptionsForAnchor()
    {
        var anchors = Waypoints.GetAnchorLabels(Condition.Waypoint);
        // WaypointNumber is an index into the labels, so with 3 anchors a number of 4 becomes 0
        // while 2 stays. An empty list leaves the number alone, since no index would fit it.
        if (anchors is not [] && Condition.WaypointNumber >= anchors.Count) Condition.WaypointNumber = 0;
        return anchors;
    }
}
