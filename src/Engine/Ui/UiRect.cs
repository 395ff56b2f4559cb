namespace Diorama;

/// <summary>Where in its parent a rectangle hangs: at a point, along a side or a middle line, or over all of it.</summary>
public enum UiAnchor
{
    Center, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight,
    Fill, FillLeft, FillRight, FillTop, FillBottom, FillWidth, FillHeight,
}

/// <summary>
/// A rectangle that hangs from anchors in its parent's. The node's position is its pivot, and may be moved like any
/// node's. A node without one shares its parent's rectangle.
/// </summary>
public sealed class UiRect : Component
{
    [Authored] private Vector2 _anchorMin = new(0.5f);
    [Authored] private Vector2 _anchorMax = new(0.5f);
    [Authored] private Vector2 _pivot = new(0.5f);
    [Authored] private Vector2 _position;
    [Authored] private Vector2 _size;

    /// <summary>Where this component last put the node; elsewhere, someone has moved it. Copies need it too.</summary>
    [Authored] private Vector2 _placedAt;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    [Runtime]
    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    [Runtime]
    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point that it turns and scales about, as a fraction of itself.</summary>
    [Runtime]
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>How much larger it is than the space between its anchors: its size, where those meet.</summary>
    [Runtime]
    public Vector2 SizeDelta { get => _size; set => Change(ref _size, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    [Runtime]
    public Vector2 AnchoredPosition
    {
        get
        {
            Place();
            return _position;
        }
        set => Change(ref _position, value);
    }

    /// <summary>The lower left corner's distance from its anchor.</summary>
    [Runtime]
    public Vector2 OffsetMin { get => AnchoredPosition - _size * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's distance from its anchor.</summary>
    [Runtime]
    public Vector2 OffsetMax { get => OffsetMin + _size; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => Within(Of(Node.Parent));

    /// <summary>Shorthand for both anchors. It reads as nothing, so that a copy takes the anchors themselves.</summary>
    [Authored]
    private UiAnchor? Anchor
    {
        get => null;
        set => (_anchorMin, _anchorMax) = value is { } anchor ? Corners(anchor) : (_anchorMin, _anchorMax);
    }

    /// <summary>Shorthand for the size of a rectangle that fills its parent but for a border.</summary>
    [Authored]
    private Vector2? Margin { get => null; set => _size = -2 * value ?? _size; }

    /// <summary>The rectangle of any node, in its own space.</summary>
    public static Rect Of(SceneNode? node) => node is null ? default : node.Get<UiRect>()?.Rect ?? Of(node.Parent);

    public void Set(UiAnchor anchor, Vector2 position = default, Vector2 size = default)
    {
        Place();
        (Anchor, _position, _size) = (anchor, position, size);
        PlaceTree(Node);
    }

    protected override void OnEnable() => Place();

    internal Rect Within(Rect parent)
    {
        var size = (_anchorMax - _anchorMin) * parent.Size + _size;
        return Rect.FromCorners(-_pivot * size, (Vector2.One - _pivot) * size);
    }

    /// <summary>Follows the anchors, unless the node was moved: then the anchored position follows the node.</summary>
    internal void PlaceIn(Rect parent)
    {
        var reference = parent.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var local = Node.LocalPosition.AsVector2();
        if (local == _placedAt) local = reference + _position;
        else _position = local - reference;

        _placedAt = local;
        Node.LocalPosition = new(local, Node.LocalPosition.Z);
    }

    private static void PlaceTree(SceneNode node)
    {
        node.Get<UiRect>()?.Place();
        for (var i = 0; i < node.Children.Count; i++) PlaceTree(node.Children[i]);
    }

    private static (Vector2 Min, Vector2 Max) Corners(UiAnchor anchor) => anchor switch
    {
        UiAnchor.Fill => (new(0, 0), new(1, 1)),
        UiAnchor.FillLeft => (new(0, 0), new(0, 1)),
        UiAnchor.FillRight => (new(1, 0), new(1, 1)),
        UiAnchor.FillTop => (new(0, 1), new(1, 1)),
        UiAnchor.FillBottom => (new(0, 0), new(1, 0)),
        UiAnchor.FillWidth => (new(0, 0.5f), new(1, 0.5f)),
        UiAnchor.FillHeight => (new(0.5f, 0), new(0.5f, 1)),
        _ => (anchor.Fraction(), anchor.Fraction()),
    };

    private void Place() => PlaceIn(Of(Node.Parent));

    private void Change(ref Vector2 member, Vector2 value)
    {
        Place();
        if (member == value) return;

        member = value;
        PlaceTree(Node);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + _size * _pivot;
    }
}

public static class UiAnchors
{
    /// <summary>The point of a rectangle that an anchor names, from (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 Fraction(this UiAnchor anchor) => anchor switch
    {
        UiAnchor.Left => new(0, 0.5f),
        UiAnchor.Right => new(1, 0.5f),
        UiAnchor.Top => new(0.5f, 1),
        UiAnchor.Bottom => new(0.5f, 0),
        UiAnchor.TopLeft => new(0, 1),
        UiAnchor.TopRight => new(1, 1),
        UiAnchor.BottomLeft => new(0, 0),
        UiAnchor.BottomRight => new(1, 0),
        _ => new(0.5f),
    };
}
