using Zarn.Engine;

namespace Zarn.NodeQuestSystem.Nodes;

/// <summary>What a node remembers for each row of a list that it draws.</summary>
public interface IRowStates
{
    void RemoveAt(int row);
}

/// <summary>One search popup for each row, made when the row is first drawn.</summary>
public sealed class RowPopups<T> : IRowStates
{
    private readonly List<PopupSearchState<T>> _states = [];

    public PopupSearchState<T> this[int row]
    {
        get
        {
            while (_states.Count <= row) _states.Add(new());
            return _states[row];
        }
    }

    public void RemoveAt(int row)
    {
        if (row < _states.Count) _states.RemoveAt(row);
    }

    public void Clear() => _states.Clear();

    public void Update()
    {
        foreach (var state in _states) state.UpdateState();
    }
}
