namespace Diorama;

/// <summary>
/// Strews seeded copies of templates over the ground around its node as the file is read: over an area, a ring or along a
/// line. They keep off the terrain's paths and clearings. A pair of numbers is a range from which each copy draws.
/// </summary>
public sealed class Scatter : Component, ITreeBuilder
{
    private const int TriesPerCopy = 20;

    /// <summary>An instance of a template carries these, so that one which changes the values can strew afresh.</summary>
    [Authored] private List<SceneNode> _strewn = [];

    /// <summary>The paths of the templates; one listed twice comes twice as often.</summary>
    public List<string> Of { get; set; } = [];

    /// <summary>Fewer are placed when there is no room.</summary>
    public int Count { get; set; } = 10;

    public int Seed { get; set; }

    /// <summary>The width and depth of a rectangle.</summary>
    public Vector2 Area { get; set; } = new(10);

    /// <summary>The inner and outer radius of a ring, which takes the place of the area.</summary>
    public Vector2? Ring { get; set; }

    /// <summary>The x and z of points on a smooth line, which takes the place of the area.</summary>
    public List<Vector2> Line { get; set; } = [];

    /// <summary>The width of the band along the line.</summary>
    public float Width { get; set; } = 2;

    /// <summary>The width and depth of a rounded rectangle in the middle that stays empty.</summary>
    public Vector2 Hole { get; set; }

    /// <summary>How many copies huddle together.</summary>
    public int Clump { get; set; } = 1;

    /// <summary>The least distance between two copies.</summary>
    public float Spacing { get; set; } = 0.4f;

    public Vector2 Scale { get; set; } = new(0.8f, 1.25f);

    public Vector2 Yaw { get; set; } = new(0, 360);

    /// <summary>Each copy is tinted with a colour between white and this.</summary>
    public Color Tint { get; set; } = new(0.84f, 0.9f, 0.86f);

    /// <summary>The distance kept from paths and clearings; a large negative one ignores them.</summary>
    public float Margin { get; set; } = 0.3f;

    /// <summary>Further places to leave empty, in the terrain's x and z.</summary>
    public List<TerrainSpot> Clear { get; set; } = [];

    /// <summary>Floats the copies on water, where otherwise they stay on dry land.</summary>
    public bool OnWater { get; set; }

    public void Build()
    {
        SceneNode.DestroyTogether([.. _strewn]);
        _strewn.Clear();

        List<SceneNode> templates = [.. Of.Select(FindTemplate).OfType<SceneNode>()];
        if (templates is []) return;

        Node.GetInParents<OnGround>()?.Build();
        var random = new Random(Seed);
        var batches = new Dictionary<SceneNode, Copies>();
        foreach (var position in FindPositions(random))
        {
            var template = templates[random.Next(templates.Count)];
            var scale = template.LocalScale * Within(Scale, random);
            var rotation = Rotations.Euler(0, Within(Yaw, random), 0) * template.LocalRotation;
            var tint = Color.Lerp(Color.White, Tint, random.NextSingle());
            var at = Node.ToLocalPoint(position) + template.LocalPosition;

            // Thousands of tufts as nodes would slow every search of the scene.
            if (template is { Children: [], Components: [MeshRenderer { Static: true, Copies: null }] })
            {
                if (!batches.TryGetValue(template, out var copies))
                {
                    batches[template] = copies = new();
                    AddCopy(template, Vector3.Zero, Quaternion.Identity, Vector3.One).Require<MeshRenderer>().Copies = copies;
                }

                var pose = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
                copies.List.Add((pose with { Translation = at }, tint));
            }
            else
            {
                foreach (var part in AddCopy(template, at, rotation, scale).GetAllInChildren<MeshRenderer>()) part.Tint *= tint;
            }
        }
    }

    private static float Within(Vector2 range, Random random) => float.Lerp(range.X, range.Y, random.NextSingle());

    private static Vector2 InRing(Vector2 radii, Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Within(radii * radii, random));
    }

    private SceneNode? FindTemplate(string path)
    {
        var template = Assets.Load<SceneNode>(path);
        if (template is not null && !AssetFolder.IsBeingRead(template)) return template;

        Origin?.Fault(template is null ? $"no template at \"{path}\"" : $"\"{path}\" includes itself");
        return null;
    }

    private SceneNode AddCopy(SceneNode template, Vector3 position, Quaternion turn, Vector3 scale)
    {
        var copy = template.Instantiate(Node, setUp: node =>
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, turn, scale));
        _strewn.Add(copy);
        return copy;
    }

    private List<Vector3> FindPositions(Random random)
    {
        var terrain = Terrain.Near(Node);
        var waters = Node.Root.GetAllInChildren<Water>(includeInactive: true);
        var line = Spline.Through(Line, 5);
        var taken = new SpacedPoints(Spacing);
        var clumpCenter = Vector2.Zero;
        for (var tries = 0; taken.Points.Count < Count && tries < Count * TriesPerCopy; tries++)
        {
            if (tries % Math.Max(1, Clump) == 0) clumpCenter = Propose(line, random);
            var point = Clump > 1 ? clumpCenter + InRing(new(0, Spacing * MathF.Sqrt(Clump) * 1.3f), random) : clumpCenter;
            if (IsInHole(point)) continue;

            var position = Node.ToWorldPoint(new(point.X, 0, point.Y));
            position.Y = terrain?.HeightAt(position) ?? position.Y;
            var water = waters.Find(water => water.Covers(position, margin: OnWater ? -0.15f : 0.05f));
            if (OnWater == (water is null) || !IsFree(position, terrain)) continue;

            position.Y = water?.Node.Position.Y ?? position.Y;
            taken.TryAdd(position);
        }

        return taken.Points;
    }

    private Vector2 Propose(List<Vector2> line, Random random)
    {
        if (line.Count < 2 && Ring is { } ring) return InRing(ring, random);
        if (line.Count < 2) return Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);

        var piece = random.Next(line.Count - 1);
        return Vector2.Lerp(line[piece], line[piece + 1], random.NextSingle()) + InRing(new(0, Width / 2), random);
    }

    private bool IsInHole(Vector2 point) => Hole is { X: > 0, Y: > 0 } && point * 2 / Hole is var share && (share * share).Length() < 1;

    private bool IsFree(Vector3 position, Terrain? terrain)
    {
        var point = terrain?.ToMap(position) ?? new(position.X, position.Z);
        if (Clear.Concat(terrain?.Clearings ?? []).Any(place => place.DistanceTo(point) < place.Radius + Margin)) return false;

        return terrain is null || (Vector2.LessThanOrEqualAll(Vector2.Abs(point), terrain.Size / 2)
            && !terrain.Paths.Exists(path => path.Color.A > 0 && path.DistanceWithin(point, path.Width / 2 + Margin) is not null));
    }
}
