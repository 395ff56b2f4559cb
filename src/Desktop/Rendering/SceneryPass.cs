using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>
/// Draws static scenery, merged into square tiles. A piece that changes once it is merged is left to the <see cref="ModelPass"/>
/// from then on, so nothing can cause a merge in every frame.
/// </summary>
internal sealed class SceneryPass(Gpu gpu)
{
    private const float TileSize = 6;
    private const int TilesBetweenFlushes = 24;

    /// <summary>Anything lower casts no shadow, and is not drawn from afar.</summary>
    private const float SmallHeight = 0.6f;
    private const float SmallRange = 45;

    /// <summary>
    /// A strand of a piece, such as a stem or the point of a blade, that is thinner than this from its centre line to its rim
    /// can look thinner than a pixel where scenery is seen, and is drawn as a faint line there.
    /// </summary>
    private const float ThinStrand = 0.03f;

    /// <summary>
    /// The thinnest stems of scenery are 2 cm across. Where even they are a pixel and a half wide at its far side, a tile is
    /// drawn whole, without blending: there a blade's point narrows under a pixel only at its very end.
    /// </summary>
    private const float ThinnestStem = 0.02f;
    private const float StemPixels = 1.5f;

    private readonly GpuProgram _lighting = gpu.Program("scenery", "LIGHTING", [DrawState.Overwrite], captured: "vLight");
    private readonly GpuProgram _program = gpu.Program("scenery", "PLAIN", [DrawState.Solid]);
    private readonly GpuProgram _strands = gpu.Program("scenery", "STRANDS", [DrawState.Solid | DrawState.Blend]);
    private readonly Dictionary<MeshRenderer, State> _merged = [];
    private readonly HashSet<MeshRenderer> _restless = [];
    private readonly List<Tile> _tiles = [];

    /// <summary>The tiles that the last <see cref="Draw"/> drew without their thin strands, near ones first.</summary>
    private readonly List<Tile> _stranded = [];

    /// <summary>How many of the first <see cref="_stranded"/> tiles still wait for their strands.</summary>
    private int _waiting;
    private ((int Bakes, (Vector3, Vector4, Vector4) Sunshine) Key, int Count) _lit;

    /// <summary>The box of each piece that casts a shadow.</summary>
    public List<Bounds> Casters { get; } = [];

    /// <summary>Rises with each merge.</summary>
    public int Version { get; private set; }

    public bool IsEmpty => _tiles.Count == 0;

    public bool Holds(MeshRenderer renderer) => renderer.Static && _merged.ContainsKey(renderer);

    /// <summary>Brings the tiles up to date; true if they changed.</summary>
    public bool Refresh()
    {
        var hasChanged = false;
        foreach (var (renderer, state) in _merged)
        {
            if (renderer.IsLive && renderer.CanMerge && State.Of(renderer).IsLike(state)) continue;

            _merged.Remove(renderer);
            _restless.Add(renderer);
            hasChanged = true;
        }

        foreach (var renderer in Showing<MeshRenderer>.All)
        {
            if (!renderer.Static || Holds(renderer) || _restless.Contains(renderer) || !renderer.CanMerge) continue;

            _merged.Add(renderer, State.Of(renderer));
            hasChanged = true;
        }

        if (hasChanged) Merge();
        return hasChanged;
    }

    /// <summary>
    /// Works out the light of the tiles in sight that are new, or were lit before the sun or the ground's shadows changed. So
    /// while the sun fades in, only what is seen is lit again in each frame.
    /// </summary>
    /// <param name="bakes">The ground's count of bakes, whose texture is bound.</param>
    public void Light(View view, int bakes)
    {
        if (_lit.Key != (bakes, view.Sunshine)) _lit = ((bakes, view.Sunshine), _lit.Count + 1);

        var isBusy = false;
        foreach (var tile in _tiles)
        {
            if (tile.Lighting == _lit.Count || !view.Sees(tile.Bounds)) continue;

            if (!isBusy)
            {
                gpu.Set(DrawState.Overwrite);
                _lighting.Use();
                gpu.Gl.Enable(EnableCap.RasterizerDiscard);
                isBusy = true;
            }

            tile.Mesh.Capture();
            tile.Lighting = _lit.Count;
        }

        if (isBusy) gpu.Gl.Disable(EnableCap.RasterizerDiscard);
    }

