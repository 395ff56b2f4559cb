using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Diorama;

/// <summary>A piece of the map, in the x and z of the mesh's node: an outline, a circle or a corridor.</summary>
public sealed class NavMeshArea : ISharedContent, IContentChecked
{
    private const int SegmentsPerQuarter = 4;

    public List<Vector2> Outline { get; set; } = [];

    /// <summary>The x and z of its middle, and its radius.</summary>
    public Vector3 Circle { get; set; }

    /// <summary>The middle line of a corridor with round ends.</summary>
    public List<Vector2> Path { get; set; } = [];

    public float Width { get; set; } = 3;

    void IContentChecked.AfterRead(ContentValue source, ContentReader reader)
    {
        if ((Outline.Count, Circle.Z, Path.Count) is not (( >= 3, 0, 0) or (0, > 0, 0) or (0, 0, >= 2)) || Width <= 0)
            source.Fault("an area is one of: an outline of three or more points, a circle [x, z, radius], a path of two or more");
    }

    /// <summary>The triangles, in the world, of the walkable areas less the holes and cutouts.</summary>
    internal static IEnumerable<ConvexShape> Triangulate(
        SceneNode frame, List<NavMeshArea> walkable, List<NavMeshArea> holes, IEnumerable<ConvexShape> cutouts)
    {
        // Working to the millimetre makes the cutting robust whatever overlaps or touches.
        var precision = new PrecisionModel(1000);
        var open = Unite(walkable.Select(area => area.ToGeometry(frame)));

        // Most of a scene's trees stand beyond the walkable ground.
        var solids = cutouts.Select(shape => ToPolygon(shape.Corners)).Where(PreparedGeometryFactory.Prepare(open).Intersects);
        var closed = Unite(holes.Select(area => area.ToGeometry(frame)).Concat(solids));
        return PolygonExtracter.GetPolygons(OverlayNG.Overlay(open, closed, OverlayNG.DIFFERENCE, precision))
            .Where(polygon => !polygon.IsEmpty)
            .SelectMany(polygon => new ConstrainedDelaunayTriangulator(polygon).GetTriangles())
            .Select(triangle => Enumerable.Range(0, 3).Select(triangle.GetCoordinate))
            .Select(corners => new ConvexShape(corners.Select(corner => new Planar(corner.X, corner.Y))))
            .Where(triangle => triangle.Area > 1e-9);

        static Geometry Unite(IEnumerable<Geometry> parts) => OverlayNGRobust.Union(parts.Append(Polygon.Empty));
    }

    private static Polygon ToPolygon(IReadOnlyList<Planar> corners) =>
        new(new LinearRing(ToCoordinates([.. corners, corners[0]])));

    private static Coordinate[] ToCoordinates(IEnumerable<Planar> points) =>
        [.. points.Select(point => new Coordinate(point.X, point.Z))];

    private Geometry ToGeometry(SceneNode frame)
    {
        if (Outline.Count >= 3) return GeometryFixer.Fix(ToPolygon([.. Outline.Select(ToWorld)]));

        var middle = ToWorld(new Vector2(Circle.X, Circle.Y));
        return Path.Count >= 2
            ? new LineString(ToCoordinates(Path.Select(ToWorld))).Buffer(Width / 2 * frame.Scale.X, SegmentsPerQuarter)
            : new Point(middle.X, middle.Z).Buffer(Circle.Z * frame.Scale.X, SegmentsPerQuarter);

        Planar ToWorld(Vector2 point) => Planar.Of(frame.ToWorldPoint(new Vector3(point.X, 0, point.Y)));
    }
}
