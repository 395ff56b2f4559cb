/*
 * Holds the flat geometry under the navigation mesh: CellMap cuts ground triangles around
 * obstacles with Without, then finds doorways between the pieces with BorderWith. The constructor
 * settles corner order, area and bounding box, and nothing alters them afterwards, so Without can
 * hand back the same instance. There is no value equality, so two shapes with equal corners still
 * differ, and CellMap tells by reference whether its obstacles have changed.
 */
namespace Diorama;

/// <summary>A convex polygon on the map, with its inside on the left of its edges.</summary>
internal sealed class ConvexShape
{
    private readonly Planar[] _corners;
    /// <summary>
    /// The box starts inside out, so the first corner replaces both limits.
    /// </summary>
    private readonly Planar _min = new(double.MaxValue, double.MaxValue);
    private readonly Planar _max = new(double.MinValue, double.MinValue);

    /// <summary>The corners may go round either way.</summary>
    public ConvexShape(IEnumerable<Planar> corners)
    {
        _corners = [.. corners];
        for (var i = 0; i < Count; i++)
        {
            var (corner, next) = (this[i], this[i + 1]);
            _min = new(Math.Min(_min.X, corner.X), Math.Min(_min.Z, corner.Z));
            _max = new(Math.Max(_max.X, corner.X), Math.Max(_max.Z, corner.Z));
            // Sums signed triangles fanned out from corner 0; a 2 by 3 rectangle gives 0 + 3 + 3 +
            // 0 = 6. A negative sum means the inside is on the right, hence the reversal below.
            Area += this[0].LeftOf(corner, next) * corner.DistanceTo(next) / 2;
        }

        if (Area < 0) Array.Reverse(_corners);
        Area = Math.Abs(Area);
    }

    public IReadOnlyList<Planar> Corners => _corners;

    public int Count => _corners.Length;

    public double Area { get; }

    /// <summary>The index wraps round.</summary>
    public Planar this[int index] => _corners[index % _corners.Length];

    /// <summary>False when even the boxes around the two are apart.</summary>
    public bool IsNear(ConvexShape other) =>
        _min.X - other._max.X <= Planar.Tolerance && other._min.X - _max.X <= Planar.Tolerance
        && _min.Z - other._max.Z <= Planar.Tolerance && other._min.Z - _max.Z <= Planar.Tolerance;

    /// <summary>False when even the box around it is out of a point's reach.</summary>
    public bool IsNear(Planar point, double reach) =>
        point.X >= _min.X - reach && point.X <= _max.X + reach && point.Z >= _min.Z - reach && point.Z <= _max.Z + reach;

    /// <summary>The point itself when it is inside.</summary>
    public Planar ClosestTo(Planar point)
    {
        var (closest, distance) = (point, double.MaxValue);
        for (var i = 0; i < Count; i++)
        {
            // Only edges with the point on their outer side can hold the nearest spot. If none
            // has, the point comes back unchanged, which CellMap tests with an exact comparison.
            if (point.LeftOf(this[i], this[i + 1]) >= 0) continue;

            var onEdge = point.ClosestOn(this[i], this[i + 1]);
            if (point.DistanceTo(onEdge) < distance) (closest, distance) = (onEdge, point.DistanceTo(onEdge));
        }

        return closest;
    }

    /// <summary>What remains outside another shape, as convex pieces.</summary>
    public List<ConvexShape> Without(ConvexShape hole)
    {
        if (!IsNear(hole)) return [this];

        var pieces = new List<ConvexShape>();
        var rest = this;
        for (var i = 0; i < hole.Count; i++)
        {
            if (rest.PartLeftOf(hole[i + 1], hole[i]) is not { } outside) continue;
            // Nothing is left inside this edge, so the shapes do not overlap; the pieces cut so
            // far are dropped and the shape stays whole.
            if (rest.PartLeftOf(hole[i], hole[i + 1]) is not { } inside) return [this];

            pieces.Add(outside);
            rest = inside;
        }

        // The last rest lies under the hole and is left out, so a covered shape gives an empty
        // list. A 4 by 4 square around a centred 2 by 2 hole gives areas 4, 3, 3 and 2.
        return pieces;
    }

    /// <summary>The stretch of its border that it shares with a neighbour, as seen when leaving through it.</summary>
    public (Planar Right, Planar Left)? BorderWith(ConvexShape other)
    {
        const double NarrowestGap = 1e-4;
        if (!IsNear(other)) return null;

        for (var i = 0; i < Count; i++)
        {
            for (var j = 0; j < other.Count; j++)
            {
                var (from, to, otherFrom, otherTo) = (this[i], this[i + 1], other[j], other[j + 1]);
                var along = to - from;
                // Neighbours' edges run in opposite directions, so otherTo pairs with from. With
                // this edge from 0 to 4 and the other from 6 to 1, the stretch is 1 to 4.
                var right = along.Dot(otherTo - from) > 0 ? otherTo : from;
                var left = along.Dot(otherFrom - to) < 0 ? otherFrom : to;
                if (along.Dot(left - right) > NarrowestGap * along.Length && IsOnBoth(right) && IsOnBoth(left))
                    return (right, left);

                bool IsOnBoth(Planar point) =>
                    Math.Abs(point.LeftOf(from, to)) + Math.Abs(point.LeftOf(otherFrom, otherTo)) < Planar.Tolerance;
            }
        }

        return null;
    }

    private ConvexShape? PartLeftOf(Planar from, Planar to)
    {
        // Rounding noise becomes exactly 0, so a corner on the line goes to both halves and adds
        // no crossing.
        var sides = Array.ConvertAll(_corners, corner => corner.LeftOf(from, to) is var side && Math.Abs(side) > 1e-8 ? side : 0);
        if (sides.Max() <= 0) return null;

        var corners = new List<Planar>();
        for (var i = 0; i < Count; i++)
        {
            var (side, nextSide) = (sides[i], sides[(i + 1) % Count]);
            if (side >= 0) corners.Add(this[i]);
            // Sides of 3 and -1 put the crossing 3/4 of the way along the edge.
            if (side * nextSide < 0) corners.Add(Planar.Lerp(this[i], this[i + 1], side / (side - nextSide)));
        }

        return new ConvexShape(corners);
    }
}