    public void Draw(View view)
    {
        foreach (var tile in _tiles) tile.Distance = view.DistanceTo(tile.Bounds);

        // Near ones first, so that a graphics card never shades what they hide.
        _tiles.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        gpu.Set(DrawState.Solid);
        _program.Use();
        _stranded.Clear();
        var drawn = 0;
        foreach (var tile in _tiles)
        {
            if (tile.Key.IsSmall && tile.Distance > SmallRange) continue;
            if (!view.Camera.CullingMask.Contains(tile.Key.Layer) || !view.Sees(tile.Bounds)) continue;

            var farSide = tile.Distance + tile.Bounds.Size.Length();
            if (tile.FirstStrand == tile.Count || view.PixelsAcross(ThinnestStem, farSide) >= StemPixels) tile.Mesh.Draw();
            else
            {
                if (tile.FirstStrand > 0) tile.Mesh.Draw(0, tile.FirstStrand);
                _stranded.Add(tile);
            }

            if (++drawn % TilesBetweenFlushes == 0) gpu.Flush();
        }

        _waiting = _stranded.Count;
    }

    /// <summary>
    /// Draws the thin strands that <see cref="Draw"/> left out, a pixel wide and as faint as they are thin, of the tiles whose
    /// nearest point is farther from the eye than the distance given, and that are not yet drawn: the far ones first, as they
    /// blend with what is behind them (<see cref="ModelPass.DrawStrands"/>). True if it drew any, and so changed the state.
    /// </summary>
    public bool DrawStrands(float beyond)
    {
        if (_waiting == 0 || _stranded[_waiting - 1].Distance <= beyond) return false;

        gpu.Set(DrawState.Solid | DrawState.Blend);
        _strands.Use();
        for (; _waiting > 0 && _stranded[_waiting - 1].Distance > beyond; _waiting--)
        {
            var tile = _stranded[_waiting - 1];
            tile.Mesh.Draw(tile.FirstStrand, tile.Count - tile.FirstStrand);
            if ((_waiting - 1) % TilesBetweenFlushes == 0) gpu.Flush();
        }

        return true;
    }

    /// <summary>Sends all that casts a shadow through the current program.</summary>
    public void DrawCasters()
    {
        foreach (var (index, tile) in _tiles.Where(tile => tile.Key.Casts).Index())
        {
            tile.Mesh.Draw();

            // A software driver would otherwise hold every triangle of the place at once.
            if (index % TilesBetweenFlushes == 0) gpu.Gl.Finish();
        }
    }

    private static IEnumerable<Piece> PiecesOf(MeshRenderer renderer)
    {
        var state = State.Of(renderer);
        foreach (var (local, tint) in renderer.Copies?.Items ?? [(Matrix4x4.Identity, Color.White)])
        {
            var pose = local * renderer.Node.WorldMatrix;
            var ground = Terrain.Active?.HeightAt(pose.Translation) ?? pose.M42;
            yield return new(state.Mesh, pose, state.Tint * tint, renderer.Sway, ground, renderer.Node.Layer, renderer.CastsShadow);
        }
    }

