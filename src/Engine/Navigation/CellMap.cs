using System.Runtime.InteropServices;

namespace Diorama;

/// <summary>A convex piece of open ground.</summary>
internal sealed class Cell(ConvexShape shape)
{
    public ConvexShape Shape => shape;

    public List<Doorway> Doorways { get; } = [];

    /// <summary>Cells with the same number can be reached from each other.</summary>
    public int Island { get; set; }
}

/// <summary>The way from a cell into a neighbour, with its ends as seen when leaving.</summary>
internal readonly record struct Doorway(Planar Right, Planar Left, Cell Into);

/// <summary>A point and the cell that holds it.</summary>
internal readonly record struct Spot(Planar Point, Cell Cell);

/// <summary>
/// The open ground as linked cells. The triangles are fixed at load; an obstacle only splits those under it into the convex
/// pieces that lie around it, and they are whole again when it goes.
/// </summary>
internal sealed class CellMap
{
    private readonly Patch[] _patches;
    private readonly List<ConvexShape> _obstacles = [];
    private readonly Stack<Cell> _flood = [];

    public CellMap(IEnumerable<ConvexShape> triangles)
    {
        _patches = [.. triangles.Select(triangle => new Patch(triangle))];
        var byCorner = _patches.SelectMany(patch => patch.Triangle.Corners, (patch, corner) => (patch, corner))
            .ToLookup(pair => pair.corner, pair => pair.patch);
        foreach (var patch in _patches)
        {
            var around = patch.Triangle.Corners.SelectMany(corner => byCorner[corner]).Distinct();
            patch.Neighbourhood = [patch, .. around.Where(other => patch.Triangle.BorderWith(other.Triangle) is not null)];
        }

        Recut(_patches);
    }

    /// <summary>Rises whenever ground opens or closes.</summary>
    public int Version { get; private set; }

    public IEnumerable<Cell> Cells => _patches.SelectMany(patch => patch.Cells);

    /// <summary>Costs next to nothing when these are the shapes of the last call.</summary>
    public void SetObstacles(List<ConvexShape> obstacles)
    {
        if (!CollectionsMarshal.AsSpan(obstacles).SequenceEqual(CollectionsMarshal.AsSpan(_obstacles)))
            ReplaceObstacles(obstacles);
    }

    /// <summary>The nearest open point, anywhere or on one island.</summary>
    public Spot? Nearest(Planar point, int? island = null)
    {
        // Most points are on open ground, and the narrow search passes over nearly every triangle.
        const double Narrow = 1e-3;
        return Nearest(point, island, Narrow) ?? Nearest(point, island, double.PositiveInfinity);
    }

    private Spot? Nearest(Planar point, int? island, double reach)
    {
        Spot? nearest = null;
        foreach (var patch in _patches)
        {
            if (!patch.Triangle.IsNear(point, reach)) continue;

            foreach (var cell in patch.Cells)
            {
                if (island is not null && cell.Island != island) continue;

                var closest = cell.Shape.ClosestTo(point);
                if (closest == point) return new Spot(point, cell);
                if (closest.DistanceTo(point) < reach) (nearest, reach) = (new Spot(closest, cell), closest.DistanceTo(point));
            }
        }

        return nearest;
    }

    private void ReplaceObstacles(List<ConvexShape> obstacles)
    {
        ConvexShape[] changed = [.. obstacles.Except(_obstacles), .. _obstacles.Except(obstacles)];
        _obstacles.Clear();
        _obstacles.AddRange(obstacles);
        Recut(Array.FindAll(_patches, patch => Array.Exists(changed, patch.Triangle.IsNear)));
    }

    private void Recut(Patch[] patches)
    {
        foreach (var patch in patches) patch.Cut(_obstacles);
        foreach (var patch in patches.SelectMany(patch => patch.Neighbourhood).Distinct()) patch.Link();
        NumberIslands();
        Version++;
    }

    private void NumberIslands()
    {
        foreach (var cell in Cells) cell.Island = 0;

        var island = 0;
        foreach (var seed in Cells.Where(cell => cell.Island == 0))
        {
            island++;
            _flood.Push(seed);
            while (_flood.TryPop(out var cell))
            {
                if (cell.Island != 0) continue;

                cell.Island = island;
                foreach (var doorway in cell.Doorways) _flood.Push(doorway.Into);
            }
        }
    }

    /// <summary>A triangle and the cells that the obstacles leave of it.</summary>
    private sealed class Patch(ConvexShape triangle)
    {
        public ConvexShape Triangle => triangle;

        /// <summary>Itself and the patches that share an edge with it.</summary>
        public Patch[] Neighbourhood { get; set; } = [];

        public Cell[] Cells { get; private set; } = [];

        public void Cut(List<ConvexShape> obstacles)
        {
            List<ConvexShape> pieces = [triangle];
            foreach (var obstacle in obstacles.Where(triangle.IsNear))
                pieces = [.. pieces.SelectMany(piece => piece.Without(obstacle))];

            Cells = [.. pieces.Select(piece => new Cell(piece))];
        }

        public void Link()
        {
            foreach (var cell in Cells)
            {
                cell.Doorways.Clear();
                foreach (var other in Neighbourhood.SelectMany(patch => patch.Cells))
                {
                    if (other != cell && cell.Shape.BorderWith(other.Shape) is var (right, left))
                        cell.Doorways.Add(new Doorway(right, left, other));
                }
            }
        }
    }
}
