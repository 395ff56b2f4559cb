/*
 * Checks clip lines by playing them in a headless host and reading the pose or property they
 * leave. Play spawns a ClipPlayer above a child named Part, gives it one clip four seconds long
 * and runs one second, so the expected numbers are those a quarter of the way through. The curve
 * test stands apart and evaluates an AnimationCurve without a host step.
 */
namespace Diorama.Tests.Animation;

public sealed class ClipTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("move.y Part: wave 2", 2)]
    [InlineData("move.y -Part: wave 2 @0.5 +1", 1)]
    [InlineData("move.y Part: hop 2 x2", 2)]
    [InlineData("move.y Part: pulse 2", 1)]
    [InlineData("move.y Part: shake 2", 1.5f)]
    [InlineData("move.y Part: ramp 8", 2)]
    [InlineData("move.y Part: [0, 4, 0]", 2)]
    [InlineData("move Part: [1, 2, 3]", 2)]
    [InlineData("move Part: {0: [0, 0, 0], 0.25: [0, 7, 0], 1: [0, 0, 0]}", 7)]
    [InlineData("scale Part: 3", 2)]
    [InlineData("scale.y Part: wave 0.5", 0.5f)]
    [InlineData("squash Part: 0.25", -0.25f)]
    [InlineData("turn.x Part: 90", -1)]
    public void ALineOfAClipLiftsTheTipOfItsPart(string line, float lift)
    {
        // The tip sits one unit above Part, so moves, scales and turns show in its height. Ramp 8
        // gives 8 * 0.25 = 2, the list [0, 4, 0] is halfway to its middle key at 2, scale 3 puts
        // the tip at 3, and a turn of 90 degrees about x brings it down to 0.
        var node = Play(line, "children: [{name: Tip, at: [0, 1, 0]}]");

        Assert.Equal(1 + lift, node.FindDescendant("Tip")!.Position.Y, 3);
    }

    [Fact]
    public void ClipsSetGroupAlphaAndMaterialFloats()
    {
        var node = Play("alpha Part: ramp 1, float._Alpha Part: ramp 2", "CanvasGroup: {}, children: [{MeshRenderer: {}}]");

        Assert.Equal(0.25f, node.GetInChildren<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(0.5f, node.GetInChildren<Renderer>()!.DrawnMaterial().Opacity, 3);
    }

    [Fact]
    public void AClipThatEndsKeepsItsLastPoseAndReplaysFromTheSameRest()
    {
        var node = Play("move.y Part: ramp 4", "at: [0, 1, 0]");
        var player = node.Require<ClipPlayer>();
        _host.StepUntil(() => !player.IsPlaying);
        _host.Step(3);
        Assert.Equal(5, node.Children[0].Position.Y);

        // The ramp is added to the rest height of 1, so the clip ends at 1 + 4 = 5. A replay that
        // took that last pose for its rest would reach 5 + 1 = 6 below, not 1 + 1 = 2.
        player.Play();
        _host.Run(1);
        Assert.Equal(2, node.Children[0].Position.Y, 3);
    }

    [Fact]
    public void ASmoothCurveNeverOvershootsItsKeys()
    {
        var curve = AnimationCurve.Smooth([new(0, 0), new(0.1f, 0.95f), new(0.9f, 1), new(1, 0)]);

        // The samples run from -0.1 to 1.09, so times before the first key and after the last one
        // must stay in range too.
        Assert.All(Enumerable.Range(-10, 120), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1));
        Assert.Equal(0.95f, curve.Evaluate(0.1f));
    }

    /// <summary>Plays the first quarter of a clip.</summary>
    private SceneNode Play(string lines, string part)
    {
        var node = _host.Spawn($"ClipPlayer: {{clips: {{Only: {{length: 4, {lines}}}}}}}\nchildren: [{{name: Part, {part}}}]");
        _host.Run(1);
        return node;
    }
}
