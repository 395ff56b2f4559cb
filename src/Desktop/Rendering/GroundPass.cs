/*
 * Draws the terrain in two steps that must come in order: Prepare, then Draw. Prepare compares the
 * active terrain, the scenery's version and the sun with what the last bake used, uploads the mesh
 * sorted into tiles if the terrain changed, and bakes if anything did. A bake draws blurred caster
 * shadows at half size, lays the base over them, then paints patches, paths and contact shades on
 * top. Draw then issues the tiles in view.
 */
namespace Zarn.Desktop;

/// <summary>
/// Draws the terrain. Its colours, paths and the scenery's shadows are baked into one texture, whose alpha says how much sun
/// reaches a place; other passes read that too.
/// </summary>
internal sealed class GroundPass(Gpu gpu)
{
    private const float TexelsPerMetre = 18;
    private const int MaxSide = 2048;
    private const float TileSize = 12;

    private static readonly Color _contactShade = new(0.05f, 0.2f, 0.2f, 0.3f);

    private readonly GpuProgram _program = gpu.Program("ground", "PLAIN", [DrawState.Solid]);
    private readonly GpuProgram _bakeBase = gpu.Program("bake", "BASE", [DrawState.Overwrite]);
    private readonly GpuProgram _bakeStrokes = gpu.Program("bake", "STROKES", [DrawState.Blend]);
    private readonly GpuProgram _bakeShadows = gpu.Program("bake", "SHADOWS", [DrawState.FrontsOnly]);
    private readonly GpuTexture _fullSun = GpuTexture.Plain(gpu.Gl, Color.White);
    private readonly GpuMesh _mesh = new(gpu);
    private readonly List<(int First, int Count, Bounds Bounds)> _tiles = [];
    private (Mesh? Mesh, Vector3 Position, Vector3 ToSun, int Scenery) _baked;
    private GpuTarget? _map;

    /// <summary>Rises whenever the sunlight that the texture holds may have changed.</summary>
    public int Bakes { get; private set; }

    /// <summary>Bakes anew if need be, and binds the texture. It may change the target that is drawn into.</summary>
    public void Prepare(View view, SceneryPass scenery)
    {
        if (Terrain.Active is not { Mesh: { } mesh } terrain)
        {
            // Losing the map brings back full sun, which counts as a change once, not on each call
            // without a terrain.
            if (_map is not null) Bakes++;
            _map?.Dispose();
            (_map, _baked) = (null, default);
            _fullSun.Bind(GpuProgram.GroundUnit);
            return;
        }

        var hasTerrainChanged = (mesh, terrain.Node.Position) != (_baked.Mesh, _baked.Position);
        if (hasTerrainChanged) Upload(mesh, terrain.Node.Position);
        // The sun is compared with that of the last bake, so small turns add up: at 2 a call, the
        // third reaches 6 and bakes.
        if (hasTerrainChanged || scenery.Version != _baked.Scenery || Maths.Angle(view.ToSun, _baked.ToSun) > 5)
        {
            // The map must not be bound for reading while it is drawn into or replaced.
            _fullSun.Bind(GpuProgram.GroundUnit);
            Bake(terrain, scenery);
            _baked = (mesh, terrain.Node.Position, view.ToSun, scenery.Version);
        }

        _map!.Texture.Bind(GpuProgram.GroundUnit);
    }

    public void Draw(View view)
    {
        if (_map is null || !view.Shows(Terrain.Active!.Node)) return;

        gpu.Set(DrawState.Solid);
        _program.Use();
        foreach (var (first, count, bounds) in _tiles)
        {
            if (view.Sees(bounds)) _mesh.Draw(first, count);
        }
    }

