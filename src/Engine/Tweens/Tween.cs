namespace Diorama;

/// <summary>
/// Moves a value over scaled time, from what it is at the tween's first step. It never completes inside the call that
/// made it, and dies quietly with its target.
/// </summary>
public abstract class Tween
{
    private readonly float _duration;
    private Ease _ease = Ease.OutQuad;
    private float _elapsed;
    private bool _hasBegun;
    private Action? _completed;

    private protected Tween(object? target, float duration)
    {
        (Target, _duration) = (target, duration);
        World.Current.Service<Runner>().Tweens.Add(this);
    }

    /// <summary>True until it completes, is killed or loses its target.</summary>
    public bool IsPlaying { get => field && Target is not IDestructible { IsDestroyed: true }; private set; } = true;

    private object? Target { get; }

    /// <summary>Tweens a number that belongs to a node, a component or, with no target, to nobody.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        new Of<float>(target, duration, get, set, (from, t) => float.Lerp(from, end, t));

    /// <inheritdoc cref="To(object?, Func{float}, Action{float}, float, float)"/>
    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new Of<Vector3>(target, duration, get, set, (from, t) => Vector3.Lerp(from, end, t));

    /// <summary>Kills every tween of a target.</summary>
    public static void KillAll(object target)
    {
        foreach (var tween in World.Current.Service<Runner>().Tweens)
        {
            if (tween.Target == target) tween.Kill();
        }
    }

    /// <summary>Replaces the default, which is <see cref="Ease.OutQuad"/>.</summary>
    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Adds a callback, which runs once the end value is written and the tween no longer plays.</summary>
    public Tween OnComplete(Action? callback)
    {
        _completed += callback;
        return this;
    }

    /// <summary>Stops it where it is, without completing it.</summary>
    public void Kill() => IsPlaying = false;

    private protected abstract void Begin();

    private protected abstract void Apply(float progress);

    private void Advance()
    {
        _elapsed += Clock.Delta;
        if (!IsPlaying) return;

        if (!_hasBegun) Begin();
        _hasBegun = true;

        var isOver = _elapsed >= _duration;
        Apply(_ease.At(isOver ? 1 : _elapsed / _duration));
        if (!isOver || !IsPlaying) return;

        Kill();
        Log.GuardEach(_completed);
    }

    internal sealed class Of<T>(object? target, float duration, Func<T> get, Action<T> set, Func<T, float, T> valueAt)
        : Tween(target, duration)
    {
        private T _start = default!;

        private protected override void Begin() => _start = get();

        private protected override void Apply(float progress) => set(valueAt(_start, progress));
    }

    private sealed class Runner
    {
        public Runner() => World.Current.Loop.On(FramePhase.Tweens, Step);

        /// <summary>Oldest first, so of two tweens of one value the newer has the last word.</summary>
        public List<Tween> Tweens { get; } = [];

        private void Step()
        {
            // Tweens made by a callback wait for the next frame.
            for (int i = 0, count = Tweens.Count; i < count; i++)
            {
                try
                {
                    Tweens[i].Advance();
                }
                catch (Exception exception)
                {
                    Tweens[i].Kill();
                    Log.Exception(exception);
                }
            }

            Tweens.RemoveAll(static tween => !tween.IsPlaying);
        }
    }
}
