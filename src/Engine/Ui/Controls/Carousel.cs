namespace Diorama;

/// <summary>Keeps its children on a ring seen from above and in front, with the current one nearest and largest.</summary>
public sealed class Carousel : Behaviour
{
    private List<SceneNode>? _items;
    private float _from;
    private float _steps;
    private float _elapsed;

    /// <summary>Half the ring's width and height.</summary>
    public Vector2 Radius { get; set; } = new(400, 80);

    /// <summary>The size of an item at the far side.</summary>
    public float BackScale { get; set; } = 0.6f;

    public float TurnTime { get; set; } = 0.35f;

    /// <summary>The children that it had at first, in that order.</summary>
    public IReadOnlyList<SceneNode> Items => _items ??= [.. Node.Children];

    /// <summary>The item that is in front, or on its way there.</summary>
    public int CurrentIndex { get; private set; }

    public bool IsTurning { get; private set; }

    /// <summary>The index of an item, or -1.</summary>
    public int IndexOf(SceneNode? item) => Items.ToList().IndexOf(item!);

    /// <summary>Turns the shorter way to an item, and calls back at once. While turning it refuses, without a call.</summary>
    public bool TurnTo(int index, Action? accepted = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Items.Count);
        if (IsTurning) return false;

        var half = Items.Count / 2f;
        (_from, _elapsed) = (CurrentIndex, 0);
        _steps = Maths.Repeat(index - CurrentIndex + half, Items.Count) - half;

        // Before its first frame nobody has seen it, so it can simply be there.
        IsTurning = index != CurrentIndex && HasStarted;
        CurrentIndex = index;
        accepted?.Invoke();
        return true;
    }

    protected override void OnLateUpdate()
    {
        _elapsed += Clock.RealDelta;
        IsTurning &= _elapsed < TurnTime;
        var front = IsTurning ? _from + _steps * Maths.SmoothStep(_elapsed / TurnTime) : CurrentIndex;
        for (var i = 0; i < Items.Count; i++)
        {
            var (side, nearness) = MathF.SinCos((i - front) / Items.Count * MathF.Tau);
            Items[i].LocalPosition = new(UiRect.Of(Node).Center + new Vector2(side, -nearness) * Radius, -nearness);
            Items[i].LocalScale = new(Maths.Lerp(BackScale, 1, (nearness + 1) / 2));
        }

        SortBackToFront();
    }

    private void SortBackToFront()
    {
        var children = Node.Children;
        for (var i = 1; i < children.Count; i++)
        {
            for (var j = i; j > 0 && children[j].LocalPosition.Z > children[j - 1].LocalPosition.Z; j--)
                children[j].SiblingIndex = j - 1;
        }
    }
}
