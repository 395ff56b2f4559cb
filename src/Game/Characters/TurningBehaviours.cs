using Zarn.Tarvel2.Views;

namespace Zarn.Tarvel2.Controllers;

/// <summary>Lets a turning animation play out: during its state the angle is held, and root motion does the turning.</summary>
public sealed class CharacterLockAngle : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => SetLocked(animator, true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => SetLocked(animator, false);

    private static void SetLocked(Animator animator, bool isLocked)
    {
        if (animator.Node.GetInParents<GenericCharView>() is not { } view) return;

        view.CanUpdateAngle = !isLocked;
        animator.ApplyRootMotion = isLocked;
    }
}

/// <summary>During its state, the animation does not turn the character.</summary>
public sealed class RotationMode : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.Node.GetInParents<GenericCharView>()?.RotateTransform = true;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.Node.GetInParents<GenericCharView>()?.RotateTransform = false;
}

/// <summary>As <see cref="RotationMode"/>, for a whole sub-machine.</summary>
public sealed class RotationModeSubMachine : StateBehaviour
{
    public override void OnMachineEnter(Animator animator, int machinePathHash) => SetRotateTransform(animator, true);

    public override void OnMachineExit(Animator animator, int machinePathHash) => SetRotateTransform(animator, false);

    private static void SetRotateTransform(Animator animator, bool value)
    {
        if (!animator.IsAlive()) Log.Warning("[RotationModeSubMachine] animator is null");
        else if (animator.Node.GetInParents<GenericCharView>() is { } view) view.RotateTransform = value;
        else Log.Warning("[RotationModeSubMachine] CharViewComponent is null");
    }

    /// <summary>One sub-machine of one animator.</summary>
    public sealed record OnStateMachineInfo(Animator Animator, int StateMachinePathHash);
}
