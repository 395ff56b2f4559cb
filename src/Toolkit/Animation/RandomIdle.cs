namespace Zarn.Tarvel2;

/// <summary>Keeps drawing the animator's "IdleIndex" while its state plays, so that the next idle is a surprise.</summary>
public sealed class RandomIdle : StateBehaviour
{
    private const int IdleCount = 10;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetInteger("IdleIndex", Chance.Between(0, IdleCount));
}
