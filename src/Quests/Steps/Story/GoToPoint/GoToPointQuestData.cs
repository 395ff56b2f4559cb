namespace Zarn.NodeQuestSystem.Data.Actions;

/// <summary>Who goes where. A GUID wins over the player's character, and that over a kind.</summary>
public sealed class GoToPointQuestData : QuestData
{
    public EntityIDs Character;
    public string CharacterGuid = "";
    public string CharacterGameobjectName = "";
    public bool UseCharacterGuid;
    public bool IsTeleport;
    public EntityIDs Waypoint;

    /// <summary>Which anchor of the waypoint's definition, from 0.</summary>
    public int WaypointNumber;

    public bool UsePlayerCurrentCharacter;
    public bool UseWorldPosition;
    public Vector3 WorldPosition;
    public bool LookAtTargetAfterArrival;
    public Vector3 LookTarget;
    public bool AdaptRotationForNavmesh = true;
    public float RotationTweenDuration = 0.1f;

    /// <summary>The stopping distance.</summary>
    public float Delta;
}