    private void Upload(Mesh mesh, Vector3 offset)
    {
        // Vertices hold world positions, so a moved terrain needs a new upload, and the tiles'
        // bounds can be tested as they are.
        var vertices = Array.ConvertAll(GpuMesh.VerticesOf(mesh), vertex => vertex with { Position = vertex.Position + offset });
        var indices = new List<int>();
        _tiles.Clear();
        // Six indices make one cell, which goes whole to the tile nearest its first corner: 17 /
        // 12 rounds to 1, 19 / 12 to 2.
        foreach (var tile in mesh.Indices.Chunk(6).GroupBy(cell => Vector3.Round(mesh.Positions[cell[0]].Flat() / TileSize)))
        {
            int[] corners = [.. tile.SelectMany(cell => cell)];
            _tiles.Add((indices.Count, corners.Length, corners.Aggregate(Bounds.Empty, (box, i) => box.Including(vertices[i].Position))));
            indices.AddRange(corners);
        }

        _mesh.Fill(vertices, [.. indices]);
    }

    private void Bake(Terrain terrain, SceneryPass scenery)
    {
        Bakes++;
        // A side of 40 gives 720 texels. The lower limit of 2 keeps the halved size at 1 or more.
        var texels = Vector2.Clamp(terrain.Size * TexelsPerMetre, new(2), new(MaxSide));
        var half = new Resolution((int)texels.X / 2, (int)texels.Y / 2);
        using GpuTarget shadows = new(gpu.Gl, half), spare = new(gpu.Gl, half);
        shadows.Bind();
        gpu.Clear(Color.White);
        gpu.Set(DrawState.FrontsOnly);
        _bakeShadows.Use();
        scenery.DrawCasters();
        gpu.Blur(shadows, spare, step: 1);

        GpuTarget.Fit(gpu.Gl, ref _map, new((int)texels.X, (int)texels.Y)).Bind();
        // Bound only after Fit, as a new target's texture binds itself to the same unit. The blur
        // has left the state at Overwrite, as the base needs.
        shadows.Texture.Bind();
        _bakeBase.Use();
        _mesh.Draw();

        gpu.Set(DrawState.Blend);
        // Strokes must leave alpha alone, since it holds the sunlight. Set does not touch this
        // mask, so it is restored below.
        gpu.Gl.ColorMask(true, true, true, false);
        _bakeStrokes.Use();
        PaintStrokes(terrain, scenery);
        gpu.Gl.ColorMask(true, true, true, true);
    }

    private void PaintStrokes(Terrain terrain, SceneryPass scenery)
    {
        using var dabs = new QuadBatch(gpu);
        foreach (var patch in terrain.Patches) Dab(new(patch.X, patch.Z), patch.Radius, patch.Color, softness: 0.5f);

        // A darker, wider stroke under each path gives it a worn edge.
        foreach (var path in terrain.Paths) Stroke(path, path.Width / 2 + 0.22f, path.Color * new Color(0.72f, 0.78f, 0.6f, 0.3f));
        // Edges are all laid first, so that none cuts across another path where they meet.
        foreach (var path in terrain.Paths) Stroke(path, path.Width / 2, path.Color);
        foreach (var box in scenery.Casters)
            Dab(terrain.ToMap(box.Center), Math.Min(box.Size.X, box.Size.Z) * 0.62f, _contactShade, softness: 1);

        dabs.Flush();

        void Stroke(Trail path, float radius, Color color)
        {
            foreach (var (from, to) in path.Line.Zip(path.Line.Skip(1)))
            {
                // Dabs lie at most 0.4 of the radius apart: 3 long at radius 1 gives 7.5, so 8
                // steps. The end point is left to the next segment, and a segment of no length
                // gets none.
                var steps = MathF.Ceiling(Vector2.Distance(from, to) / Math.Max(radius * 0.4f, 0.05f));
                for (var step = 0; step < steps; step++) Dab(Vector2.Lerp(from, to, step / steps), radius, color, softness: 0.2f);
            }
        }

        void Dab(Vector2 point, float radius, Color color, float softness)
        {
            // The rim is ragged, and needs room beyond the radius.
            const float Reach = 1.3f;
            var center = terrain.Node.Position + new Vector3(point.X, 0, point.Y);
            // The coordinates are 1 at the radius itself: at radius 2 the quad reaches 2.6, where
            // they are 1.3.
            var corners = new Rect(-Reach, -Reach, 2 * Reach, 2 * Reach);
            dabs.Add(center, Vector3.UnitX * radius * Reach, Vector3.UnitZ * radius * Reach, corners, color, softness);
        }
    }
}
