/*
 * Turns shadows, particles, sprites and debug figures into quads placed in the world, gathers them
 * in one shared batch and draws them with one program. Each public method queues what is in sight
 * and then calls Flush, which sets the state and texture for all that is queued, so quads that
 * differ in either need a flush between them. Shadows, particles and figures take their look from
 * the particle atlas and go out together, while each sprite brings its own texture and is flushed
 * alone.
 */
namespace Zarn.Desktop;

/// <summary>Draws the flat, unlit things: projected shadows, particles, sprites and debug figures.</summary>
internal sealed class QuadPass(Gpu gpu, TextureStore textures)
{
    private static readonly Color _shadow = new(0.04f, 0.1f, 0.2f, 0.5f);

    private readonly GpuProgram _program = gpu.Program("quad", "PLAIN", [DrawState.Translucent, DrawState.Blend]);
    private readonly QuadBatch _batch = new(gpu);
    private readonly List<(SpriteRenderer Renderer, float Distance)> _sprites = [];

    /// <summary>
    /// Painted at first use, then kept.
    /// </summary>
    private GpuTexture Atlas => field ??= ParticleAtlas.Make(gpu.Gl);

    public void DrawShadows(View view)
    {
        foreach (var projector in Showing<Projector>.All)
        {
            // The box is widened from the radius and given a height of 40, because the shadow can
            // lie far below its node and to one side of it.
            var reach = new Vector3(projector.Radius.Length() * 4);
            if (projector.IsCasting && view.Sees(Bounds.Around(projector.Node.Position, reach with { Y = 40 }))) AddShadow(view, projector);
        }

        Flush(Atlas, DrawState.Translucent);
    }

    public void DrawParticles(View view)
    {
        foreach (var system in Showing<ParticleSystem>.All)
        {
            if (system.IsLive && system.IsPlaying && view.Shows(system.Node)) AddParticles(view, system);
        }

        Flush(Atlas, DrawState.Translucent);
    }

    public void DrawSprites(View view)
    {
        _sprites.Clear();
        foreach (var sprite in Showing<SpriteRenderer>.All)
        {
            if (view.Shows(sprite.Node)) _sprites.Add((sprite, Vector3.Distance(view.Eye, sprite.Node.Position)));
        }

        // Lower sorting orders come first, and within one order the far ones, since the distances
        // are swapped: of two sprites at 5 and 9, the one at 9 is drawn first and the nearer
        // blends over it.
        _sprites.Sort(static (a, b) => (a.Renderer.SortingOrder, b.Distance).CompareTo((b.Renderer.SortingOrder, a.Distance)));
        foreach (var (sprite, _) in _sprites)
        {
            if (textures.Find(sprite.Sprite) is not { } texture) continue;

            var material = sprite.DrawnMaterial();
            var facing = sprite.FacesCamera ? view.Camera.Node : sprite.Node;
            var half = sprite.Size * sprite.Node.Scale.AsVector2() / 2;
            var color = sprite.Color * sprite.Tint * (material.Color with { A = material.Opacity });
            _batch.Add(sprite.Node.Position, facing.Right * half.X, facing.Up * half.Y, new(0, 0, 1, 1), color);
            // Flushing for each sprite keeps the sorted order and lets the next one bind another
            // texture.
            Flush(texture, sprite.OnTop ? DrawState.Blend : DrawState.Translucent);
        }
    }

    public void DrawDebugFigures(View view)
    {
        foreach (var figure in DebugLines.Figures)
        {
            if (figure.Space == DebugSpace.World) AddFigure(view, figure);
        }

        Flush(Atlas, DrawState.Translucent);
        // These come in a second round because Blend alone tests no depth, so they cover the
        // world's figures and the scene.
        foreach (var figure in DebugLines.Figures)
        {
            if (figure.Space != DebugSpace.World) AddFigure(view, figure);
        }

        Flush(Atlas, DrawState.Blend);
    }

    /// <summary>Where a walker's own floor is above the terrain, as on a bridge, the shadow lies on that floor.</summary>
    private static float FloorUnder(SceneNode node, Vector3 point)
    {
        // Without an active terrain the node's own height is the floor, and the comparison with
        // null below is false, so a walker then changes nothing.
        var floor = Terrain.Active?.HeightAt(point) ?? node.Position.Y;
        if (node.GetInParents<NavMeshAgent>() is { IsLive: true, Node.Position: var feet }
            && feet.Y > Terrain.Active?.HeightAt(feet) + 0.15f)
        {
            // Ground that rises above the feet still wins, so the shadow does not sink into a
            // slope beside the walker.
            floor = Math.Max(floor, feet.Y);
        }

        return floor;
    }

