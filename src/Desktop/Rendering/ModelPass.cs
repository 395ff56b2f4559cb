using System.Runtime.CompilerServices;

namespace Zarn.Desktop;

/// <summary>Draws, one by one, the meshes that move, fade or glow.</summary>
internal sealed class ModelPass(Gpu gpu, TextureStore textures)
{
    /// <summary>Triangles up to so many pixels across are lit at their vertices.</summary>
    private const float FinePixels = 9;

    /// <summary>A model whose thinnest strand stands out from its centre line by less than so many pixels is drawn faint.</summary>
    private const float FaintPixels = 0.75f;

    /// <summary>
    /// Of a model drawn faint, the strands before the first with a corner that stands out from its centre line by less than so
    /// many pixels are drawn whole: "widened" in common.glsl moves a corner until a tenth of that is 0.75 pixels, and this leaves
    /// a margin for the half floats that hold the way out and for sway.
    /// </summary>
    private const float WholePixels = 8;

    private const DrawState Sides = DrawState.FrontsOnly | DrawState.BacksOnly;

    /// <summary>Solid, laying down a fading solid's depth, and translucent; each also mirrored.</summary>
    private static readonly DrawState[] _meshStates = Mirrored(
        [DrawState.Solid, DrawState.Solid | DrawState.Blend, DrawState.Translucent | DrawState.FrontsOnly]);

    /// <summary>Of what is drawn faint, which blends: solid, and a fading solid's depth and translucent; each also mirrored.</summary>
    private static readonly DrawState[] _strandStates = Mirrored(
        [DrawState.Solid | DrawState.Blend, DrawState.Translucent | DrawState.FrontsOnly]);

    /// <summary>Over everything or behind what is nearer.</summary>
    private static readonly DrawState[] _outlineStates = Mirrored(
        [DrawState.BacksOnly | DrawState.Blend, DrawState.BacksOnly | DrawState.Blend | DrawState.TestDepth]);

