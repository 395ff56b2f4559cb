namespace Diorama;

/// <summary>Slides a longer rectangle through its own, by dragging or by the wheel.</summary>
public sealed class ScrollRow : Behaviour, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 60;

    /// <summary>The child that slides.</summary>
    public UiRect? Content { get; set; }

    public bool IsVertical { get; set; }

    /// <summary>How far the content has slid from its left or upper end.</summary>
    [Runtime]
    public float Offset { get; set => field = Math.Clamp(value, 0, MaxOffset); }

    public float MaxOffset => Math.Max(0, Along((Content?.Rect.Size ?? default) - UiRect.Of(Node).Size));

    public void OnDrag(PointerEvent pointer)
    {
        var moved = Canvas.ToLocal(Node, pointer.Position) - Canvas.ToLocal(Node, pointer.Position - pointer.Delta);
        Offset += IsVertical ? moved.Y : -moved.X;
    }

    public void OnWheel(float notches) => Offset -= notches * UnitsPerNotch;

    protected override void OnCreate() => Node.GetOrAdd<UiClip>();

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive()) return;

        if (Content.Get<UiLayout>() is { IsLive: true } layout) layout.Arrange();
        Offset = Math.Min(Offset, MaxOffset);
        var (view, content, place) = (UiRect.Of(Node), Content.Rect, Content.Node.LocalPosition);
        Content.Node.LocalPosition = IsVertical
            ? place with { Y = view.Max.Y - content.Max.Y + Offset }
            : place with { X = view.X - content.X - Offset };
    }

    private float Along(Vector2 size) => IsVertical ? size.Y : size.X;
}
