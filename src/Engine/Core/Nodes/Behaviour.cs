using System.Collections.Concurrent;
using System.Reflection;

namespace Diorama;

/// <summary>A component that takes part in the frame. It pays only for the steps that it overrides.</summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, FrameSteps> _stepsByClass = new();

    internal bool HasStarted { get; private set; }

    internal FrameSteps Steps => _stepsByClass.GetOrAdd(GetType(), FindOverriddenSteps);

    /// <summary>The step lists that hold this behaviour now.</summary>
    internal FrameSteps Listed { get; set; }

    protected override int CreationOrder => 0;

    /// <summary>Runs a routine at once up to its first wait. It dies with this component.</summary>
    public Coroutine StartRoutine(IEnumerable<Wait> steps) => Coroutine.Start(steps, owner: this);

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>The window was minimised (true) or restored.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    /// <summary>The game is closing; the destroy steps follow.</summary>
    protected virtual void OnQuit() { }

    private protected sealed override void OnLiveChanged()
    {
        if (IsLive) Lifecycle.Current.Enlist(this);
    }

    internal void Run(FrameSteps step)
    {
        switch (step)
        {
            case FrameSteps.Start:
                HasStarted = true;
                OnStart();
                break;
            case FrameSteps.FixedUpdate:
                OnFixedUpdate();
                break;
            case FrameSteps.Update:
                OnUpdate();
                break;
            case FrameSteps.LateUpdate:
                OnLateUpdate();
                break;
        }
    }

    internal void Pause(bool paused) => OnPause(paused);

    internal void Focus(bool focused) => OnFocus(focused);

    internal void Quit() => OnQuit();

    private static FrameSteps FindOverriddenSteps(Type type)
    {
        return If(nameof(OnFixedUpdate), FrameSteps.FixedUpdate)
            | If(nameof(OnUpdate), FrameSteps.Update)
            | If(nameof(OnLateUpdate), FrameSteps.LateUpdate);

        FrameSteps If(string method, FrameSteps step) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Behaviour)
                ? FrameSteps.None
                : step;
    }
}

[Flags]
internal enum FrameSteps { None = 0, Start = 1, FixedUpdate = 2, Update = 4, LateUpdate = 8 }
