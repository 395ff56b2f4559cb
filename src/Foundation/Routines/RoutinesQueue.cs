using System.Collections;
using System.Runtime.CompilerServices;

namespace Zarn.Generic.Routines;

/// <summary>Runs routines one after another. The next starts in the step in which one ends.</summary>
public class RoutinesQueue : IRoutine
{
    private readonly Queue<IRoutine> _queue = [];
    private bool _finished;

    public RoutinesQueue() { }

    public RoutinesQueue(params IEnumerable<IEnumerator> bodies) => Enqueue(bodies);

    public RoutinesQueue(params IEnumerable<IRoutine> routines) => Enqueue(routines);

    public bool IsStarted { get; private set; }

    /// <summary>A queue that ran empty stays finished until it is stepped with something new in it.</summary>
    public bool IsFinished => _finished || _queue.Count == 0;

    public object? ExitValue => null;

    public object? Current => null;

    // A set is both a routine and a sequence of routines; it is queued as the former.
    [OverloadResolutionPriority(1)]
    public RoutinesQueue Enqueue(IRoutine routine)
    {
        _queue.Enqueue(routine);
        return this;
    }

    public RoutinesQueue Enqueue(IEnumerator body) => Enqueue(new Routine(body));

    public RoutinesQueue Enqueue(IEnumerable<IRoutine>? routines)
    {
        foreach (var routine in routines ?? []) Enqueue(routine);
        return this;
    }

    public RoutinesQueue Enqueue(IEnumerable<IEnumerator>? bodies) => Enqueue(bodies?.Select(body => new Routine(body)));

    public void Clear() => _queue.Clear();

    public bool MoveNext()
    {
        IsStarted = true;
        while (_queue.TryPeek(out var head))
        {
            _finished = false;
            if (head.MoveNext()) break;

            // The routine may have cleared the queue, and even filled it again.
            if (_queue.TryPeek(out var current) && current == head) _queue.Dequeue();
        }

        _finished = _queue.Count == 0;
        return !_finished;
    }

    public void Break() => Clear();

    public void Reset() => throw new NotSupportedException();
}
