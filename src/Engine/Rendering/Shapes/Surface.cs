namespace Diorama;

/// <summary>The bare triangles of one part while it is being formed and placed.</summary>
internal sealed class Surface
{
    /// <summary>Faces that meet at more than 68° keep a sharp edge.</summary>
    private const float SmoothCosine = 0.37f;

    private List<Vector3> _points = [];
    private List<Vector2> _uvs = [];
    private List<(int A, int B, int C)> _triangles = [];

    /// <summary>For a strand, the point of its centre line that each point stands out from; null for other parts.</summary>
    private List<Vector3>? _centres;

    private Bounds Bounds => _points.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point));

    /// <summary>Adds a sheet of cells. Seen from its front, columns run to the right and rows upward.</summary>
    /// <param name="centre">For a strand, the point of its centre line that a cell's corner stands out from.</param>
    public Surface AddGrid(int columns, int rows, Func<int, int, Vector3> point, Func<int, int, Vector3>? centre = null)
    {
        var first = _points.Count;
        if (centre is not null && first == 0) _centres = [];
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                _points.Add(point(column, row));
                _centres?.Add(centre?.Invoke(column, row) ?? _points[^1]);
                _uvs.Add(new(column / (float)columns, row / (float)rows));
                if (row == rows || column == columns) continue;

                var (corner, above) = (first + row * (columns + 1) + column, first + (row + 1) * (columns + 1) + column);
                _triangles.Add((corner, above, above + 1));
                _triangles.Add((corner, above + 1, corner + 1));
            }
        }

        return this;
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        _triangles.Add((_points.Count, _points.Count + 1, _points.Count + 2));
        _points.AddRange(a, b, c);
        _centres?.AddRange(a, b, c);
        _uvs.AddRange(Vector2.Zero, Vector2.Zero, Vector2.Zero);
    }

    public Surface Transform(Matrix4x4 pose) => Repeat([pose]);

    /// <summary>Replaces it by one copy for each pose.</summary>
    public Surface Repeat(IEnumerable<Matrix4x4> poses)
    {
        var (points, uvs, triangles, centres) = (_points, _uvs, _triangles, _centres);
        (_points, _uvs, _triangles, _centres) = ([], [], [], centres is null ? null : []);
        foreach (var pose in poses)
        {
            var (first, isMirrored) = (_points.Count, pose.GetDeterminant() < 0);
            foreach (var point in points) _points.Add(Vector3.Transform(point, pose));
            if (centres is not null) foreach (var centre in centres) _centres!.Add(Vector3.Transform(centre, pose));
            foreach (var (a, b, c) in triangles) _triangles.Add((first + a, first + (isMirrored ? c : b), first + (isMirrored ? b : c)));
            _uvs.AddRange(uvs);
        }

        return this;
    }

    /// <summary>Pushes points toward and away from the middle, by a share of their distance from it.</summary>
    public void Roughen(float amount, int seed)
    {
        var (center, size) = (Bounds.Center, Vector3.Max(Bounds.Size, new(1e-3f)));
        _points = _points.ConvertAll(point => point + (point - center) * amount * Noise.At((point - center) / size * 4.3f, seed));
    }

    /// <summary>Narrows or widens it toward its top, where the factor is reached.</summary>
    public void Taper(float factor)
    {
        var (bottom, top) = (Bounds.Min.Y, Bounds.Max.Y);
        _points = _points.ConvertAll(Narrow);
        _centres = _centres?.ConvertAll(Narrow);

        Vector3 Narrow(Vector3 point) =>
            (point * float.Lerp(1, factor, Maths.InverseLerp(bottom, top, point.Y))) with { Y = point.Y };
    }

    /// <summary>Curls its y axis toward +z, by so many degrees over its height.</summary>
    public void Bend(float degrees)
    {
        var radius = Bounds.Size.Y / float.DegreesToRadians(degrees);
        if (radius == 0 || !float.IsFinite(radius)) return;

        _points = _points.ConvertAll(Curl);
        _centres = _centres?.ConvertAll(Curl);

        Vector3 Curl(Vector3 point)
        {
            var (sin, cos) = MathF.SinCos(point.Y / radius);
            return new Vector3(point.X, (radius - point.Z) * sin, radius - (radius - point.Z) * cos);
        }
    }

    /// <summary>Drops triangles without area, finds the normals, and paints it from its bottom to its top.</summary>
    public Mesh ToMesh(bool isFaceted, Color bottom, Color top, Finish finish)
    {
        var places = FindPlaces();
        var faces = _triangles.FindAll(face =>
            places[face.A] != places[face.B] && places[face.B] != places[face.C] && places[face.C] != places[face.A]
            && AreaNormal(face).Length() > 0);
        var facesAround = new List<Vector3>[_points.Count];
        foreach (var face in faces)
        {
            foreach (var corner in (ReadOnlySpan<int>)[face.A, face.B, face.C]) (facesAround[places[corner]] ??= []).Add(AreaNormal(face));
        }

        var vertices = new OrderedDictionary<(int Point, Vector3 Normal), int>();
        var indices = new List<int>();
        foreach (var face in faces)
        {
            var own = Vector3.Normalize(AreaNormal(face));
            foreach (var corner in (ReadOnlySpan<int>)[face.A, face.B, face.C])
            {
                vertices.TryAdd((corner, isFaceted ? own : Blend(own, facesAround[places[corner]])), 0, out var index);
                indices.Add(index);
            }
        }

        var (low, high) = (Bounds.Min.Y, Bounds.Max.Y);
        Vector3[] positions = [.. vertices.Keys.Select(vertex => _points[vertex.Point])];
        return new(
            positions,
            [.. indices],
            [.. vertices.Keys.Select(vertex => vertex.Normal)],
            Array.ConvertAll(positions, point => Color.Lerp(bottom, top, Maths.InverseLerp(low, high, point.Y))),
            [.. vertices.Keys.Select(vertex => _uvs[vertex.Point])])
        {
            Finishes = Array.ConvertAll(positions, _ => finish),
            Strands = _centres is not { } centres
                ? []
                : [.. vertices.Keys.Select(vertex => _points[vertex.Point] - centres[vertex.Point])],
        };
    }

    private static Vector3 Blend(Vector3 own, List<Vector3> neighbours)
    {
        var sum = Vector3.Zero;
        foreach (var normal in neighbours)
        {
            if (Vector3.Dot(own, normal) > SmoothCosine * normal.Length()) sum += normal;
        }

        return Vector3.Normalize(sum);
    }

    /// <summary>For each point, the first that lies in the same place: seams and poles are smoothed as one point.</summary>
    private int[] FindPlaces()
    {
        // The odd offset keeps round measures away from the borders between cells.
        var firsts = new Dictionary<Vector3, int>();
        return [.. _points.Select(point => Vector3.Round(point * 5000 + new Vector3(10_000.137f)))
            .Select((cell, index) => firsts.TryAdd(cell, index) ? index : firsts[cell])];
    }

    private Vector3 AreaNormal((int A, int B, int C) face) =>
        Vector3.Cross(_points[face.B] - _points[face.A], _points[face.C] - _points[face.A]);
}
