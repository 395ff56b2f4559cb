/*
 * Passes one trigger, bool or int value to the animator of each living target. The three setters
 * differ only in the animator method they call; they share one iterator that finds the animators
 * and skips targets without one.
 */
namespace Zarn.Graphs;

/// <summary>Sets the parameters of the targets' animators. A target without an animator is mentioned in the graphs' log.</summary>
public static class AnimatorInputs
{
    public static void SetTrigger(string name, params IEnumerable<SceneNode?>? targets)
    {
        foreach (var animator in Animators(targets)) animator.SetTrigger(name);
    }

    public static void SetBool(string name, bool value, params IEnumerable<SceneNode?>? targets)
    {
        foreach (var animator in Animators(targets)) animator.SetBool(name, value);
    }

    public static void SetInt(string name, int value, params IEnumerable<SceneNode?>? targets)
    {
        foreach (var animator in Animators(targets)) animator.SetInteger(name, value);
    }

    /// <summary>
    /// Runs lazily: each animator is set before the next target is examined, so a skipped target is
    /// logged between those settings and does not stop the later ones.
    /// </summary>
    private static IEnumerable<Animator> Animators(IEnumerable<SceneNode?>? targets)
    {
        foreach (var target in Targets.Alive(targets))
        {
            if (target.TryGet<Animator>(out var animator))
            {
                yield return animator;
                continue;
            }

            var skipped = GraphDebug.Describe(target);
            GraphDebug.Log($"The specified Target ({skipped}) does not have an Animator Controller component and will be skipped.");
        }
    }
}
