/*
 * Holds the canvases that enable themselves and works on the root ones, whose trees include any
 * nested canvas. Arrange runs in the presentation phase and writes sizes and places down each
 * tree. Paint and Pick each rebuild one flat list, back to front, from what the nodes hold at that
 * moment; Paint walks it forwards and Pick backwards, so what is drawn last is picked first.
 */
namespace Diorama;

/// <summary>All live canvases: lays them out in each frame, and lists what is on them for drawing and picking.</summary>
public sealed class Canvases
{
    private static readonly Comparison<Canvas> _backToFront = (a, b) => DepthKey(a).CompareTo(DepthKey(b));

    private readonly List<Canvas> _canvases = [];
    private readonly List<Item> _items = [];

    public Canvases() => World.Current.Loop.On(FramePhase.Presentation, Arrange);

    public static Canvases Current => World.Current.Service<Canvases>();

    /// <summary>Brings every rectangle up to date with the screen's size, its anchors and its layout.</summary>
    public void Arrange()
    {
        // Goes by index because a change to the list during layout would make a foreach throw.
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (!_canvases[i].IsRoot) continue;

            // Fitting comes first, since it sets the root's size, from which everything below is
            // laid out.
            _canvases[i].Fit();
            Arrange(_canvases[i].Node, default);
        }
    }

    /// <summary>The frontmost node that catches the pointer at a pixel.</summary>
    public SceneNode? Pick(Vector2 pixel)
    {
        Collect();
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (_items[i].Catches(pixel)) return _items[i].Graphic.Node;
        }

        return null;
    }

    public void Paint(IUiPainter painter)
    {
        Collect();
        foreach (var (graphic, rect, toScreen, density, inherited) in _items)
        {
            // The node's matrix applies first and the squash second, because the squash is in
            // screen pixels.
            var brush = new UiBrush(toScreen * inherited.Squash, density, inherited.Clip, graphic.Color)
                .Faded(inherited.Alpha * graphic.FadeAlpha);
            if (brush.Tint.A > 0 && rect is { Width: > 0, Height: > 0 }) graphic.Paint(painter, rect, brush);
        }
    }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// False sorts before true, so world canvases come first. The squared distance is negated to
    /// put far ones earlier: 10 units away gives -100, 2 units gives -4. The serial settles ties,
    /// as the sort is not stable.
    /// </summary>
    private static (bool IsOnScreen, int Order, float Nearness, long Age) DepthKey(Canvas canvas) =>
        canvas.Space == CanvasSpace.World && Camera.Main is { } camera
            ? (false, canvas.SortOrder, -Vector3.DistanceSquared(camera.Node.Position, canvas.Node.Position), canvas.Serial)
            : (true, canvas.SortOrder, 0, canvas.Serial);

    private static void Arrange(SceneNode node, Rect rect)
    {
        if (!node.IsActive) return;

        // The layout runs before this node's rectangle is placed and its children are visited, so
        // what it changes counts in the same pass.
        if (node.Get<UiLayout>() is { IsLive: true } layout) layout.Arrange();
        if (node.Get<UiRect>() is { } own)
        {
            own.PlaceIn(rect);
            rect = own.Within(rect);
        }

        for (var i = 0; i < node.Children.Count; i++) Arrange(node.Children[i], rect);
    }

    /// <summary>Steps by powers of two, so that what grows or comes nearer is not rendered anew in every frame.</summary>
    private static float DensityOf(Canvas canvas, Matrix3x2 toScreen)
    {
        const float Tolerance = 1.3f;
        var (unit, least) = canvas.Space == CanvasSpace.Screen ? (canvas.ScaleFactor, 1f) : (1f, 1 / 16f);
        var zoom = Math.Max(toScreen.X.Length(), toScreen.Y.Length()) / unit;
        // With a unit of 1.5 and an axis 3 pixels long, zoom is 2; 2 / 1.3 rounds up to the power
        // 2, giving a density of 3. That holds until zoom passes 2.6. A zoom of zero ends at the
        // least value.
        return unit * Math.Max(least, MathF.Pow(2, MathF.Ceiling(MathF.Log2(zoom / Tolerance))));
    }

    private void Collect()
    {
        _items.Clear();
        _canvases.Sort(_backToFront);
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRoot) continue;

            var inherited = new Inherited(1, true, new(0, 0, Screen.Width, Screen.Height), Matrix3x2.Identity);
            // Groups above the canvas count too; products and ands come out the same in any order.
            for (var above = canvas.Node.Parent; above is not null; above = above.Parent) inherited = inherited.Under(above);
            Collect(canvas, canvas.Node, default, inherited);
        }
    }

    private void Collect(Canvas canvas, SceneNode node, Rect rect, Inherited inherited)
    {
        // Leaving here drops the whole subtree, not just this node.
        if (!node.IsActive || canvas.Project(node) is not { } toScreen) return;

        rect = node.Get<UiRect>()?.Within(rect) ?? rect;
        inherited = inherited.Under(node);
        // This is a copy of the parent's value, so the narrower clip reaches the node and its
        // descendants but not its siblings.
        if (node.Get<UiClip>() is { IsLive: true }) inherited.Clip = inherited.Clip.Intersection(rect.Transformed(toScreen));
        if (node.Get<Control>() is { IsLive: true } control)
        {
            inherited.Alpha *= control.Interactable ? 1 : control.DisabledAlpha;
            var center = Vector2.Transform(rect.Center, toScreen);
            // The centre is in unsquashed pixels, so this scale must apply before those of the
            // controls above.
            inherited.Squash = Matrix3x2.CreateScale(control.DrawnScale, center) * inherited.Squash;
        }

        // Added ahead of the children, so a node's graphics lie under its descendants.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsLive: true } graphic)
                _items.Add(new(graphic, rect, toScreen, DensityOf(canvas, toScreen), inherited));
        }

        for (var i = 0; i < node.Children.Count; i++) Collect(canvas, node.Children[i], rect, inherited);
    }

    /// <summary>What the nodes above pass down. The squash is only drawn, so no button shrinks from under a finger.</summary>
    private record struct Inherited(float Alpha, bool BlocksRaycasts, Rect Clip, Matrix3x2 Squash)
    {
        /// <summary>
        /// Two nested groups at 0.5 give 0.25, and a group below cannot restore blocking that one
        /// above has switched off.
        /// </summary>
        public readonly Inherited Under(SceneNode node) => node.Get<CanvasGroup>() is { Enabled: true } group
            ? this with { Alpha = Alpha * group.Alpha, BlocksRaycasts = BlocksRaycasts && group.BlocksRaycasts }
            : this;
    }

    private readonly record struct Item(Graphic Graphic, Rect Rect, Matrix3x2 ToScreen, float Density, Inherited Inherited)
    {
        /// <summary>
        /// The clip is tested in pixels and the rectangle in the node's own space, which handles
        /// rotated nodes. A matrix flattened to a line has no inverse and catches nothing.
        /// </summary>
        public bool Catches(Vector2 pixel) =>
            Graphic.IsRaycastTarget && Inherited.BlocksRaycasts && Inherited.Clip.Contains(pixel)
            && Matrix3x2.Invert(ToScreen, out var toLocal) && Rect.Contains(Vector2.Transform(pixel, toLocal));
    }
}
