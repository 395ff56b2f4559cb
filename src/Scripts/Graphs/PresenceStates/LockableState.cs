namespace Zarn.Graphs;

/// <summary>A state of a barrier that the story locks and unlocks. It finishes each time that the animator reports its end.</summary>
public abstract class LockableState : GraphLogic
{
    /// <summary>The animator's bool that is true while the barrier is locked.</summary>
    protected const string LockedFlag = "Locked";

    /// <summary>The renderers of the open barrier.</summary>
    protected const int OpenLook = 1;

    /// <summary>The renderers and the particles of the locked barrier.</summary>
    protected const int LockedLook = 2;

    protected const int OpenParticles = 3;

    /// <summary>What is in the way while the barrier is open, such as a boulder where it has rolled to.</summary>
    protected const int OpenObstacles = 6;

    /// <param name="exitId">The id under which the animator reports the end of the animation.</param>
    protected LockableState(string exitId)
    {
        OnAnimatorStateExit(id =>
        {
            if (id == exitId) Finish();
        });
        OnGraphEnable(Enter);
    }

    /// <summary>The chain that runs on enable.</summary>
    protected abstract void Enter();

    protected virtual void Finish() => GraphActEntityStateFinished.In(Owner);

    /// <summary>Tells the animators of the owner and of its direct children.</summary>
    protected void SetLocked(bool isLocked) => AnimatorInputs.SetBool(LockedFlag, isLocked, [Owner, .. Owner.Children]);
}
