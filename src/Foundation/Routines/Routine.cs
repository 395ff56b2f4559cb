using System.Collections;

namespace Zarn.Generic.Routines;

/// <summary>
/// Runs a body in steps. The body yields null to end a step; another enumerator or an engine operation to run or await it
/// inline; a <see cref="Routines.Break"/> to return a value; or a <see cref="Parallel"/> to have a routine run beside it.
/// </summary>
public class Routine : IRoutine
{
    private readonly Stack<IEnumerator> _stack = [];
    private RoutinesSet? _parallel;

    public Routine() { }

    public Routine(IEnumerator body) => _stack.Push(body);

    public bool IsStarted { get; private set; }

    /// <summary>True once the body and all its parallel routines have ended, or after a break.</summary>
    public bool IsFinished { get; private set; }

    public object? ExitValue { get; private set; }

    public object? Current => null;

    /// <summary>Makes a routine and runs its first step.</summary>
    public static Routine Run(IEnumerator body)
    {
        var routine = new Routine(body);
        routine.MoveNext();
        return routine;
    }

    public bool MoveNext()
    {
        IsStarted = true;
        if (!IsFinished && !Execution() && _parallel is not { IsFinished: false }) IsFinished = true;
        return !IsFinished;
    }

    public void Break()
    {
        _parallel = null;
        IsFinished = true;
    }

    public void Reset() => throw new NotSupportedException();

    public override string ToString() => base.ToString() + (_stack.TryPeek(out var top) ? top : null);

    /// <summary>Runs the body up to its next pause; false when nothing is left of it.</summary>
    private bool Execution()
    {
        // Parallel routines advance with every yield, and once a step after the body has ended.
        do
        {
            _parallel?.MoveNext();
            if (IsFinished || !_stack.TryPeek(out var source)) return false;

            if (!source.MoveNext()) _stack.Pop();
            else if (source.Current is { } yielded) Obey(yielded);
            else return true;
        }
        while (!IsFinished && _stack.Count > 0);

        return false;
    }

    private void Obey(object yielded)
    {
        switch (yielded)
        {
            case IAsyncOperation operation:
                _stack.Push(Wait.Until(() => operation.IsDone));
                break;
            case IEnumerator nested:
                _stack.Push(nested);
                break;
            case Break exit:
                ExitValue = exit.Value;
                _stack.Pop();
                break;
            case Parallel { IsStart: true } start:
                (_parallel ??= []).Add(start.Routine);
                break;
            case Parallel stop:
                _parallel?.Remove(stop.Routine);
                break;
        }
    }
}
