/*
 * Draws each visible water sheet blended over what is already in the picture, with colours and
 * flow read afresh from its component and material. The geometry comes from a cache keyed by
 * sheet, active terrain and a rounded water level, so MakeGrid samples the ground only when a key
 * has no grid yet.
 */
namespace Zarn.Desktop;

/// <summary>Draws sheets of water, each as a grid whose points know the height of the ground below them. Dry cells are left out.</summary>
internal sealed class WaterPass(Gpu gpu, TextureStore textures)
{
    private const float Cell = 0.5f;
    private const int MaxCells = 100;

    /// <summary>A grid serves its sheet until that has risen or sunk by about so many metres.</summary>
    private const float LevelStep = 0.1f;

    private readonly GpuProgram _program = gpu.Program("water", "PLAIN", [DrawState.Solid | DrawState.Blend]);
    private readonly GpuTexture _calm = GpuTexture.Plain(gpu.Gl, Color.Gray);
    private readonly GpuCache<(Water Water, Terrain? Terrain, float Level), GpuMesh> _grids =
        new(key => MakeGrid(gpu, key.Water, key.Terrain, key.Level));

    public void Draw(View view)
    {
        foreach (var water in Showing<Water>.All)
        {
            if (!view.Shows(water.Node) || !view.Sees(water.Bounds)) continue;

            var material = water.DrawnMaterial();
            var flow = material.GetTextureOffset("_BumpMap") + material.GetTextureOffset(Material.MainTextureName);
            (textures.Find(material.GetTexture("_waterNormalTexture")) ?? _calm).Bind();
            gpu.Set(DrawState.Solid | DrawState.Blend);
            _program.Use()
                .Set("uPose", water.Node.WorldMatrix)
                .Set("uShallow", water.Shallow * water.Tint)
                .Set("uDeep", water.Deep * water.Tint)
                .Set("uFoam", water.Foam)
                .Set("uFlow", new Vector4(flow, material.Opacity * water.Tint.A, 0));
            // The level is rounded up to a step and raised by one more, so it lies above the
            // sheet's top: a top at 1.23 gives 1.4, and the same grid serves tops from just over
            // 1.2 to 1.3.
            _grids[(water, Terrain.Active, (MathF.Ceiling(water.Bounds.Max.Y / LevelStep) + 1) * LevelStep)].Draw();
        }
    }

    public void Sweep() => _grids.Sweep();

    private static GpuMesh MakeGrid(Gpu gpu, Water water, Terrain? terrain, float level)
    {
        // At least one cell a side avoids division by zero below; past 50 metres cells stretch
        // instead, so 80 metres gives 100 cells of 0.8.
        var cells = Vector2.Clamp(water.Size / Cell, Vector2.One, new(MaxCells));
        var (columns, rows) = ((int)cells.X, (int)cells.Y);
        var vertices = new Vertex[(columns + 1) * (rows + 1)];
        var indices = new List<int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            var uv = new Vector2(column / (float)columns, row / (float)rows);
            var point = new Vector3((uv.X - 0.5f) * water.Size.X, 0, (uv.Y - 0.5f) * water.Size.Y);
            var ground = terrain?.HeightAt(water.Node.ToWorldPoint(point)) ?? water.Node.Position.Y - 1;
            // X and Z are local to the sheet, but Y holds the ground's world height, which IsWet
            // compares with the world level.
            vertices[i] = new(point with { Y = ground }, 0, 0, uv);
            if (row == 0 || column == 0) continue;

            var (left, near, corner) = (i - 1, i - columns - 1, i - columns - 2);
            // All four corners are already filled in, as the other three have lower indices. One
            // wet corner keeps the cell, so the shoreline is not cut short.
            if (IsWet(i) || IsWet(left) || IsWet(near) || IsWet(corner)) indices.AddRange(corner, left, i, corner, i, near);
        }

        return new GpuMesh(gpu).Fill(vertices, [.. indices]);

        bool IsWet(int vertex) => vertices[vertex].Position.Y < level;
    }
}
