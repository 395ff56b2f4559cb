/*
 * Moves one controller layer through its states, blends their clips into a pose and tells the
 * state behaviours what happens. Advance drives it: it takes a pending cut, plays the current
 * state and any fade target, ends a finished fade, and then looks for a transition. The
 * constructor and CutTo only fill _cut, so there is nothing to pose until the first Advance moves
 * it into _current. Transitions wait while _next holds a fade target, whereas a cut abandons the
 * fade.
 */
namespace Diorama;

/// <summary>Runs one layer for one animator. A cross-fade is never interrupted: what is asked for meanwhile waits for its end.</summary>
internal sealed class LayerPlayer
{
    private readonly Animator _animator;
    private readonly AnimatorParameters _parameters;
    private readonly ControllerLayer _layer;
    private readonly int _index;
    private readonly Dictionary<MachinePart, StateBehaviour[]> _behaviours;
    private Playing _current;
    private Playing _next;
    private Playing _cut;
    private float _fadeTime;

    public LayerPlayer(Animator animator, AnimatorParameters parameters, ControllerLayer layer, int index)
    {
        (_animator, _parameters, _layer, _index) = (animator, parameters, layer, index);
        // States may share a machine, and a repeated key would make ToDictionary throw, hence
        // Distinct. Those states then also share the machine's one set of instances.
        _behaviours = layer.States
            .Concat(layer.States.Select(state => state.Machine).OfType<MachinePart>().Distinct())
            .ToDictionary(part => part, part => part.BehaviourMakers.Select(make => make()).ToArray());
        _cut = Playing.FromStart(_layer.Start);
    }

    private enum Moment { Enter, Update, Exit, MachineEnter, MachineExit }

    public IEnumerable<StateBehaviour> Behaviours => _behaviours.Values.SelectMany(behaviours => behaviours);

    /// <summary>
    /// A pending cut already counts as current, so the result of CutTo shows before the next
    /// Advance.
    /// </summary>
    public AnimatorStateInfo Current => _cut.State is null ? _current.Info : _cut.Info;

    public AnimatorStateInfo Next => IsInTransition ? _next.Info : default;

    public bool IsInTransition => _next.State is not null && _cut.State is null;

    /// <summary>The forward speed and the turning speed that the clips ask for.</summary>
    public Vector2 RootVelocity => Vector2.Lerp(_current.RootVelocity, _next.RootVelocity, Blend);

    private float Blend => _next.State is { } target ? Maths.SmoothStep(_fadeTime / target.Fade) : 0;

    /// <summary>
    /// An unknown hash changes nothing, and a second call before the next Advance replaces the
    /// first.
    /// </summary>
    public void CutTo(int hash, float passes)
    {
        if (_layer.States.Find(state => state.NameHash == hash || state.FullPathHash == hash) is { } target) _cut = new(target, passes);
    }

    public void Advance(float delta)
    {
        if (_cut.State is not null) TakeCut();

        Play(ref _current, delta);
        Play(ref _next, delta);
        _fadeTime += delta;
        if (_next.State is { } target && _fadeTime >= target.Fade) EndTransition();
        // A fade that ended just above has emptied _next, so the state it led to can start another
        // transition in the same step.
        if (_next.State is null && FindTransition() is { } transition) BeginTransition(transition);
    }

    public void AddTo(Pose pose)
    {
        if (_current.State is { } current) pose.Add(current.Clip, _current.Passes, _layer.Weight * (1 - Blend));
        if (_next.State is { } next) pose.Add(next.Clip, _next.Passes, _layer.Weight * Blend);
    }

    private void TakeCut()
    {
        // The slots change before anyone is told, so a cut that a behaviour requests meanwhile
        // stays in _cut for the next Advance.
        var (left, abandoned) = (_current, _next);
        (_current, _next, _cut) = (_cut, default, default);
        Tell(left.State, Moment.Exit, left);
        Tell(abandoned.State, Moment.Exit, abandoned);
        // The fade's target was entered last, so its machine is the one to leave. Cutting to
        // machine M during a fade from M to N reports N's exit and M's entry; comparing with the
        // fade's source would report neither.
        Enter(_current, from: abandoned.State ?? left.State);
    }

