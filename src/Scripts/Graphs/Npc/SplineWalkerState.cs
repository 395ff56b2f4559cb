namespace Zarn.Graphs;

/// <summary>Sets a creature running along its spline. Disabling the graph does not stop it.</summary>
public sealed class SplineWalkerState : GraphLogic
{
    public SplineWalkerState() => OnGraphEnable(() => SplineWalk.Begin(Owner));
}

public sealed class SplineWalkerState_Component : GraphHost<SplineWalkerState>;

/// <summary>Switches a creature's running pose and its spline walker together.</summary>
internal static class SplineWalk
{
    public static void Begin(SceneNode creature)
    {
        AnimatorInputs.SetBool("Run", true, creature);
        ComponentSwitches.TurnOn<SplineWalker>(creature);
    }

    public static void End(SceneNode creature)
    {
        ComponentSwitches.TurnOff<SplineWalker>(creature);
        AnimatorInputs.SetBool("Run", false, creature);
    }
}
