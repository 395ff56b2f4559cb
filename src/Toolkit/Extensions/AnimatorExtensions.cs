namespace Zarn.Engine.Extensions;

/// <summary>Asks an animator about a state, given by its name or its full path.</summary>
public static class AnimatorExtensions
{
    /// <summary>False during any transition.</summary>
    public static bool IsInState(this Animator animator, string stateName, int layerIndex = 0) =>
        !animator.IsInTransition(layerIndex) && animator.CurrentState(layerIndex).IsName(stateName);

    public static IEnumerable<Wait> WaitUntilStateIsReached(this Animator animator, string stateName, int layerIndex = 0)
    {
        while (!animator.IsInState(stateName, layerIndex)) yield return Wait.NextFrame;
    }
}
