namespace Zarn.Graphs;

/// <summary>Hands on a list's first item at once and one more on each tick; the tick after the last runs <see cref="Done"/>.</summary>
public sealed class ListIterator<T>(Action<T>? iteration = null) : DrivenNode
{
    private T[] _items = [];
    private int _next;

    /// <summary>Runs inside the start, before the first item is handed on, also for an empty list.</summary>
    public Action? Immediate { get; init; }

    public Action? Done { get; init; }

    /// <summary>The index of the item handed on last.</summary>
    public int Index => _next - 1;

    public void In(IEnumerable<T>? items)
    {
        var list = _items = [.. items ?? []];
        _next = Math.Min(1, list.Length);
        IsDriven = true;
        Follow(Immediate);
        if (list is [var first, ..]) Follow(iteration, first);
    }

    protected override void Drive()
    {
        IsDriven = _next < _items.Length;
        if (IsDriven) Follow(iteration, _items[_next++]);
        else Follow(Done);
    }
}
