namespace Diorama;

/// <summary>
/// Finds the truly shortest way across cells, so that someone who asks anew in every frame never wavers between two routes.
/// Such a way bends only at the ends of doorways. This is A* over those bends: from each, a wedge of sight spreads from
/// cell to cell, narrowing at every doorway, and the doorway ends that it takes in are the next bends.
/// </summary>
internal sealed class PathSearch
{
    private readonly PriorityQueue<Lead, double> _leads = new();
    private readonly List<Bend> _bends = [];
    private readonly HashSet<Spot> _visited = [];
    private Spot _goal;

    private enum LeadKind { Bend, Wedge, Goal }

    /// <summary>Fills a list with the corners of the way, both ends included; false when there is none.</summary>
    public bool Find(Spot start, Spot goal, List<Planar> corners)
    {
        _goal = goal;
        _leads.Clear();
        _bends.Clear();
        _visited.Clear();
        corners.Clear();

        _bends.Add(new Bend(start.Point, Cost: 0, Previous: -1));
        LookAround(0, start.Cell);
        while (_leads.TryDequeue(out var lead, out _))
        {
            switch (lead.Kind)
            {
                case LeadKind.Goal:
                    corners.Add(goal.Point);
                    for (var i = lead.From; i >= 0; i = _bends[i].Previous) corners.Add(_bends[i].Point);
                    corners.Reverse();
                    return true;
                case LeadKind.Wedge:
                    LookThrough(lead);
                    break;
                case LeadKind.Bend when !_visited.Contains(new Spot(lead.Left, lead.Cell)):
                    _bends.Add(new Bend(lead.Left, _bends[lead.From].CostTo(lead.Left), lead.From));
                    LookAround(_bends.Count - 1, lead.Cell);
                    break;
            }
        }

        return false;
    }

    /// <summary>A bend sees the whole of every cell that it touches.</summary>
    private void LookAround(int bend, Cell cell)
    {
        var eye = _bends[bend].Point;
        if (!_visited.Add(new Spot(eye, cell))) return;
        if (cell == _goal.Cell) Offer(LeadKind.Goal, bend, _goal);

        foreach (var (right, left, into) in cell.Doorways)
        {
            Offer(LeadKind.Bend, bend, new Spot(right, into));
            Offer(LeadKind.Bend, bend, new Spot(left, into));
            if (eye.DistanceTo(eye.ClosestOn(right, left)) <= Planar.Tolerance) LookAround(bend, into);
            else if (eye.LeftOf(right, left) > Planar.Tolerance) OfferWedge(bend, right, left, into);
        }
    }

    private void LookThrough(Lead wedge)
    {
        var eye = _bends[wedge.From].Point;
        if (wedge.Cell == _goal.Cell && IsInWedge(_goal.Point, eye, wedge.Right, wedge.Left))
            Offer(LeadKind.Goal, wedge.From, _goal);

        foreach (var doorway in wedge.Cell.Doorways)
        {
            var (right, left, into) = doorway;
            if (eye.LeftOf(right, left) <= Planar.Tolerance) continue;
            if (!KeepLeftOf(eye, wedge.Right, ref right, ref left) || !KeepLeftOf(wedge.Left, eye, ref right, ref left)) continue;

            if (right == doorway.Right) Offer(LeadKind.Bend, wedge.From, new Spot(right, into));
            if (left == doorway.Left) Offer(LeadKind.Bend, wedge.From, new Spot(left, into));
            if (right.DistanceTo(left) > Planar.Tolerance) OfferWedge(wedge.From, right, left, into);
        }
    }

    private void Offer(LeadKind kind, int bend, Spot spot) =>
        _leads.Enqueue(new Lead(kind, bend, spot.Point, spot.Point, spot.Cell), EstimateVia(bend, spot.Point));

    private void OfferWedge(int bend, Planar right, Planar left, Cell into)
    {
        // A goal on the near side of the doorway is as far, by way of the doorway, as its mirror image.
        var (goal, along) = (_goal.Point, left - right);
        goal += new Planar(along.Z, -along.X) * (2 * Math.Max(0, goal.LeftOf(right, left)) / along.Length);

        var estimate = IsInWedge(goal, _bends[bend].Point, right, left)
            ? _bends[bend].CostTo(goal)
            : Math.Min(EstimateVia(bend, right), EstimateVia(bend, left));
        _leads.Enqueue(new Lead(LeadKind.Wedge, bend, right, left, into), estimate);
    }

    private double EstimateVia(int bend, Planar point) => _bends[bend].CostTo(point) + point.DistanceTo(_goal.Point);

    private static bool IsInWedge(Planar point, Planar eye, Planar right, Planar left) =>
        point.LeftOf(eye, right) >= -Planar.Tolerance && point.LeftOf(eye, left) <= Planar.Tolerance;

    /// <summary>Trims a segment to the left of a line; false when nothing remains.</summary>
    private static bool KeepLeftOf(Planar from, Planar to, ref Planar a, ref Planar b)
    {
        var (sideA, sideB) = (a.LeftOf(from, to), b.LeftOf(from, to));
        if (sideA < 0 && sideB < 0) return false;

        if (sideA < 0) a = Planar.Lerp(a, b, sideA / (sideA - sideB));
        else if (sideB < 0) b = Planar.Lerp(a, b, sideA / (sideA - sideB));
        return true;
    }

    private readonly record struct Bend(Planar Point, double Cost, int Previous)
    {
        public double CostTo(Planar point) => Cost + Point.DistanceTo(point);
    }

    /// <summary>Something seen from a bend and not yet followed up: a point, or a stretch of a doorway into a cell.</summary>
    private readonly record struct Lead(LeadKind Kind, int From, Planar Right, Planar Left, Cell Cell);
}
