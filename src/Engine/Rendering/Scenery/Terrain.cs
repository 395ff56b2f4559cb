namespace Diorama;

/// <summary>A round place on a terrain, with the height that a hill adds there or at which a flat lies.</summary>
public sealed record TerrainSpot(float X, float Z, float Radius, float Height = 0) : ISharedContent
{
    public float DistanceTo(Vector2 point) => Vector2.Distance(point, new(X, Z));
}

/// <summary>A round, soft-edged patch of colour.</summary>
public sealed record Patch(float X, float Z, float Radius, Color Color) : ISharedContent;

/// <summary>A smooth line on a terrain: a painted path or, with a height, a ridge or a stream's bed.</summary>
public sealed class Trail : ISharedContent
{
    private List<Vector2>? _line;
    private List<(Vector2 Min, Vector2 Max, int First, int Last)>? _stretches;

    /// <summary>As x and z.</summary>
    public List<Vector2> Points { get; set; } = [];

    public float Width { get; set; } = 2;

    /// <summary>Clear leaves the ground's own colour, and lets things be scattered on it.</summary>
    public Color Color { get; set; } = new(0.91f, 0.8f, 0.57f);

    public float Height { get; set; }

    /// <summary>The points with enough between them to look smooth.</summary>
    public IReadOnlyList<Vector2> Line => _line ??= Spline.Through(Points, 5);

    public float DistanceTo(Vector2 point) => MathF.Sqrt(NearestSquared(point, 0, Line.Count - 1));

    /// <summary>
    /// The same as <see cref="DistanceTo"/> where that is less than a distance, and null elsewhere, but quick for points far from
    /// the line: the stretches of the line whose boxes lie well beyond reach are passed over, and what remains gives the same
    /// nearest point.
    /// </summary>
    public float? DistanceWithin(Vector2 point, float distance)
    {
        // Wider than the distance by far more than rounding could move a point.
        var reach = new Vector2(Math.Max(distance, 0) + 1);
        var nearest = float.MaxValue;
        foreach (var (min, max, first, last) in _stretches ??= FindStretches())
        {
            if (Vector2.LessThanOrEqualAll(min - reach, point) && Vector2.LessThanOrEqualAll(point, max + reach))
                nearest = Math.Min(nearest, NearestSquared(point, first, last));
        }

        return MathF.Sqrt(nearest) is var within && within < distance ? within : null;
    }

    /// <summary>The squared distance to the part of the line between two of its points.</summary>
    private float NearestSquared(Vector2 point, int first, int last)
    {
        var line = Line;
        var nearest = float.MaxValue;
        for (var i = first + 1; i <= last; i++)
        {
            var (from, way) = (line[i - 1], line[i] - line[i - 1]);
            var along = Maths.Clamp01(Vector2.Dot(point - from, way) / Math.Max(way.LengthSquared(), 1e-9f));
            nearest = Math.Min(nearest, Vector2.DistanceSquared(point, from + way * along));
        }

        return nearest;
    }

    private List<(Vector2 Min, Vector2 Max, int First, int Last)> FindStretches()
    {
        const int Steps = 8;
        var line = Line;
        var stretches = new List<(Vector2, Vector2, int, int)>();
        for (var first = 0; first < line.Count - 1; first += Steps)
        {
            var last = Math.Min(first + Steps, line.Count - 1);
            var (min, max) = (line[first], line[first]);
            for (var i = first + 1; i <= last; i++) (min, max) = (Vector2.Min(min, line[i]), Vector2.Max(max, line[i]));
            stretches.Add((min, max, first, last));
        }

        return stretches;
    }
}

/// <summary>
/// The ground of a place: a height field centred on its node, which may be moved but not turned or scaled. Its features are
/// given in x and z from that centre. It takes the shadows of all static scenery.
/// </summary>
public sealed class Terrain : MeshRenderer, IContentChecked, ITreeBuilder
{
    private const int MaxCells = 400;

    public static Terrain? Active => Showing<Terrain>.Latest;

    public Vector2 Size { get; set; } = new(80);

    /// <summary>The edge of one cell of the grid.</summary>
    public float Cell { get; set; } = 1;

    public int Seed { get; set; }

    /// <summary>The height of the gentle unevenness that lies over everything.</summary>
    public float Relief { get; set; } = 0.35f;

    /// <summary>The distance from one rise of that unevenness to the next.</summary>
    public float ReliefSize { get; set; } = 8;

    /// <summary>How high the outer third rises, to hide the edge of the world.</summary>
    public float Rim { get; set; }

    /// <summary>A negative height makes a hollow.</summary>
    public List<TerrainSpot> Hills { get; set; } = [];

    /// <summary>Level within their radius, and blended into the land around.</summary>
    public List<TerrainSpot> Flats { get; set; } = [];

    public List<Trail> Paths { get; set; } = [];

    public List<Patch> Patches { get; set; } = [];

    /// <summary>Where nothing is scattered.</summary>
    public List<TerrainSpot> Clearings { get; set; } = [];

