using Zarn.EntitySystem.Models;

namespace Zarn.Tarvel2.Models;

/// <summary>A walking character, with its walk in progress so that the walk survives a save.</summary>
public class CharModel : EntityFullModel
{
    public bool EnableRootMotion;
    public bool IsRunningToPoint;
    public Vector3 DestinationPoint;
    public float StoppingDistance;
    public bool LookAtPointOnArrival;
    public Vector3 PointToLookAt;
    public float LookTweenDuration;
    public bool AdaptRotationForNavMesh;

    /// <summary>Forgets the walk.</summary>
    public void OnRunningToPointComplete()
    {
        IsRunningToPoint = LookAtPointOnArrival = AdaptRotationForNavMesh = false;
        DestinationPoint = PointToLookAt = Vector3.Zero;
        StoppingDistance = LookTweenDuration = 0;
    }
}

/// <summary>A character that the player can lead.</summary>
public class PlayableCharModel : CharModel
{
    /// <summary>The player leads this one now.</summary>
    public bool IsActive;
}
