using Zarn.EntitySystem.Models;

namespace Zarn.EntitySystem.Controllers;

/// <summary>A character that scripts and quests send around.</summary>
public interface ICharController
{
    /// <summary>Raised at the end of every scripted walk or teleport, with the character's model and position.</summary>
    event Action<EntityFullModel, Vector3>? DestinationReached;

    bool IsRunningToPoint { get; }

    /// <summary>Walks to a world point, or teleports there and arrives at once. It replaces a walk under way.</summary>
    void RunToPoint(Vector3 worldPosition, bool isTeleport, float stoppingDistance = 0);

    /// <summary>Finishes the walk if the character has arrived.</summary>
    bool CheckPointReached();

    /// <summary>Stops, makes the turn that was asked for, if any, and then reports the arrival.</summary>
    void OnDestinationReached();

    /// <summary>
    /// Turns toward a point, of which a locked coordinate is taken to be the character's own. A turn that is not immediate
    /// waits for the next arrival, and keeps neither the x and z locks nor the callback.
    /// </summary>
    void LookAtPoint(
        Vector3 point, float tweenDuration, bool lockXAxis, bool lockYAxis, bool lockZAxis, bool immediate,
        Action? onComplete = null);
}

/// <summary>A character that also follows the player's finger.</summary>
public interface IPlayableCharController : ICharController
{
    /// <summary>False during a scripted walk.</summary>
    bool UserInputEnable { get; set; }

    /// <summary>Heads for a point if the way is short enough. Such a walk reports no arrival.</summary>
    void RunToPointByUserInput(Vector3 worldPosition);
}