    private readonly Programs _whole = new(gpu, null, _meshStates);
    private readonly Programs _strands = new(gpu, "STRANDS", _strandStates);
    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => GpuMesh.OfModel(gpu, mesh));
    private readonly List<Item> _solid = [];
    private readonly List<Item> _translucent = [];

    /// <summary>Each highlighted model, and of a solid one what is drawn whole.</summary>
    private readonly List<(Item Item, Item? Whole)> _highlighted = [];

    /// <summary>What of the highlighted models is drawn faint, each with how near its model's box comes to the eye.</summary>
    private readonly List<(float Distance, Item Item)> _highlightedFaint = [];

    /// <summary>
    /// What of the solid models but the highlighted ones is drawn faint, each with how near its model's box comes to the eye.
    /// </summary>
    private readonly List<(float Distance, Item Item)> _faint = [];

    // How many parts of each renderer's mesh, or of each of its copies, were coarse when last drawn.
    private readonly ConditionalWeakTable<MeshRenderer, int[]> _coarseParts = [];
    private DrawState? _state;
    private float _pulse;

    public bool IsEmpty => _solid.Count + _highlighted.Count + _translucent.Count + _faint.Count == 0;

    /// <summary>Cleared, only fine meshes are drawn.</summary>
    public bool DrawsCoarseTwins { get; set; } = true;

    /// <summary>Lists what is in sight and is no part of the merged scenery.</summary>
    public void Collect(View view, SceneryPass scenery)
    {
        _pulse = 0.75f + 0.25f * MathF.Sin(Clock.Now * 4);
        _solid.Clear();
        _highlighted.Clear();
        _highlightedFaint.Clear();
        _translucent.Clear();
        _faint.Clear();
        foreach (var renderer in Showing<MeshRenderer>.All)
        {
            if (renderer.Mesh is null || scenery.Holds(renderer) || !view.Shows(renderer.Node)) continue;

            var copies = renderer.Copies?.Items;
            var coarseParts = renderer.Mesh.Twins is null ? null : CoarsePartsOf(renderer, copies?.Count ?? 1);
            if (copies is null)
            {
                Collect(view, renderer, renderer.Node.WorldMatrix, renderer.Tint, coarseParts, 0);
                continue;
            }

            for (var i = 0; i < copies.Count; i++)
                Collect(view, renderer, copies[i].Pose * renderer.Node.WorldMatrix, copies[i].Tint * renderer.Tint, coarseParts, i);
        }

        _translucent.Sort(static (a, b) => (b.Distance, a.Pass).CompareTo((a.Distance, b.Pass)));
        _faint.Sort(FarFirst);
        _highlightedFaint.Sort(FarFirst);
    }

    /// <summary>
    /// Draws the solid models that are not highlighted, but for what of them is faint, which <see cref="DrawStrands"/> draws after
    /// the water.
    /// </summary>
    public void DrawSolid()
    {
        _state = null;
        foreach (var isFine in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var item in _solid)
            {
                if (item.IsFine == isFine) DrawSolid(item);
            }

            gpu.Flush();
        }
    }

    /// <summary>
    /// Draws the strands of the solid models that may be faint, and those that the scenery left out, the far ones first. They
    /// blend with what is behind them, so they come after all else that is solid and the water. A highlighted model comes after
    /// them, so that they do not cut its outline.
    /// </summary>
    public void DrawStrands(SceneryPass scenery)
    {
        _state = null;
        foreach (var (distance, item) in _faint)
        {
            if (scenery.DrawStrands(beyond: distance)) _state = null;
            DrawSolid(item);
        }

        scenery.DrawStrands(beyond: float.NegativeInfinity);
        gpu.Flush();
    }

    /// <summary>
    /// All outlines come before the meshes that cover them, so only a thing's silhouette is outlined, and what is faint of those
    /// meshes comes after all of them, the far first.
    /// </summary>
    public void DrawHighlighted()
    {
        _state = null;
        foreach (var (item, _) in _highlighted)
        {
            var depth = item.Highlighter!.Overlay ? DrawState.Overwrite : DrawState.TestDepth;
            Draw(item, DrawState.BacksOnly | DrawState.Blend | depth, isOutline: true);
        }

        foreach (var (_, whole) in _highlighted)
        {
            if (whole is { } drawn) DrawSolid(drawn);
        }

        foreach (var (_, faint) in _highlightedFaint) DrawSolid(faint);
    }

    public void DrawTranslucent()
    {
        _state = null;
        foreach (var item in _translucent)
        {
            // A fading solid lays down its depth first, or its hidden parts would show through.
            if (item.Material.Blend == Blend.Solid) Draw(item with { Color = Color.Clear }, DrawState.Solid | DrawState.Blend);
            Draw(item, DrawState.Translucent | DrawState.FrontsOnly);
        }
    }

    public void Sweep() => _meshes.Sweep();

    /// <summary>A faint strand blends with what is behind it, so it comes after what of its own model it crosses.</summary>
    private void DrawSolid(in Item item) => Draw(item, item.IsFaint ? DrawState.Solid | DrawState.Blend : DrawState.Solid);

    private Vector4 StyleOf(Material material) =>
        new(material.Unlit ? 1 : 0, material.Blend == Blend.Additive ? 1 : 0, material.Blend == Blend.Solid ? 1 : 0, _pulse);

    private int[] CoarsePartsOf(MeshRenderer renderer, int copies)
    {
        if (_coarseParts.TryGetValue(renderer, out var known) && known.Length == copies) return known;

        var made = new int[copies];
        _coarseParts.AddOrUpdate(renderer, made);
        return made;
    }

    /// <param name="coarseParts">For a mesh with twins, how many parts of each copy were coarse when last drawn.</param>
    private void Collect(View view, MeshRenderer renderer, Matrix4x4 pose, Color tint, int[]? coarseParts, int copy)
    {
        var bounds = renderer.Mesh!.Bounds.Transformed(pose);
        if (!view.Sees(bounds)) return;

        tint *= ModelRenderer.TintOf(renderer.Node);
        var distance = Vector3.Distance(view.Eye, bounds.Center);
        var nearest = view.DistanceTo(bounds);
        var (x, y, z) = (pose.X.Length(), pose.Y.Length(), pose.Z.Length());
        var pixelsPerUnit = view.PixelsAcross(Math.Max(x, Math.Max(y, z)), nearest);
        var mesh = renderer.Mesh;
        var (runs, grain, thinnest) = ((IndexRuns?)null, mesh.Grain, mesh.Thinnest);
        if (mesh.Twins is { } twins)
        {
            // A part goes coarse where its twin strays from it by under 0.4 of a pixel, and stays coarse up to 0.6, lest it flicker.
            ref var coarse = ref coarseParts![copy];
            coarse = DrawsCoarseTwins ? twins.CoarseParts(pixelsPerUnit, coarse) : 0;
            (runs, grain, thinnest) = (twins.Run(coarse), twins.GrainOf(coarse), twins.Thinnest);
        }

        var isFine = grain * pixelsPerUnit <= FinePixels;

        // Whether a strand, at the far side of the mesh, may be so thin that it is drawn faint ("widened" in common.glsl), and how
        // far from its centre line each corner of a strand of the mesh must be for it to be drawn whole all the same.
        var (thinnestScale, farSide) = (Math.Min(x, Math.Min(y, z)), nearest + bounds.Size.Length());
        var isFaint = view.PixelsAcross(thinnestScale * thinnest, farSide) < FaintPixels;
        var narrowestWhole = WholePixels / view.PixelsAcross(thinnestScale, farSide);
        for (var pass = 0; pass < renderer.MaterialCount; pass++)
        {
            var material = renderer.DrawnMaterial(pass);
            var color = tint * (material.Color with { A = material.Opacity });
            if (color.A <= 0) continue;

            var highlighter = pass == 0 ? Highlighter.Lighting(renderer.Node) : null;
            var item = new Item(renderer, runs, material, pose, color, highlighter, distance, pass, isFine || material.Unlit, isFaint);
            if (!item.IsSolid)
            {
                _translucent.Add(item);
                if (item.Highlighter is not null) _highlighted.Add((item, null));
                continue;
            }

            var (whole, faint) = isFaint ? PartsOf(item, narrowestWhole) : (item, null);
            if (item.Highlighter is not null) _highlighted.Add((item, whole));
            else if (whole is { } drawn) _solid.Add(drawn);

            if (faint is { } thin) (item.Highlighter is null ? _faint : _highlightedFaint).Add((nearest, thin));
        }
    }

    /// <summary>
    /// Of a model with a strand that may be faint, what is drawn whole, and the strands from the first with a corner nearer to its
    /// centre line than <paramref name="narrowestWhole"/>, which are drawn faint (<see cref="IndexRuns.Split"/>). A mesh without
    /// twins that has strands is all strands.
    /// </summary>
    private static (Item? Whole, Item? Faint) PartsOf(in Item item, float narrowestWhole)
    {
        if (item.Runs is null) return (null, item);

        var (whole, faint) = item.Runs.Split(narrowestWhole);
        return (whole is null ? null : item with { Runs = whole, IsFaint = false }, faint is null ? null : item with { Runs = faint });
    }

    private void Draw(in Item item, DrawState state, bool isOutline = false)
    {
        if (item.Pose.GetDeterminant() < 0) state ^= Sides;
        if (state != _state) gpu.Set(state);
        _state = state;

        var material = item.Material;
        var texture = isOutline ? null : textures.Find(material.MainTexture);
        var programs = item.IsFaint ? _strands : _whole;
        var program = isOutline ? programs.Outline : texture is not null ? programs.Textured : item.IsFine ? programs.Fine : programs.Plain;
        program.Use()
            .Set("uPose", item.Pose)
            .Set("uColor", item.Color)
            .Set("uHighlight", item.Highlighter?.Color ?? Color.Clear)
            .Set("uWind", material.GetVector("_WindDir") with { W = item.Renderer.Sway })
            .Set("uStyle", StyleOf(material));
        if (texture is not null)
        {
            var offset = material.GetTextureOffset(Material.MainTextureName);
            texture.Bind();
            program.Set("uTiling", new Vector4(material.GetTextureTiling(Material.MainTextureName), offset.X, offset.Y));
        }

        var mesh = _meshes[item.Renderer.Mesh!];
        if (item.Runs is { } runs) mesh.Draw(runs);
        else mesh.Draw();
    }

    private static int FarFirst((float Distance, Item Item) a, (float Distance, Item Item) b) =>
        (b.Distance, a.Item.Pass).CompareTo((a.Distance, b.Item.Pass));

    /// <summary>With the sides swapped too, as for a mirrored pose.</summary>
    private static DrawState[] Mirrored(DrawState[] states) => [.. states, .. states.Select(state => state ^ Sides)];

    /// <summary>The programs that draw models, each with the same define beside its own, such as one that widens strands.</summary>
    private sealed class Programs(Gpu gpu, string? define, DrawState[] states)
    {
        public GpuProgram Plain { get; } = gpu.Program("model", VariantOf("PLAIN", define), states);

        public GpuProgram Fine { get; } = gpu.Program("model", VariantOf("FINE", define), states);

        public GpuProgram Textured { get; } = gpu.Program("model", VariantOf("TEXTURED", define), states);

        public GpuProgram Outline { get; } = gpu.Program("model", VariantOf("OUTLINE", define), _outlineStates);

        private static string VariantOf(string kind, string? define) => define is null ? kind : $"{kind} {define}";
    }

    private readonly record struct Item(
        MeshRenderer Renderer, IndexRuns? Runs, Material Material, Matrix4x4 Pose, Color Color,
        Highlighter? Highlighter, float Distance, int Pass, bool IsFine, bool IsFaint)
    {
        public bool IsSolid => Material.Blend == Blend.Solid && Color.A >= 1;
    }
}
