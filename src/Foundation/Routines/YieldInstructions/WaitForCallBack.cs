namespace Zarn.CoroinueExtentions;

/// <summary>Waits until any of the callbacks that it hands out is called.</summary>
public sealed class WaitForCallBack : ExtendedCustomYieldInstruction
{
    private bool _isDone;

    public override bool IsDone => _isDone;

    public Action GetCallBack => () => _isDone = true;

    /// <summary>Makes it wait again.</summary>
    public void Clear() => _isDone = false;
}

/// <summary>Waits for a callback, and keeps its argument.</summary>
public class WaitForCallBack<T> : ExtendedCustomYieldInstruction
{
    private bool _isDone;

    public override bool IsDone => _isDone;

    public T? Answer { get; private set; }

    public Action<T> GetCallBack => answer => (Answer, _isDone) = (answer, true);

    /// <summary>Forgets the answer and waits again.</summary>
    public void Clear() => (Answer, _isDone) = (default, false);
}

/// <summary>Waits for the callback of an asynchronous call, and keeps its result.</summary>
public sealed class WaitForAsyncCallback : WaitForCallBack<IAsyncResult>
{
    public new AsyncCallback GetCallBack => base.GetCallBack.Invoke;
}

/// <summary>Waits for two callbacks. After each, a function of which have come decides whether the wait is over.</summary>
public sealed class WaitForCallBack<T, U>(
    Func<bool, bool, bool> onCallBack,
    Action<T>? additionalActionA = null,
    Action<U>? additionalActionB = null) : ExtendedCustomYieldInstruction
{
    private bool _isDone;
    private bool _isDoneA;
    private bool _isDoneB;

    public override bool IsDone => _isDone;

    public T? AnswerA { get; private set; }

    public U? AnswerB { get; private set; }

    public Action<T> GetCallBackA => answer =>
    {
        AnswerA = answer;
        additionalActionA?.Invoke(answer);
        _isDoneA = true;
        _isDone = onCallBack(_isDoneA, _isDoneB);
    };

    public Action<U> GetCallBackB => answer =>
    {
        AnswerB = answer;
        additionalActionB?.Invoke(answer);
        _isDoneB = true;
        _isDone = onCallBack(_isDoneA, _isDoneB);
    };
}