    public Color Color { get; set; } = new(0.45f, 0.73f, 0.33f);

    /// <summary>Drifts over the main colour in broad blotches.</summary>
    public Color Mottle { get; set; } = new(0.62f, 0.82f, 0.36f);

    /// <summary>The colour of steep slopes; clear for none.</summary>
    public Color Cliff { get; set; }

    private int Columns => Math.Clamp((int)MathF.Round(Size.X / Cell), 1, MaxCells);

    private int Rows => Math.Clamp((int)MathF.Round(Size.Y / Cell), 1, MaxCells);

    /// <summary>The terrain in the same file as a node, while that is being read.</summary>
    internal static Terrain? Near(SceneNode node) => node.Root.GetInChildren<Terrain>(includeInactive: true);

    /// <summary>The world height of the drawn surface under a world point; beyond the edge, the edge's.</summary>
    public float HeightAt(Vector3 point)
    {
        if (Mesh is null) return Node.Position.Y;

        var (columns, rows) = (Columns, Rows);
        var grid = Vector2.Clamp(ToMap(point) / Size + new Vector2(0.5f), Vector2.Zero, Vector2.One) * new Vector2(columns, rows);
        var (column, row) = (Math.Min((int)grid.X, columns - 1), Math.Min((int)grid.Y, rows - 1));
        var (u, v) = (grid.X - column, grid.Y - row);
        var corner = row * (columns + 1) + column;
        var points = Mesh.Positions;
        var (near, far, side) = (points[corner].Y, points[corner + columns + 2].Y, points[corner + (u > v ? 1 : columns + 1)].Y);
        return Node.Position.Y + near + (side - near) * Math.Max(u, v) + (far - side) * Math.Min(u, v);
    }

    /// <summary>A world point as x and z from the terrain's centre.</summary>
    public Vector2 ToMap(Vector3 point) => new(point.X - Node.Position.X, point.Z - Node.Position.Z);

    void IContentChecked.AfterRead(ContentValue source, ContentReader reader)
    {
        if (Size is { X: > 0, Y: > 0 } && Cell > 0 && ReliefSize > 0) Mesh = MakeMesh();
        else source.Fault("size, cell and reliefSize must be above 0");
    }

    /// <summary>Also drops the nodes that came, with their <see cref="OnGround"/>, from templates.</summary>
    void ITreeBuilder.Build() => Node.Root.GetAllInChildren<OnGround>(includeInactive: true).ForEach(dropped => dropped.Build());

    protected override void OnCreate() => Mesh ??= MakeMesh();

    protected override void OnEnable() => Showing<Terrain>.Add(this);

    protected override void OnDisable() => Showing<Terrain>.Remove(this);

    private Mesh MakeMesh()
    {
        var (columns, rows) = (Columns, Rows);
        var uvs = new Vector2[(columns + 1) * (rows + 1)];
        var indices = new List<int>();
        for (var i = 0; i < uvs.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            uvs[i] = new(column / (float)columns, row / (float)rows);
            if (row < rows && column < columns) indices.AddRange(i, i + columns + 1, i + columns + 2, i, i + columns + 2, i + 1);
        }

        var positions = Array.ConvertAll(uvs, uv => Raise((uv - new Vector2(0.5f)) * Size));
        var mesh = new Mesh(positions, [.. indices], uvs: uvs);
        for (var i = 0; i < uvs.Length; i++)
        {
            var color = Color.Lerp(Color, Mottle, 0.45f + 0.8f * Noise.At(positions[i].Flat() / 5, Seed + 2));
            mesh.Colors[i] = Color.Lerp(color, Cliff with { A = 1 }, Cliff.A * Maths.InverseLerp(0.88f, 0.72f, mesh.Normals[i].Y));
        }

        return mesh;
    }

    private Vector3 Raise(Vector2 point)
    {
        var level = new Vector3(point.X, 0, point.Y);
        var height = Relief * (Noise.At(level / ReliefSize, Seed) + 0.3f * Noise.At(level / ReliefSize * 2.7f, Seed + 1));
        var outward = Vector2.Abs(point / Size * 2);
        height += Rim * Maths.SmoothStep(Math.Max(outward.X, outward.Y) * 3 - 2);

        foreach (var hill in Hills) height += hill.Height * Falloff(hill.DistanceTo(point), 0, hill.Radius);
        foreach (var flat in Flats)
            height = float.Lerp(height, flat.Height, Falloff(flat.DistanceTo(point), flat.Radius, flat.Radius * 1.3f + 2));
        foreach (var path in Paths)
        {
            // A bed or a ridge does nothing beyond its width, and most of the ground lies beyond it.
            if (path.Height != 0 && (path.Width <= 0 ? path.DistanceTo(point) : path.DistanceWithin(point, path.Width)) is { } distance)
                height += path.Height * Falloff(distance, path.Width / 6, path.Width);
        }

        return level with { Y = height };

        static float Falloff(float distance, float full, float none) => Maths.SmoothStep(Maths.InverseLerp(none, full, distance));
    }
}
