using System.Collections;
using System.Runtime.CompilerServices;

namespace Zarn.Generic.Routines;

/// <summary>Runs routines side by side. Additions and removals made during a step count from the next.</summary>
public class RoutinesSet : IRoutine, IEnumerable<IRoutine>
{
    private readonly List<IRoutine> _routines = [];
    private bool _isFinished;

    public RoutinesSet() { }

    public RoutinesSet(params IEnumerable<IEnumerator> bodies) => Add(bodies);

    public RoutinesSet(params IEnumerable<IRoutine> routines) => Add(routines);

    public bool IsStarted { get; private set; }

    /// <summary>A set that ran empty stays finished until it is stepped with something new in it.</summary>
    public bool IsFinished => _isFinished || IsEmpty;

    public bool IsEmpty => _routines.Count == 0;

    public object? ExitValue => null;

    public object? Current => null;

    // A set is both a routine and a sequence of routines; it is added as the former.
    [OverloadResolutionPriority(1)]
    public IRoutine Add(IRoutine routine)
    {
        _routines.Add(routine);
        return routine;
    }

    public IRoutine Add(IEnumerator body) => Add(new Routine(body));

    public void Add(IEnumerable<IRoutine> routines) => _routines.AddRange(routines);

    public void Add(IEnumerable<IEnumerator> bodies) => Add(bodies.Select(body => new Routine(body)));

    public void Remove(IRoutine routine) => _routines.Remove(routine);

    public bool MoveNext()
    {
        IsStarted = true;
        foreach (var routine in _routines.ToArray()) routine.MoveNext();
        _routines.RemoveAll(static routine => routine.IsFinished);
        _isFinished = IsEmpty;
        return !IsEmpty;
    }

    /// <summary>A set can't be broken; remove its routines.</summary>
    public void Break() => throw new NotImplementedException();

    public void Reset() => throw new NotSupportedException();

    public IEnumerator<IRoutine> GetEnumerator() => _routines.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
