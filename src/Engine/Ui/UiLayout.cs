namespace Diorama;

public enum LayoutFlow { Row, Column, Grid }

/// <summary>Lines up its active children, left to right and top to bottom, in every frame. They keep their own sizes.</summary>
public sealed class UiLayout : Component
{
    private readonly List<UiRect> _items = [];

    public LayoutFlow Flow { get; set; }

    /// <summary>The cells in each row of a grid, which are all as large as the largest child.</summary>
    public int Columns { get; set; } = 3;

    public float Spacing { get; set; }

    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public UiAnchor Align { get; set; }

    /// <summary>Sizes its own rectangle to the children, along each axis where that is not stretched between anchors.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Lines the children up now, for a caller that cannot wait for the end of the frame.</summary>
    public void Arrange()
    {
        var cell = CollectItems();
        var extent = Measure(cell);
        if (FitsContent && Get<UiRect>() is { } own)
        {
            var isUnstretched = Vector2.Equals(own.AnchorMin, own.AnchorMax);
            own.SizeDelta = Vector2.ConditionalSelect(isUnstretched, extent + 2 * Padding, own.SizeDelta);
        }

        var (area, align) = (UiRect.Of(Node), Align.Fraction());
        var topLeft = area.Min + Padding + (area.Size - 2 * Padding - extent) * align + new Vector2(0, extent.Y);
        var offset = Vector2.Zero;
        for (var i = 0; i < _items.Count; i++)
        {
            var rect = _items[i].Rect;
            var slot = SlotOf(rect.Size, cell);
            if (Flow == LayoutFlow.Grid) offset = new Vector2(i % GridColumns, i / GridColumns) * (cell + new Vector2(Spacing));

            var corner = topLeft + new Vector2(offset.X, -offset.Y - slot.Y) + (slot - rect.Size) * align;
            _items[i].Node.LocalPosition = new(corner - rect.Min, 0);
            offset += (slot + new Vector2(Spacing)) * Axis;
        }
    }

    private int GridColumns => Math.Clamp(Columns, 1, Math.Max(1, _items.Count));

    private Vector2 Axis => Flow == LayoutFlow.Row ? Vector2.UnitX : Vector2.UnitY;

    private Vector2 SlotOf(Vector2 size, Vector2 cell) => Flow == LayoutFlow.Grid ? cell : Vector2.Lerp(cell, size, Axis);

    /// <summary>Gives the greatest width and height among them.</summary>
    private Vector2 CollectItems()
    {
        var cell = Vector2.Zero;
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (!Node.Children[i].IsActive || Node.Children[i].Get<UiRect>() is not { } item) continue;

            _items.Add(item);
            cell = Vector2.Max(cell, item.Rect.Size);
        }

        return cell;
    }

    private Vector2 Measure(Vector2 cell)
    {
        var gap = new Vector2(Spacing);
        if (_items.Count == 0) return Vector2.Zero;
        if (Flow == LayoutFlow.Grid) return new Vector2(GridColumns, (_items.Count - 1) / GridColumns + 1) * (cell + gap) - gap;

        var sum = -gap;
        foreach (var item in _items) sum += item.Rect.Size + gap;
        return Vector2.Lerp(cell, sum, Axis);
    }
}
