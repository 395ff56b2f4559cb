namespace Diorama;

/// <summary>
/// The ground of a scene that agents may walk on, built before any script runs. It has one storey and does not move.
/// The static queries go to the mesh that was enabled last, and see every obstacle as it is at that moment.
/// </summary>
public sealed class NavMesh : Component
{
    /// <summary>A mask of areas. All open ground is area 0.</summary>
    public const int AllAreas = ~0;

    private readonly PathSearch _search = new();
    private readonly List<Planar> _corners = [];
    private readonly List<ConvexShape> _obstacles = [];
    private CellMap _map = new([]);
    private Terrain? _terrain;

    public List<NavMeshArea> Walkable { get; set; } = [];

    public List<NavMeshArea> Holes { get; set; } = [];

    /// <summary>How far walkers keep from cutouts and obstacles.</summary>
    public float Clearance { get; set; } = 0.35f;

    /// <summary>Bridges and floors. The highest of these, live or not, and of the scene's terrain gives the height.</summary>
    public List<Collider> Ground { get; set; } = [];

    /// <summary>The mesh in use, brought up to date with the obstacles.</summary>
    internal static NavMesh? Current => NavigationScene.Current.Meshes is [.., var mesh] ? mesh.WithObstacles() : null;

    internal int Version => _map.Version;

    /// <summary>Finds the nearest point of open ground, if it is within a distance.</summary>
    public static bool SamplePosition(Vector3 point, out Vector3 nearest, float maxDistance)
    {
        nearest = point;
        if (Current is not { } mesh || mesh._map.Nearest(Planar.Of(point)) is not { } spot) return false;

        nearest = mesh.OnGround(spot.Point);
        return Vector3.Distance(point, nearest) <= maxDistance;
    }

    /// <summary>Finds the shortest way between the open points nearest to two points; false when the path is invalid.</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path, int areaMask = AllAreas)
    {
        path.ClearCorners();
        if ((areaMask & 1) != 0) Current?.FindPath(Planar.Of(from), Planar.Of(to), path);
        return path.Status != NavMeshPathStatus.Invalid;
    }

    /// <summary>
    /// Works out the ground of a scene that has only been read, and keeps nothing. The cutting and triangulating code is slow
    /// the first time it runs in a process, so a scene that loads later finds it ready.
    /// </summary>
    internal static void Rehearse(SceneNode scene)
    {
        var cutouts = scene.GetAllInChildren<NavMeshCutout>(includeInactive: true).Where(cutout => cutout.Enabled);
        foreach (var mesh in scene.GetAllInChildren<NavMesh>(includeInactive: true)) _ = mesh.MapAround(cutouts);
    }

    /// <summary>Where there is no ground, the point is at the height of the mesh's node.</summary>
    internal Vector3 OnGround(Planar point)
    {
        var height = _terrain?.HeightAt(point.AtHeight(0));
        foreach (var collider in Ground)
        {
            var down = new Ray(point.AtHeight(collider.Bounds.Max.Y + 1), -Vector3.UnitY);
            if (collider.Intersect(down, float.PositiveInfinity, out var hit))
                height = Math.Max(height ?? hit.Point.Y, hit.Point.Y);
        }

        return point.AtHeight(height ?? Node.Position.Y);
    }

    protected override void OnCreate()
    {
        _terrain = SceneNode.FindComponent<Terrain>();
        _map = MapAround(SceneNode.FindComponents<NavMeshCutout>().Where(cutout => cutout.Enabled));
    }

    private CellMap MapAround(IEnumerable<NavMeshCutout> cutouts) =>
        new(NavMeshArea.Triangulate(Node, Walkable, Holes, cutouts.Select(cutout => cutout.Trace(Clearance))));

    protected override void OnEnable() => NavigationScene.Current.Meshes.Add(this);

    protected override void OnDisable() => NavigationScene.Current.Meshes.Remove(this);

    private NavMesh WithObstacles()
    {
        _obstacles.Clear();
        foreach (var obstacle in NavigationScene.Current.Obstacles)
        {
            if (obstacle.Blocks) _obstacles.Add(obstacle.Outline(Clearance));
        }

        _map.SetObstacles(_obstacles);
        return this;
    }

    private void FindPath(Planar from, Planar to, NavMeshPath path)
    {
        if (_map.Nearest(from) is not { } start || _map.Nearest(to) is not { } goal) return;

        var isCutOff = goal.Cell.Island != start.Cell.Island;
        if (isCutOff) goal = _map.Nearest(to, start.Cell.Island) ?? start;
        if (!_search.Find(start, goal, _corners)) return;

        foreach (var corner in _corners)
        {
            var point = OnGround(corner);
            if (path.Corners is [.., var last] && last.IsNear(point)) path.Corners[^1] = point;
            else path.Corners.Add(point);
        }

        path.Status = isCutOff ? NavMeshPathStatus.Partial : NavMeshPathStatus.Complete;
    }
}
