namespace Diorama;

/// <summary>What an animator reports about a state that is playing.</summary>
/// <param name="FullPathHash">The hash of the layer's name, a dot and the state's name.</param>
/// <param name="NormalizedTime">The passes played so far; it grows beyond 1.</param>
/// <param name="Length">The seconds of one pass.</param>
public readonly record struct AnimatorStateInfo(int NameHash, int FullPathHash, int TagHash, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>Accepts the state's name or its full path.</summary>
    public bool IsName(string name) => Animator.Hash(name) is var hash && (hash == NameHash || hash == FullPathHash);
}

/// <summary>
/// A script on a state or a sub-machine. Every animator has instances of its own, and calls them only in its step. A state is
/// entered when the fade into it begins, and left when the fade out of it ends.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnMachineEnter(Animator animator, int machinePathHash) { }

    public virtual void OnMachineExit(Animator animator, int machinePathHash) { }
}
