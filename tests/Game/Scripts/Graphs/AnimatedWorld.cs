using Zarn.Tests.ScriptRuntime;

namespace Zarn.Tests.Scripts.Graphs;

/// <summary>A world whose graphs under test hold and release the eight actions of one animator.</summary>
public abstract class AnimatedWorld : GraphWorld
{
    protected abstract Animator Animator { get; }

    /// <summary>The numbers of the actions that are held, such as "138".</summary>
    protected string Held => string.Concat(Enumerable.Range(1, 8).Where(number => Animator.GetBool($"Action{number}Hold")));

    protected void HoldAllActions()
    {
        for (var number = 1; number <= 8; number++) Animator.SetBool($"Action{number}Hold", true);
    }
}
