/*
 * Checks rotations and node poses in a headless scene. Generated angles must survive a round trip
 * through Euler form, and a world pose must hold through reparenting and zero-length input. xUnit
 * builds the class anew for each test, so no scene carries over.
 */
using CsCheck;

namespace Diorama.Tests.Core;

public sealed class SpaceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation() =>
        Gen.Select(Gen.Int[-360, 360], Gen.Int[-360, 360], Gen.Int[-360, 360]).Sample((x, y, z) =>
        {
            var angles = Rotations.Euler(x, y, z).ToEuler();
            Assert.True(Vector3.GreaterThanOrEqualAll(angles, Vector3.Zero) && Vector3.LessThanAll(angles, new(360)));
            Assert.InRange(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(angles)), 0, 0.05f);
        });

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var parent = _host.Spawn("{at: [1, 2, 3], turn: [20, 90, 5], scale: 2}");
        var node = _host.Spawn("{at: [4, 0, -1], turn: 90}");

        node.SetParent(parent);

        Assert.True(node.Position.IsNear(new(4, 0, -1)));
        Assert.True(node.Forward.IsNear(Vector3.UnitX));
        // The world scale stays 1, so under a parent of scale 2 the local one becomes 1 / 2.
        Assert.Equal(new Vector3(0.5f), node.LocalScale);
    }

    [Fact]
    public void AZeroRotationOrDirectionLeavesTheRotationAsItIs()
    {
        var node = _host.Spawn("{at: [1, 0, 0]}");
        node.LookAt(new(1, 0, -5));

        // A default rotation is the all-zero quaternion, and looking at one's own position gives
        // no direction. Both are ignored, so the yaw of 180 from facing -Z remains.
        node.Rotation = default;
        node.LookAt(node.Position);

        Assert.Equal(180, node.EulerAngles.Y, 0.01f);
    }
}
