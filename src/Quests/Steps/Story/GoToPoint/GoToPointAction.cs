/*
 * Sends one character of the loaded location to a point, in world coordinates or at a waypoint's
 * anchor. Run waits for the location, then a few frames, and calls OnAsyncOperationComplete, which
 * picks the character through IsCharacter, resolves the target, gives the optional look order and
 * the run order, and finishes the step. Waypoints is the lookup behind it: GetAnchors fixes the
 * numbering that both FindWaypoint and the popup labels use, so a label's place in the list is the
 * number a quest stores.
 */
using Zarn.Engine.Extensions;
using Zarn.EntitySystem.Components;
using Zarn.NodeQuestSystem.Data.Actions;
using Zarn.NodeQuestSystem.Nodes.Actions;

namespace Zarn.NodeQuestSystem.QuestActions.Actions;

/// <summary>Gives the order and does not wait for the arrival. Lacking the character or the point, it never finishes.</summary>
public sealed class GoToPointAction : SequentialAction<GoToPointQuestData, GoToPointNode>, IAsyncQuestAction
{
    private const int FramesBeforeOrder = 2;

    private ICharController? _selectedChar;
    private Vector3 _worldPosition;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public ILocationLoadedChecker LocationLoadedChecker { get; set; } = null!;

    public void OnAsyncOperationComplete()
    {
        Log.Info("GoToPoint Action");
        // Find stops at the first match, so if that entity is not an ICharController the cast
        // gives null and no later match is tried.
        _selectedChar = LocationController.EntitiesOnLocation.Find(IsCharacter) as ICharController;
        if (_selectedChar is null)
        {
            Log.Error("Can't find character!");
            return;
        }

        var target = QuestData.UseWorldPosition
            ? QuestData.WorldPosition
            : LocationController.FindWaypoint(QuestData.Waypoint, QuestData.WaypointNumber);
        // Null comes only from FindWaypoint, which has already logged the reason.
        if (target is null) return;

        _worldPosition = target.Value;
        if (QuestData.LookAtTargetAfterArrival)
        {
            // One flag fills the locks on both sides of the Y lock, which itself stays off.
            var locks = QuestData.AdaptRotationForNavmesh;
            _selectedChar.LookAtPoint(
                QuestData.LookTarget, QuestData.RotationTweenDuration, locks, lockYAxis: false, locks, immediate: false);
        }

        _selectedChar.RunToPoint(_worldPosition, QuestData.IsTeleport, QuestData.Delta);
        FinishExecution();
    }

    protected override void Run(Quest quest) =>
        WhenLocationLoaded(LocationLoadedChecker, () => Timers.AfterFrames(FramesBeforeOrder, OnAsyncOperationComplete));

    /// <summary>
    /// The switch binds tighter than &amp;&amp;, so the alive check covers all three ways of
    /// choosing.
    /// </summary>
    private bool IsCharacter(BaseEntityController entity) => entity.IsAlive() && QuestData switch
    {
        { UseCharacterGuid: true } => entity.BaseModel.EntitiyGuid == QuestData.CharacterGuid,
        { UsePlayerCurrentCharacter: true } => entity.EntityId == CurrentCharacterController.CurrentCharacterId,
        _ => entity.EntityId == QuestData.Character,
    };
}

/// <summary>Finds the points that quests name by a waypoint's kind and an anchor's number.</summary>
public static class Waypoints
{
    /// <summary>The anchors that a kind's definition gives it. A missing one keeps its place, so that later numbers still hold.</summary>
    public static List<WaypointAnchorComponent?> GetAnchors(EntityIDs kind)
    {
        var components = kind == EntityIDs.None ? null : EntitySystemTools.GetDataModelById(kind)?.Components;
        // Only other kinds of component are dropped: anchor, sound, null, anchor becomes anchor,
        // null, anchor, and number 2 is the last. An unknown kind gives an empty list.
        return [.. components?.Where(part => part is null or WaypointAnchorComponent).Cast<WaypointAnchorComponent?>() ?? []];
    }

    /// <summary>What the editor's popups call those anchors.</summary>
    public static List<string> GetAnchorLabels(EntityIDs kind) => [.. GetAnchors(kind).Select(LabelOf)];

    /// <summary>The point in the world, or null with an error.</summary>
    public static Vector3? FindWaypoint(this ILocationController location, EntityIDs kind, int number)
    {
        if (location.EntitiesOnLocation.Find(entity => entity.IsAlive() && entity.EntityId == kind) is IWaypoinyController waypoint)
        {
            // A number outside the list and a null anchor both give null here and end in the same
            // error.
            if (GetAnchors(kind).ElementAtOrDefault(number) is { } anchor) return waypoint.GetWorldPoint(anchor);

            Log.Error($"Waypoint {kind} has no anchor {number}");
            return null;
        }

        Log.Error("Can't find waypoint on location! ");
        return null;
    }

    private static string LabelOf(WaypointAnchorComponent? anchor, int number)
    {
        if (anchor is not null) return $"{number} - {anchor.Position.ToText()}";

        // The empty label still fills its place, so the labels after it keep their numbers.
        Log.Error("Waypoint anchor is null!");
        return "";
    }
}
