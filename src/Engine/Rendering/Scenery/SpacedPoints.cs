namespace Diorama;

/// <summary>
/// Points kept apart by at least a distance, in the order they came. A grid over x and z finds the near ones, so a scatter of
/// thousands costs no more to check than one of dozens.
/// </summary>
internal sealed class SpacedPoints(float spacing)
{
    // A cell a little wider than the spacing: two points closer than that lie in the same or in neighbouring cells, rounding or not.
    private readonly float _cell = Math.Abs(spacing) * 1.01f;
    private readonly Dictionary<(int Column, int Row), List<Vector3>> _cells = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>Keeps the point unless one kept already lies closer than the spacing.</summary>
    public void TryAdd(Vector3 point)
    {
        if (_cell == 0)
        {
            Points.Add(point);
            return;
        }

        var (column, row) = CellOf(point);
        for (var x = column - 1; x <= column + 1; x++)
        {
            for (var z = row - 1; z <= row + 1; z++)
            {
                if (_cells.TryGetValue((x, z), out var near) && IsAnyNear(near, point)) return;
            }
        }

        Points.Add(point);
        if (!_cells.TryGetValue((column, row), out var cell)) _cells[(column, row)] = cell = [];
        cell.Add(point);
    }

    private bool IsAnyNear(List<Vector3> others, Vector3 point)
    {
        foreach (var other in others)
        {
            if (Vector3.DistanceSquared(other, point) < spacing * spacing) return true;
        }

        return false;
    }

    private (int, int) CellOf(Vector3 point) => ((int)MathF.Floor(point.X / _cell), (int)MathF.Floor(point.Z / _cell));
}
