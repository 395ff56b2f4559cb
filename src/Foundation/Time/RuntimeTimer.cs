using EngineDI;

namespace Zarn.TimeManagement;

/// <summary>Calls actions after a delay by the date, which also passes while the game is paused.</summary>
public interface IRuntimeTimer
{
    void Cancel(Action action);

    /// <summary>Arms an action to run in so many seconds, in place of any earlier arming of it.</summary>
    void Invoke(Action action, float delay);

    /// <summary>Calls the actions that are overdue, also one that an earlier action of this pass cancels.</summary>
    void Update();
}

/// <inheritdoc cref="IRuntimeTimer"/>
public sealed class RuntimeTimer : IRuntimeTimer
{
    private readonly Dictionary<Action, DateTime> _runtimeTimersDic = [];

    [Dependency]
    public ICurrentTimeProvider CurrentTimeProvider { get; set; } = null!;

    public void Cancel(Action action) => _runtimeTimersDic.Remove(action);

    public void Invoke(Action action, float delay) => _runtimeTimersDic[action] = CurrentTimeProvider.CurrentTimeUtc.AddSeconds(delay);

    public void Update()
    {
        var now = CurrentTimeProvider.CurrentTimeUtc;
        List<Action>? overdue = null;
        foreach (var (action, due) in _runtimeTimersDic)
        {
            if (due < now) (overdue ??= []).Add(action);
        }

        if (overdue is null) return;

        foreach (var action in overdue)
        {
            Cancel(action);
            action();
        }
    }
}
