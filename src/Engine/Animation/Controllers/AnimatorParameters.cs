namespace Diorama;

/// <summary>An animator's values by name hash. Each is a number; one never set is 0.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<int, (double Value, bool IsTrigger)> _values = [];
    private readonly List<int> _used = [];

    public double this[int id] => _values.GetValueOrDefault(id).Value;

    public bool IsTrigger(int id) => _values.GetValueOrDefault(id).IsTrigger;

    public void Set(int id, double value, bool isTrigger = false)
    {
        // A trigger that a behaviour sets again in the very step that used it is a new one.
        _used.Remove(id);
        _values[id] = (value, isTrigger);
    }

    public void Consume(int id)
    {
        if (IsTrigger(id)) _values[id] = default;
    }

    public void MarkUsed(int id)
    {
        if (IsTrigger(id) && !_used.Contains(id)) _used.Add(id);
    }

    public void ConsumeUsed()
    {
        foreach (var id in _used) Consume(id);
        _used.Clear();
    }
}
