namespace Zarn.Engine.AnimationUtils;

/// <summary>
/// The callbacks of one tracked state. A callback may change its own list: what it adds waits for the next event, and what it
/// removes is not called.
/// </summary>
public class AnimatorState
{
    private const string UnknownPath = "[UNKNOWN]";
    private const float EveryTick = -1;

    private readonly List<Action> _enterHandlers = [];
    private readonly List<Action> _leaveHandlers = [];

    // Replaced, never changed, so that an update can walk it without a copy.
    private Entry[] _entries = [];

    public AnimatorState(string fullPath, AnimationCurve? speedCurve) =>
        (FullPath, FullPathHash, TagHash, SpeedCurve) = (fullPath, Animator.Hash(fullPath), -1, speedCurve);

    public AnimatorState(AnimatorStateInfo info) =>
        (FullPath, FullPathHash, TagHash, AnimatorStateInfo) = (UnknownPath, info.FullPathHash, info.TagHash, info);

    public string FullPath { get; }

    public int FullPathHash { get; }

    /// <summary>-1 until the state has been seen on the animator.</summary>
    public int TagHash { get; set; }

    /// <summary>The normalized time at the previous update.</summary>
    public float LastUpdateTime { get; set; }

    public AnimatorStateInfo AnimatorStateInfo { get; set; }

    public AnimationCurve? SpeedCurve { get; set; }

    /// <summary>The curve at the normalized time, loops included; 0 without a curve.</summary>
    public float Speed => SpeedCurve?.Evaluate(AnimatorStateInfo.NormalizedTime) ?? 0;

    public static bool operator ==(AnimatorState? a, AnimatorState? b) => Equals(a, b);

    public static bool operator !=(AnimatorState? a, AnimatorState? b) => !Equals(a, b);

    public void AddHandlerEveryTick(Action handler) => AddHandler(EveryTick, handler);

    public void AddHandler(float time, Action handler) => _entries = [.. _entries, new(handler, time)];

    public void AddEnterHandler(Action handler) => _enterHandlers.Add(handler);

    public void AddLeaveHandler(Action handler) => _leaveHandlers.Add(handler);

    /// <summary>Enter and leave callbacks do not count.</summary>
    public bool HasHandler(Action handler) => Array.Exists(_entries, entry => entry.Handler == handler);

    public void RemoveHandler(Action handler) => _entries = Array.FindAll(_entries, entry => entry.Handler != handler);

    public void RemoveEnterHandler(Action handler) => _enterHandlers.RemoveAll(known => known == handler);

    public void RemoveLeaveHandler(Action handler) => _leaveHandlers.RemoveAll(known => known == handler);

    public void Enter() => Call(_enterHandlers);

    public void Leave()
    {
        Call(_leaveHandlers);
        LastUpdateTime = 0;
    }

    /// <summary>Fires the time points passed since the previous update.</summary>
    public void Update()
    {
        if (AnimatorStateInfo.Loop) FireLooping(LastUpdateTime, AnimatorStateInfo.NormalizedTime);
        else Fire(LastUpdateTime, AnimatorStateInfo.NormalizedTime);

        LastUpdateTime = AnimatorStateInfo.NormalizedTime;
    }

    public override bool Equals(object? obj) =>
        obj is AnimatorState other && other.GetType() == GetType() && other.FullPathHash == FullPathHash;

    public override int GetHashCode() => FullPathHash;

    private static void Call(List<Action> handlers)
    {
        foreach (var handler in handlers.ToArray())
        {
            if (handlers.Contains(handler)) handler();
        }
    }

    /// <summary>Fires the rest of the pass that was under way and the start of the present one; passes between them fire nothing.</summary>
    private void FireLooping(float start, float end)
    {
        if (end > 1 && start > 1) (start, end) = (start % 1, end - MathF.Truncate(start));

        Fire(start, Math.Min(end, 1));
        if (end > 1) Fire(0, end % 1);
    }

    private void Fire(float start, float end)
    {
        foreach (var entry in _entries)
        {
            var isDue = entry.NormalizedTime < 0 || (start <= entry.NormalizedTime && entry.NormalizedTime < end);
            if (isDue && _entries.Contains(entry)) entry.Handler();
        }
    }

    private sealed class Entry(Action handler, float normalizedTime)
    {
        public Action Handler => handler;

        /// <summary>Negative for every update.</summary>
        public float NormalizedTime => normalizedTime;
    }
}
