namespace Zarn.Engine.AnimationUtils;

/// <summary>Switches the animator's root motion when its state is entered.</summary>
public class RootMotionStateEnterBehaviour : StateBehaviour
{
    public bool RootMotion = true;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => animator.ApplyRootMotion = RootMotion;
}

/// <summary>Switches the animator's root motion when its state is left.</summary>
public class RootMotionStateExitBehaviour : StateBehaviour
{
    public bool RootMotion;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => animator.ApplyRootMotion = RootMotion;
}