    private void Play(ref Playing playing, float delta)
    {
        if (playing.State is not { } state) return;

        playing.Before = playing.Passes;
        playing.Passes += delta * state.Speed / state.Clip.Length;
        // The first span starts one float below the starting point and so contains it; later spans
        // start where the last one ended.
        state.Clip.ReportEvents(_animator.Node, playing.HasPlayed ? playing.Before : float.BitDecrement(playing.Before), playing.Passes);
        playing.HasPlayed = true;
        Tell(state, Moment.Update, playing);
    }

    private Transition? FindTransition()
    {
        var state = _current.State!;
        foreach (var transition in state.Transitions)
        {
            if (Holds(transition)) return transition;
        }

        if (state.PlaysWhole) return null;

        foreach (var transition in _layer.FromAnyState)
        {
            // A bool that stays true must not restart its own state for ever.
            if (Holds(transition) && (transition.Target != state || transition.Condition.HasTrigger(_parameters))) return transition;
        }

        return null;
    }

    private bool Holds(Transition transition) =>
        transition.Condition.Holds(_parameters, _current.Before, _current.Passes, _current.State!.Clip.Loop);

    private void BeginTransition(Transition transition)
    {
        transition.Condition.Use(_parameters);
        var (from, entered) = (_current.State, Playing.FromStart(transition.Target));
        (_next, _fadeTime) = (entered, 0);
        // Without a fade the old state hears its exit before the new one's entry; with a fade the
        // entry comes first.
        if (transition.Target.Fade <= 0) EndTransition();
        Enter(entered, from);
    }

    private void EndTransition()
    {
        var left = _current;
        (_current, _next) = (_next, default);
        Tell(left.State, Moment.Exit, left);
    }

    private void Enter(Playing entered, ControllerState? from)
    {
        if (from?.Machine != entered.State!.Machine)
        {
            Tell(from?.Machine, Moment.MachineExit, entered);
            Tell(entered.State.Machine, Moment.MachineEnter, entered);
        }

        Tell(entered.State, Moment.Enter, entered);
    }

    private void Tell(MachinePart? part, Moment moment, Playing playing)
    {
        if (part is null || part.BehaviourMakers is []) return;

        foreach (var behaviour in _behaviours[part])
        {
            // Checked before each call, because the previous behaviour may have destroyed the
            // animator.
            if (_animator.IsDestroyed) return;

            Log.Guard(
                (Player: this, behaviour, moment, playing.Info, part.FullPathHash),
                static call => call.Player.Call(call.behaviour, call.moment, call.Info, call.FullPathHash));
        }
    }

    private void Call(StateBehaviour behaviour, Moment moment, AnimatorStateInfo state, int pathHash)
    {
        if (moment == Moment.Enter) behaviour.OnStateEnter(_animator, state, _index);
        else if (moment == Moment.Update) behaviour.OnStateUpdate(_animator, state, _index);
        else if (moment == Moment.Exit) behaviour.OnStateExit(_animator, state, _index);
        else if (moment == Moment.MachineEnter) behaviour.OnMachineEnter(_animator, pathHash);
        else behaviour.OnMachineExit(_animator, pathHash);
    }

    /// <summary>A state and how far it has played; without a state, nothing.</summary>
    private record struct Playing(ControllerState? State, float Passes)
    {
        public float Before { get; set; }

        public bool HasPlayed { get; set; }

        public readonly AnimatorStateInfo Info => State?.InfoAt(Passes) ?? default;

        /// <summary>
        /// Before is tested, so a clip that does not loop still moves in the step that crosses its
        /// end: from 0.9 to 1.1 it travels, from 1.1 on it stands.
        /// </summary>
        public readonly Vector2 RootVelocity =>
            State is { Clip: var clip } && (clip.Loop || Before < 1) ? new Vector2(clip.Travel, clip.Yaw) * State.Speed : Vector2.Zero;

        public static Playing FromStart(ControllerState state) => new(state, state.IsStaggered ? Chance.Value : 0);
    }
}
