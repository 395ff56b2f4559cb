/*
 * Keeps the target nodes and one number for flights and throws in a logic object, which the
 * component exposes by forwarding each property to it.
 */
namespace Zarn.Graphs;

/// <summary>Where things that fly, or are thrown, come down.</summary>
public sealed class TargetFlyHelper : GraphLogic
{
    public SceneNode? Target { get; set; }

    /// <summary>What Tolvan throws at.</summary>
    public SceneNode? TargetHitFoTol { get; set; }

    /// <summary>
    /// Starts at 0 and is stored without a range check, so whoever uses it has to check its bounds.
    /// </summary>
    public int PebbleInt { get; set; }

    /// <summary>Where Pirro flies.</summary>
    public SceneNode? TargetFlayPirro { get; set; }
}

public sealed class TargetFlyHelper_Component : GraphHost<TargetFlyHelper>
{
    public SceneNode? Target { get => ExposedVariables.Target; set => ExposedVariables.Target = value; }
    public SceneNode? TargetHitFoTol { get => ExposedVariables.TargetHitFoTol; set => ExposedVariables.TargetHitFoTol = value; }
    public int PebbleInt { get => ExposedVariables.PebbleInt; set => ExposedVariables.PebbleInt = value; }
    public SceneNode? TargetFlayPirro { get => ExposedVariables.TargetFlayPirro; set => ExposedVariables.TargetFlayPirro = value; }
}
