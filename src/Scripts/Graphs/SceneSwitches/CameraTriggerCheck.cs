/*
 * Handles a trigger entry in two steps: Entered stores the zone and asks for the current player,
 * and PlayerFound goes on only if that player is the owner. It then checks the zone against the
 * scene's two lists independently, so a zone in both sends the event and plays the sound.
 */
namespace Zarn.Graphs;

/// <summary>Announces the camera zones that the current character enters, and rustles in sound zones.</summary>
public sealed class CameraTriggerCheck : GraphLogic
{
    /// <summary>The custom event whose data is the camera zone that the player has entered.</summary>
    public const string ZoneEntered = "CameraModTrigger";

    private readonly ExtGetCurrentPlayer _findPlayer;
    private SceneNode? _zone;

    public CameraTriggerCheck()
    {
        OnTriggerEnter(Entered);
        _findPlayer = Add(new ExtGetCurrentPlayer());
        _findPlayer.Out += Then<ExtGetCurrentPlayer.LogicEventArgs>(PlayerFound);
    }

    public string Sound { get; set; } = "LeafShakingRun";

    /// <summary>
    /// Looked up at each use, so a list that CameraTriggersCollect assigns later is still seen.
    /// Without a holder, both checks fail and nothing happens.
    /// </summary>
    private CameraTriggersGlobal? Zones => SceneHolder<CameraTriggersGlobal>();

    private void Entered(SceneNode zone)
    {
        _zone = zone;
        _findPlayer.In();
    }

    private void PlayerFound(ExtGetCurrentPlayer.LogicEventArgs found)
    {
        if (!NodeTree.Same(found.PlayerObject, Owner, reportNull: true)) return;

        GraphDebug.Comment("Camera Trigger Enter");
        if (Zones?.CameraTriggers.Contains(_zone) is true) new CustomEvent(ZoneEntered, Owner, _zone).SendToAll();

        GraphDebug.Comment("Sound Trigger 1 Enter");
        if (Zones?.SoundTriggers1.Contains(_zone) is true) SoundNodes.PlaySound(Sound, at: Owner);
    }
}

public sealed class CameraTriggerCheck_Component : GraphHost<CameraTriggerCheck>
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
}
