using Zarn.Generic.Monads;

namespace Zarn.Engine.AnimationUtils;

/// <summary>Turns what an animator does into callbacks. Its owner calls <see cref="Update"/> once a frame.</summary>
public class AnimatorStateHandler
{
    private readonly Animator? _animator;
    private readonly Dictionary<int, AnimatorState> _states = [];
    private readonly Dictionary<string, bool> _flags = [];
    private readonly List<TaggedHandler> _taggedEnterHandlers = [];
    private readonly List<TaggedHandler> _taggedLeaveHandlers = [];
    private readonly Dictionary<int, List<AnimatorState>> _lastStates = [];
    private readonly bool _updateSpeedFromCurves;

    /// <param name="animator">The animator to watch.</param>
    /// <param name="speedCurves">With a list, even an empty one, a state without a curve plays at speed 0.</param>
    public AnimatorStateHandler(Animator? animator, IEnumerable<SpeedCurveParameters>? speedCurves = null)
    {
        _animator = animator;
        _updateSpeedFromCurves = speedCurves is not null;
        foreach (var entry in speedCurves ?? []) _states.Add(Animator.Hash(entry.AnimationName), new(entry.AnimationName, entry.Curve));
    }

    /// <summary>Raised with the layer's index when a state of that layer was entered.</summary>
    public event Action<Animator, int>? OnTransitionBegin;

    public Animator? Animator => _animator;

    /// <summary>A bool parameter. Reading gives what was last written here, not the animator's value.</summary>
    public bool this[string name]
    {
        get => _flags.GetValueOrDefault(name);
        set
        {
            _flags[name] = value;
            _animator?.SetBool(name, value);
        }
    }

    public void AddTaggedEnterHandler(string tag, Action handler) => _taggedEnterHandlers.Add(new(tag, handler));

    public void AddTaggedLeaveHandler(string tag, Action handler) => _taggedLeaveHandlers.Add(new(tag, handler));

    public void AddHandlerEveryTick(string fullPath, Action handler) => Track(fullPath).AddHandlerEveryTick(handler);

    public void AddEnterHandler(string fullPath, Action handler) => Track(fullPath).AddEnterHandler(handler);

    public void AddLeaveHandler(string fullPath, Action handler) => Track(fullPath).AddLeaveHandler(handler);

    public void AddHandler(string fullPath, Action handler, float normalizedTime) => Track(fullPath).AddHandler(normalizedTime, handler);

    public bool HasHandler(string fullPath, Action handler) =>
        _states.TryGetValue(Animator.Hash(fullPath), out var state) && state.HasHandler(handler);

    public void RemoveHandler(string fullPath, Action handler) => _states[Animator.Hash(fullPath)].RemoveHandler(handler);

    public void RemoveEnterHandler(string fullPath, Action handler) => _states[Animator.Hash(fullPath)].RemoveEnterHandler(handler);

    public void RemoveLeaveHandler(string fullPath, Action handler) => _states[Animator.Hash(fullPath)].RemoveLeaveHandler(handler);

    /// <summary>For each layer: leaves, then enters, then the transition notice, then time points.</summary>
    public void Update()
    {
        if (!_animator.IsAlive()) return;

        for (var layer = 0; layer < _animator.LayerCount; layer++) UpdateLayer(_animator, layer);
    }

    private static void CallTagged(List<TaggedHandler> handlers, AnimatorState state) =>
        handlers.FindAll(tagged => tagged.TagHash == state.TagHash).AsEnumerable().ForEach(tagged => tagged.Handler());

    private void UpdateLayer(Animator animator, int layer)
    {
        var info = animator.CurrentState(layer);
        var current = Refresh(info) ?? (_states[info.FullPathHash] = new(info));
        var next = animator.IsInTransition(layer) ? Refresh(animator.NextState(layer)) : null;
        ReadOnlySpan<AnimatorState> seen = next is null ? [current] : [current, next];
        if (_updateSpeedFromCurves) animator.Speed = seen[^1].Speed;

        var previous = _lastStates.GetValueOrDefault(layer) ?? (_lastStates[layer] = []);
        foreach (var state in previous)
        {
            if (state == current || state == next) continue;

            CallTagged(_taggedLeaveHandlers, state);
            state.Leave();
        }

        var hasEntered = false;
        foreach (var state in seen)
        {
            if (previous.Contains(state)) continue;

            hasEntered = true;
            CallTagged(_taggedEnterHandlers, state);
            state.Enter();
        }

        if (hasEntered) Log.GuardEach(OnTransitionBegin, animator, layer);
        foreach (var state in seen) state.Update();

        // Last, so that a change whose callback threw is reported again.
        previous.Clear();
        previous.AddRange(seen);
    }

    /// <summary>Null for a state that is not tracked.</summary>
    private AnimatorState? Refresh(AnimatorStateInfo info)
    {
        if (_states.TryGetValue(info.FullPathHash, out var state)) (state.AnimatorStateInfo, state.TagHash) = (info, info.TagHash);
        return state;
    }

    private AnimatorState Track(string fullPath)
    {
        var hash = Animator.Hash(fullPath);
        return _states.GetValueOrDefault(hash) ?? (_states[hash] = new(fullPath, null));
    }

    private sealed class TaggedHandler(string tag, Action handler)
    {
        public int TagHash { get; } = Animator.Hash(tag);

        public Action Handler => handler;
    }
}

/// <summary>The playback speed of a state, given by its full path, over its normalized time.</summary>
public class SpeedCurveParameters(string animationName, AnimationCurve? curve)
{
    public string AnimationName = animationName;
    public AnimationCurve? Curve = curve;

    public SpeedCurveParameters() : this("", null) { }
}
