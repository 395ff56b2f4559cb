namespace Zarn.Desktop;

/// <summary>Draws sheets of water, each as a grid whose points know the height of the ground below them.</summary>
internal sealed class WaterPass(Gpu gpu, TextureStore textures)
{
    private const float Cell = 0.5f;
    private const int MaxCells = 100;

    private readonly GpuProgram _program = new(gpu.Gl, "water");
    private readonly GpuTexture _calm = GpuTexture.Plain(gpu.Gl, Color.Gray);
    private readonly GpuCache<(Water Water, Terrain? Terrain), GpuMesh> _grids = new(key => MakeGrid(gpu, key.Water, key.Terrain));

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
            _grids[(water, Terrain.Active)].Draw();
        }
    }

    public void Sweep() => _grids.Sweep();

    private static GpuMesh MakeGrid(Gpu gpu, Water water, Terrain? terrain)
    {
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
            vertices[i] = new(point with { Y = ground }, 0, 0, uv);
            if (row < rows && column < columns) indices.AddRange(i, i + columns + 1, i + columns + 2, i, i + columns + 2, i + 1);
        }

        return new GpuMesh(gpu.Gl).Fill(vertices, [.. indices]);
    }
}
