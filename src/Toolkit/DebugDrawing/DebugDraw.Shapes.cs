/*
 * Builds the figures of DebugDraw from points and hands them to Line, PolyLine or Polygon, which
 * pass them to the selected renderer. Most shapes are laid out around their own origin, and Place
 * then turns and moves them into position. Round shapes take their points from OnCircle, with
 * EdgeCount setting how fine they are. The collider methods only translate a collider into the
 * matching shape.
 */
namespace Zarn.Engine.DebugUtils;

// Flat shapes lie in the x-y plane of their rotation.
public sealed partial class DebugDraw
{
    private static readonly Quaternion _quarterAboutX = Rotations.Euler(90, 0, 0);
    private static readonly Quaternion _quarterAboutY = Rotations.Euler(0, 90, 0);
    private static readonly Quaternion _quarterAboutZ = Rotations.Euler(0, 0, 90);

    public void Circle(Vector3 position, Quaternion rotation, float radius) => PolyLine(Place(position, rotation, Rim(radius)), true);

    public void CircleFilled(Vector3 position, Quaternion rotation, float radius) => Polygon(Place(position, rotation, Rim(radius)));

    /// <summary>
    /// The fan starts at the centre, because a star is not convex and a fan from its rim would
    /// cover the notches. The rim has one step more than a full turn, to close the fan: with
    /// EdgeCount 16 it has 33 points, and step 32 falls on step 0, both at maxRadius.
    /// </summary>
    public void StarFilled(Vector3 position, Quaternion rotation, float minRadius, float maxRadius)
    {
        var rim = Enumerable.Range(0, 2 * EdgeCount + 1).Select(i => OnCircle(i, 2 * EdgeCount, i % 2 == 0 ? maxRadius : minRadius));
        Polygon(Place(position, rotation, [Vector3.Zero, .. rim]));
    }

    public void Rectangle(Vector3 position, Quaternion rotation, Rect rect) => PolyLine(Place(position, rotation, Corners(rect)), true);

    public void RectangleFilled(Vector3 position, Quaternion rotation, Rect rect) => Polygon(Place(position, rotation, Corners(rect)));

    public void Box(Vector3 position, Quaternion rotation, Bounds bounds)
    {
        var (min, max) = bounds;
        var (far, near) = (Face(max.Z), Face(min.Z));
        PolyLine(far, closed: true);
        PolyLine(near, closed: true);
        // Face lists the corners in the same order for both depths, so equal indices are the two
        // ends of one edge. Four lines here and four on each face make the twelve edges.
        for (var i = 0; i < far.Length; i++) Line(far[i], near[i]);

        Vector3[] Face(float z) =>
            Place(position, rotation, [new(max.X, max.Y, z), new(max.X, min.Y, z), new(min.X, min.Y, z), new(min.X, max.Y, z)]);
    }

    public void Cross(Vector3 position, Quaternion rotation, float halfsize)
    {
        foreach (var axis in (Vector3[])[Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY])
        {
            var arm = rotation.Rotate(axis) * halfsize;
            Line(position - arm, position + arm);
        }
    }

    /// <summary>
    /// Three circles at right angles to each other; each quarter turn is made in the sphere's own
    /// frame, before its rotation.
    /// </summary>
    public void Sphere(Vector3 position, Quaternion rotation, float radius)
    {
        Circle(position, rotation, radius);
        Circle(position, rotation * _quarterAboutY, radius);
        Circle(position, rotation * _quarterAboutX, radius);
    }

    /// <summary>The outline of an upright capsule, seen from the side.</summary>
    public void CapsuleProjection(Vector3 position, Quaternion rotation, float radius, float height)
    {
        // With EdgeCount 16 each cap gets 9 of the 18 points. The first 9 are shifted towards one
        // end and the rest towards the other, and the lines that join the two halves form the
        // straight sides.
        var perCap = EdgeCount / 2 + 1;
        var toCap = ToCap(radius, height);
        var outline = Enumerable.Range(0, 2 * perCap).Select(i => OnCircle(i, 2 * perCap, radius) + (i < perCap ? toCap : -toCap));
        PolyLine(Place(position, rotation, outline), closed: true);
    }

    /// <summary>The direction is the capsule's axis: 0 is x, 1 is y and 2 is z.</summary>
    public void Capsule(Vector3 position, Quaternion rotation, float radius, float height, int direction)
    {
        // Turns the axis to local y first, because everything below, ToCap included, takes y as
        // the capsule's axis.
        rotation *= direction switch { <= 0 => _quarterAboutZ, 1 => Quaternion.Identity, _ => _quarterAboutX };
        var toCap = rotation.Rotate(ToCap(radius, height));
        CapsuleProjection(position, rotation, radius, height);
        CapsuleProjection(position, rotation * _quarterAboutY, radius, height);
        // Circle takes its position as it is, so toCap was rotated above; the quarter turn lays
        // the rings across the axis, where the caps begin.
        Circle(position + toCap, rotation * _quarterAboutX, radius);
        Circle(position - toCap, rotation * _quarterAboutX, radius);
    }

    /// <summary>Always upright, wherever the two points lie.</summary>
    public void VertCapsule(Vector3 from, Vector3 to, float radius) =>
        Capsule((from + to) / 2, Quaternion.Identity, radius, Vector3.Distance(from, to), direction: 1);

    public void BoxCollider(BoxCollider collider) =>
        Box(collider.Node.Position, collider.Node.Rotation, Bounds.Around(collider.Center, collider.Size * collider.Node.LocalScale));

    public void SphereCollider(SphereCollider collider) => Sphere(CenterOf(collider), collider.Node.Rotation, collider.Radius);

    public void CapsuleCollider(CapsuleCollider collider) =>
        Capsule(CenterOf(collider), collider.Node.Rotation, collider.Radius, collider.Height, collider.Direction);

    private static Vector3 CenterOf(SolidCollider collider) => collider.Node.Position + collider.Node.ToWorldDirection(collider.Center);

    /// <summary>
    /// From the centre to the middle of a cap. The height includes both caps: height 6 and radius 1
    /// give 2, so the tips lie at 3. A height below twice the radius gives 0, and the capsule
    /// becomes a sphere.
    /// </summary>
    private static Vector3 ToCap(float radius, float height) => new(0, Math.Max(0, height - 2 * radius) / 2, 0);

    private static Vector3 OnCircle(int step, int steps, float radius) => new(VectorUtils.MakeByAngle(MathF.Tau * step / steps, radius), 0);

    /// <summary>
    /// The corners go round the edge; in another order the outline would cross itself and the fan
    /// would fill wrongly.
    /// </summary>
    private static Vector3[] Corners(Rect rect) =>
        [new(rect.Min, 0), new(rect.Max.X, rect.Y, 0), new(rect.Max, 0), new(rect.X, rect.Max.Y, 0)];

    private static Vector3[] Place(Vector3 position, Quaternion rotation, IEnumerable<Vector3> points) =>
        [.. points.Select(point => position + rotation.Rotate(point))];

    /// <summary>
    /// The first point is not repeated at the end, so an outline from these points must be drawn
    /// closed.
    /// </summary>
    private IEnumerable<Vector3> Rim(float radius) => Enumerable.Range(0, EdgeCount).Select(i => OnCircle(i, EdgeCount, radius));
}