    private void AddShadow(View view, Projector projector)
    {
        const int Cells = 3;
        var node = projector.Node;
        var height = Math.Max(0, node.Position.Y - FloorUnder(node, node.Position));
        // The shadow pales as its node rises: at height 10 the divisor is 4, which takes an alpha
        // of 0.5 down to 0.125.
        var color = _shadow with { A = _shadow.A * projector.Strength * ModelRenderer.TintOf(node).A / (1 + height * 0.3f) };
        if (color.A <= 0) return;

        // The soft rim lies outside the radius.
        var reach = projector.Radius * new Vector2(node.Scale.X, node.Scale.Z) * 1.5f;
        var forward = Rotations.Look(node.Forward.Flat()).Rotate(Vector3.UnitZ);
        // Without a caster or a living direction the slant is zero and the shadow lies straight
        // below the node.
        var slant = projector.Get<ShadowCaster>()?.TargetDirection.IfAlive()?.Forward.Flat() ?? Vector3.Zero;
        var center = node.Position + slant * reach.X * 0.3f;
        for (var cell = 0; cell < Cells * Cells; cell++)
        {
            // Cell 5 is row 1, column 2. The shadow is a grid rather than one quad so that it can
            // bend with the ground, each corner finding its own floor.
            var (z, x) = Math.DivRem(cell, Cells);
            _batch.Add(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1), Corner(x + 1, z));
        }

        Vertex Corner(int x, int z)
        {
            var share = new Vector2(x, z) / Cells;
            // Maps the share from 0 to 1 onto -reach to reach, so the grid is centred on the
            // shadow.
            var offset = (share * 2 - Vector2.One) * reach;
            var point = center + Vector3.Cross(Vector3.UnitY, forward) * offset.X + forward * offset.Y;
            point.Y = FloorUnder(node, point);

            // Moved along the line of sight, it looks the same and no bump in the ground cuts through it.
            point = Maths.MoveTowards(point, view.Eye, 0.2f);
            return QuadBatch.Corner(point, ParticleAtlas.Shadow.Min + share * ParticleAtlas.Shadow.Size, color);
        }
    }

    private void AddParticles(View view, ParticleSystem system)
    {
        var (right, up) = system.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (view.Camera.Node.Right, view.Camera.Node.Up);
        // Local particles move along with their node; the positions of the others are already in
        // the world. The pose moves only the centre, so the node's scale does not change a
        // particle's size.
        var pose = system.Local ? system.Node.WorldMatrix : Matrix4x4.Identity;
        var material = system.DrawnMaterial();
        var tint = system.Tint * (material.Color with { A = material.Opacity });
        var cell = ParticleAtlas.Of(system.Look);
        foreach (ref readonly var particle in system.Particles)
        {
            var progress = particle.Progress;
            // Fades in over the first eighth of its life and out over the last 0.4: progress 0.05
            // gives 0.4, and 0.8 gives 0.5.
            var fade = Math.Min(1, Math.Min(progress * 8, (1 - progress) * 2.5f));
            var half = particle.Size * float.Lerp(1, system.Grow, progress) / 2;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
            var color = particle.Color * tint * new Color(1, 1, 1, fade);
            var center = Vector3.Transform(particle.Position, pose);
            _batch.Add(center, (right * cos + up * sin) * half, (up * cos - right * sin) * half, cell, color, Maths.Clamp01(system.Glow));
        }
    }

    private void AddFigure(View view, in DebugFigure figure)
    {
        var (camera, color, space) = (view.Camera, figure.Color, figure.Space);
        var (a, b) = (Place(figure.A), Place(figure.B));
        if (figure.C is { } c)
        {
            // A triangle goes into the batch as a quad whose last corner repeats the first, so one
            // of its halves has no area.
            _batch.Add(Corner(a), Corner(b), Corner(Place(c)), Corner(a));
            return;
        }

        // A line is a ribbon about two pixels wide.
        var side = Vector3.Cross(a - view.Eye, b - a).Normalized() * (camera.Spread.Y * 2 / Screen.Height);
        // Each end is widened by its own distance from the eye, which cancels perspective: an end
        // twice as far away gets twice the width and looks equally thick.
        var (atA, atB) = (side * Vector3.Distance(a, view.Eye), side * Vector3.Distance(b, view.Eye));
        _batch.Add(Corner(a - atA), Corner(a + atA), Corner(b + atB), Corner(b - atB));

        // Screen points are set at twice the near distance, just far enough not to be clipped.
        Vector3 Place(Vector3 point) =>
            space == DebugSpace.ScreenPixels ? camera.ScreenToWorldPoint(point with { Z = camera.NearClip * 2 }) : point;
        Vertex Corner(Vector3 point) => QuadBatch.Corner(point, ParticleAtlas.Filled, color);
    }

    private void Flush(GpuTexture texture, DrawState state)
    {
        gpu.Set(state);
        texture.Bind();
        _program.Use();
        _batch.Flush();
    }
}
