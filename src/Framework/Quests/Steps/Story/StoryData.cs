namespace Zarn.NodeQuestSystem.Data.Actions;

/// <summary>The lines of one dialog.</summary>
public sealed class DialogQuestData : QuestData
{
    public bool WaitForDialogEnd = true;
    public List<DialogData> Dialogs = [];

    public override QuestData Clone()
    {
        var copy = (DialogQuestData)base.Clone();
        copy.Dialogs = Dialogs.ConvertAll(line => line.Clone());
        return copy;
    }
}

/// <summary>Whether the quest's repeatable line waits behind the portrait when the player comes back.</summary>
public sealed class DialogPositionData : QuestData
{
    public bool Hiden = true;
}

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

/// <summary>Which quest to start, and at which stage if not at its start.</summary>
public sealed class ActivateQuestData : QuestData
{
    public QuestIDs QuestToActivate;
    public bool SelectStage;
    public QuestStages QuestStage;
}