    /// <summary>
    /// The extra pair of a vertex is its height above the ground and the reach of its sway. The triangles of thin strands come
    /// after all others, from the index given back on; only a tile with such triangles keeps its vertices' strands, which no
    /// other program of this pass reads.
    /// </summary>
    /// <param name="ways">Room for the strand of each vertex, as large as <paramref name="vertices"/>.</param>
    /// <param name="strands">Room for the indices of the thin strands' triangles, as large as <paramref name="indices"/>.</param>
    /// <param name="isThin">Room for whether each vertex of a piece lies on a thin strand.</param>
    private static (GpuMesh Mesh, int FirstStrand) Weld(
        IEnumerable<Piece> pieces, Vertex[] vertices, Strand[] ways, int[] indices, int[] strands, bool[] isThin, GpuMesh into)
    {
        var (vertex, index, strand) = (0, 0, 0);
        foreach (var (mesh, pose, tint, sway, ground, _, _) in pieces)
        {
            Matrix4x4.Invert(pose, out var inverse);
            var normalPose = Matrix4x4.Transpose(inverse);
            var (first, isMirrored) = (vertex, pose.GetDeterminant() < 0);
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                var position = Vector3.Transform(mesh.Positions[i], pose);
                var way = Vector3.TransformNormal(mesh.StrandOf(i), pose);
                isThin[i] = way.LengthSquared() is > 0 and < ThinStrand * ThinStrand;
                ways[vertex] = new(way);
                vertices[vertex++] = new(
                    position,
                    new Vector4(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalPose)), mesh.Finishes[i].Gloss),
                    (mesh.Colors[i] * tint).ToVector() with { W = mesh.Finishes[i].Glow },
                    new(position.Y - ground, sway * Math.Max(0, position.Y - pose.M42)));
            }

            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + (isMirrored ? 2 : 1)], mesh.Indices[i + (isMirrored ? 1 : 2)]);
                var isOnThinStrand = isThin[a] || isThin[b] || isThin[c];
                var (kept, at) = isOnThinStrand ? (strands, strand) : (indices, index);
                (kept[at], kept[at + 1], kept[at + 2]) = (first + a, first + b, first + c);
                if (isOnThinStrand) strand += 3;
                else index += 3;
            }
        }

        strands.AsSpan(0, strand).CopyTo(indices.AsSpan(index));
        var strandsKept = strand > 0 ? ways.AsSpan(0, vertex) : [];
        return (into.Fill(vertices.AsSpan(0, vertex), indices.AsSpan(0, index + strand), strandsKept), index);
    }

    private void Merge()
    {
        Version++;
        _restless.RemoveWhere(renderer => renderer.IsDestroyed);
        var old = _tiles.ToDictionary(tile => tile.Key);
        _tiles.Clear();
        Casters.Clear();

        var groups = _merged.Keys.SelectMany(PiecesOf).GroupBy(piece => piece.Tile).ToArray();
        var vertices = new Vertex[groups.Max(group => (int?)group.Sum(piece => piece.Mesh.Positions.Length)) ?? 0];
        var indices = new int[groups.Max(group => (int?)group.Sum(piece => piece.Mesh.Indices.Length)) ?? 0];
        var ways = new Strand[vertices.Length];
        var strands = new int[indices.Length];
        var isThin = new bool[_merged.Keys.Max(renderer => (int?)renderer.Mesh!.Positions.Length) ?? 0];

        // One piece that starts to move should cost the player one tile's welding, not the whole place's.
        var kept = groups.Where(group => old.GetValueOrDefault(group.Key)?.Pieces.SequenceEqual(group) == true)
            .Select(group => group.Key)
            .ToHashSet();
        foreach (var tile in old.Values.Where(tile => !kept.Contains(tile.Key))) tile.Mesh.Dispose();
        foreach (var group in groups)
        {
            if (kept.Contains(group.Key)) _tiles.Add(old[group.Key]);
            else
            {
                var (mesh, firstStrand) = Weld(group, vertices, ways, indices, strands, isThin, into: new(gpu));
                _tiles.Add(new(group.Key, [.. group], mesh, firstStrand));
            }

            if (group.Key.Casts) Casters.AddRange(group.Select(piece => piece.Bounds));
        }
    }

    private readonly record struct State(Mesh Mesh, Matrix4x4 Pose, Color Tint)
    {
        public static State Of(MeshRenderer renderer) =>
            new(renderer.Mesh!, renderer.Node.WorldMatrix, renderer.Tint * renderer.DrawnMaterial().Color);

        /// <summary>A pose that comes back from a save differs in its last digits, and that is no movement.</summary>
        public bool IsLike(in State other) => Mesh == other.Mesh && Tint == other.Tint
            && Pose - other.Pose is var drift && drift.X.Length() + drift.Y.Length() + drift.Z.Length() + drift.W.Length() < 1e-3f;
    }

    private readonly record struct TileKey(int X, int Z, int Layer, bool IsSmall, bool Casts);

    private sealed record Piece(Mesh Mesh, Matrix4x4 Pose, Color Tint, float Sway, float Ground, int Layer, bool CastsShadow)
    {
        public Bounds Bounds { get; } = Mesh.Bounds.Transformed(Pose);

        public TileKey Tile => new(
            (int)MathF.Floor(Pose.M41 / TileSize), (int)MathF.Floor(Pose.M43 / TileSize), Layer, IsSmall, CastsShadow && !IsSmall);

        private bool IsSmall => Bounds.Size.Y < SmallHeight;
    }

    /// <param name="FirstStrand">Where in the mesh's indices the thin strands start.</param>
    private sealed record Tile(TileKey Key, Piece[] Pieces, GpuMesh Mesh, int FirstStrand)
    {
        public Bounds Bounds { get; } = Pieces.Aggregate(Bounds.Empty, (all, piece) => all.Including(piece.Bounds));

        public int Count { get; } = Pieces.Sum(piece => piece.Mesh.Indices.Length);

        public float Distance { get; set; }

        /// <summary>The count of the lighting that its vertices hold; 0 before the first.</summary>
        public int Lighting { get; set; }
    }
}
