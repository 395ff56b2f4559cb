/*
 * Compares a character's position with a target point, once during set-up and again whenever an
 * entity reports the end of a walk. Set-up resolves the character's kind and the point into two
 * fields that both checks share, so a later change of the player's character is not followed. A
 * character already close enough completes the condition at once. Otherwise the arrival handler,
 * attached by Subscribe, does so when the right entity stops within range.
 */
using Zarn.Engine.Extensions;
using Zarn.EntitySystem.Models;
using Zarn.NodeQuestSystem.QuestActions.Actions;

namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>Met when a character stands at a point, or ends a walk there.</summary>
public sealed class GoToPointCondition : Condition
{
    public bool UseCharacterGuid;

    [GuidText]
    public string CharacterGuid = "";

    public string CharacterGameobjectName = "";
    public EntityIDs Character;
    public EntityIDs Waypoint;

    /// <summary>Which of the waypoint's anchors, from 0.</summary>
    public int WaypointNumber;

    public bool UsePlayerCurrentCharacter;
    public bool UseWorldPosition;
    public Vector3 WorldPosition;

    /// <summary>How far off the character may be along each axis, height included.</summary>
    public float Delta = 0.2f;

    public override Type GetViewType() => typeof(GoToPointConditionView);

    public override Type GetConditionController() => typeof(GoToPointConditionController);
}

/// <summary>Fixes the character and the point when the wait begins.</summary>
public sealed class GoToPointConditionController : ConditionController<GoToPointCondition>
{
    private EntityIDs _selectedChar;
    private Vector3 _worldPosition;

    [Dependency]
    public IEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    [Dependency]
    public ICurrentCharacterController CurrentCharacterController { get; set; } = null!;

    public override void Subscribe()
    {
        base.Subscribe();
        EntitiesController.EntityDestinationReached += OnDestinationReached;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        EntitiesController.EntityDestinationReached -= OnDestinationReached;
    }

    protected override void OnInit()
    {
        // Matters only without a character GUID: with UseCharacterGuid set, the lookup and the
        // arrival check both go by the GUID and ignore this kind.
        _selectedChar = ConditionData.UsePlayerCurrentCharacter ? CurrentCharacterController.CurrentCharacterId : ConditionData.Character;
        // A world position takes precedence over the waypoint. A waypoint that is not found makes
        // the origin the target.
        _worldPosition = ConditionData.UseWorldPosition
            ? ConditionData.WorldPosition
            : LocationController.FindWaypoint(ConditionData.Waypoint, ConditionData.WaypointNumber) ?? Vector3.Zero;

        var character = EntitiesController.FindNamed(_selectedChar, ConditionData.CharacterGuid, ConditionData.UseCharacterGuid);
        // A missing character only skips the immediate check; a later arrival can still meet the
        // condition, as it is matched by the reported model.
        if (character is null) Log.Error("[GoToPointConditionController] char is null");
        else if (CheckDelta(character.Node.Position)) Complete();
    }

    private bool CheckDelta(Vector3 position)
    {
        var offset = _worldPosition - position;
        Log.Info($"[GoToPointConditionController]: CheckDelta {offset.ToText()}");
        // The range is a box with its limits included, not a sphere. With a Delta of 0.2, an
        // offset of (0.1, -0.15, 0.1) passes, while (0, 0.3, 0) fails on height alone.
        return Vector3.LessThanOrEqualAll(Vector3.Abs(offset), new(ConditionData.Delta));
    }

    private void OnDestinationReached(EntityFullModel model, Vector3 position)
    {
        if (IsPaused) return;

        // Uses the position sent with the event, not the node's. The distance is tested first, so
        // the offset is logged for other entities' arrivals too.
        if (CheckDelta(position) && model.Is(_selectedChar, ConditionData.CharacterGuid, ConditionData.UseCharacterGuid)) Complete();
    }
}
