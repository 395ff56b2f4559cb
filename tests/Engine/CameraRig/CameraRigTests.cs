/*
 * Checks which virtual camera the CameraBrain shows and where it puts the real camera. The
 * constructor spawns one brain with a blend time of one second, and the tests add cameras along
 * the x axis, step the host and read X, the brain's own position. Since a newly spawned camera
 * outranks older ones of equal priority, spawning another is how a test starts a change.
 */
namespace Diorama.Tests.CameraRigs;

public sealed class CameraRigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CameraBrain _brain;

    public CameraRigTests() => _brain = _host.Spawn("{Camera: {}, CameraBrain: {blendTime: 1}}").Require<CameraBrain>();

    private float X => _brain.Node.Position.X;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PriorityDecidesAndAmongEqualsTheLastMovedToTheTop()
    {
        var (first, second, lowly) = (Camera(1), Camera(2), Camera(3, "priority: 0"));
        // A disabled brain still chooses the active camera, but neither moves nor counts that
        // camera as on screen. X therefore stays 0 until it is enabled again.
        _brain.Enabled = false;
        Assert.Same(second, _brain.ActiveCamera);

        first.MoveToTop();
        // Moving to the top settles ties between equal priorities and cannot lift the camera of
        // priority 0 above the others.
        lowly.MoveToTop();
        _host.Step();
        Assert.Equal((first, 0, false), (_brain.ActiveCamera, X, first.IsOnScreen));

        _brain.Enabled = true;
        _host.Step();
        Assert.Equal((1, true), (X, first.IsOnScreen));
    }

    [Fact]
    public void AChangeBlendsAndAnInterruptedBlendDoesNotJump()
    {
        var near = Camera(0);
        _host.Step();
        Camera(10, "fieldOfView: 60");
        _host.Run(0.5f);
        // Half of the one-second blend has passed, so X is midway between 0 and 10. The field of
        // view is at 50, midway between the default of 40 and 60.
        Assert.Equal(5, X, 2);
        Assert.Equal(50, _brain.Get<Camera>()!.FieldOfView, 1);
        Assert.True(near.IsOnScreen);

        Camera(-10);
        _host.Step();
        // The new blend sets out from the pose shown at the interruption, close to 5. Starting
        // from either camera's own place would jump to 0 or 10.
        Assert.InRange(X, 4.9f, 5);
        _host.Run(1);
        Assert.Equal((-10, false), (X, near.IsOnScreen));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void ANarrowScreenSeesTheWholeWidthOfTheShotAndMoreAboveAndBelow(int width, int height)
    {
        Screen.Resize(width, height);
        _brain.FullWidthAspect = 16 / 9f;
        Camera(0, "fieldOfView: 30");
        _host.Step();

        // Half the width and half the height that are seen at a distance of one.
        var (spread, aspect, shot) = (_brain.Get<Camera>()!.Spread, (float)width / height, MathF.Tan(float.DegreesToRadians(15)));
        // A screen of 1024 by 768 has an aspect of 1.333, below 1.778, so the width stays that of
        // a 16:9 shot and the height grows by 1.778 / 1.333 = 1.333. At 1680 by 720 the aspect is
        // 2.333, so the height stays and the width grows.
        Assert.Equal(shot * Math.Max(aspect, 16 / 9f), spread.X, 4);
        Assert.Equal(shot * Math.Max(1, 16 / 9f / aspect), spread.Y, 4);
    }

    [Fact]
    public void AFollowerCirclesWithItsNodeLagsByItsDampingAndOutlivesItsTarget()
    {
        var target = new SceneNode { Position = new(100, 0, 0) };
        var camera = Camera(0, "distance: 5, damping: 1");
        (camera.Follow, camera.Node.EulerAngles) = (target, new(0, 90, 0));
        _host.Step();
        // Turned by 90 degrees, the camera sits its distance of 5 behind the target on x, at 100 -
        // 5. The first step goes there at once, without damping.
        Assert.Equal(95, X, 3);

        target.Position = new(200, 0, 0);
        _host.Run(1);
        // The goal is now 195, which is 100 away. After the damping time of one second about a
        // hundredth of that is left, hence 194.
        Assert.Equal(194, X, 1);

        target.DestroyNow();
        _host.Run(1);
        // Without its target the camera stays where it was and does not glide on to 195.
        Assert.Equal(194, X, 1);
    }

    [Theory]
    [InlineData("[3, 1]", 1)]
    [InlineData("[-1, 2]", 4)]
    [InlineData("[0, 0]", 0)]
    public void AMixingCameraShowsTheMeanOfItsWeightedParts(string weights, float x)
    {
        // Weights go to the children that have a camera, so NoCamera uses none up. [3, 1] gives (3
        // * 0 + 1 * 4) / 4 = 1. In [-1, 2] the negative weight counts as 0, which gives 4; taken
        // as it stands it would give 8. The priority of 99 must not let a part win over its mixer.
        var mixer = _host.Spawn($$$"""
            MixingCamera: {weights: {{{weights}}}}
            children: [{VirtualCamera: {}}, {name: NoCamera}, {at: [4, 0, 0], VirtualCamera: {priority: 99}}]
            """);
        _host.Step();

        Assert.Same(mixer, _brain.ActiveCamera!.Node);
        Assert.Equal(x, X, 3);
    }

    [Fact]
    public void ABlendListPlaysFromItsStartEachTimeItComesOnScreen()
    {
        // With no blend of the brain's own, X shows the movement of the list alone.
        _brain.BlendTime = 0;
        var list = _host.Spawn("""
            BlendListCamera: {steps: [{camera: A, hold: 1}, {camera: B, blend: 2}]}
            children: [{name: A, at: [2, 0, 0], VirtualCamera: {}}, {name: B, at: [6, 0, 0], VirtualCamera: {}}]
            """).Require<RigCamera>();
        _host.Step();
        // A is held for the first second, the two-second blend is halfway at 4 after the next and
        // reaches 6 after the third, and the last step then stays.
        foreach (var x in (float[])[2, 4, 6, 6])
        {
            _host.Run(1);
            Assert.Equal(x, X, 2);
        }

        Camera(0);
        // The list has to leave the screen for a step, since coming back on is what restarts it;
        // otherwise X would still be 6 below.
        _host.Step();
        list.MoveToTop();
        _host.Step();
        Assert.Equal(2, X);
    }

    private RigCamera Camera(int x, string fields = "") =>
        _host.Spawn($"at: [{x}, 0, 0]\nVirtualCamera: {{{fields}}}").Require<RigCamera>();
}
