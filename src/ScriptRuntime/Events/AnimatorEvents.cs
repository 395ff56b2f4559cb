using System.Globalization;
using Zarn.EntitySystem.Extensions;

namespace Zarn.Graphs;

/// <summary>Reports one edge of its animator state under an id. A state whose two edges matter carries two of these.</summary>
public sealed class GraphAnimatorBehaviour : StateBehaviour
{
    public event Action<GraphAnimatorBehaviour>? OnAnimatorStateEnter;

    public event Action<GraphAnimatorBehaviour>? OnAnimatorStateExit;

    public string AnimatorBehaviourId { get; set; } = "";

    /// <summary>True - On Enter, False - On Exit.</summary>
    public bool IsEnter { get; set; } = true;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (IsEnter) Log.GuardEach(OnAnimatorStateEnter, this);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (!IsEnter) Log.GuardEach(OnAnimatorStateExit, this);
    }
}

public sealed class AnimatorBehaviourEventArgs(GraphAnimatorBehaviour animatorBehaviour) : EventArgs
{
    /// <summary>Read from the behaviour each time.</summary>
    public string BehaviourId => animatorBehaviour.AnimatorBehaviourId;
}

/// <summary>From its start on, raises the entries and exits that the behaviours of its node's animator report.</summary>
public sealed class GraphEventAnimatorStateBehaviour : GraphEvent
{
    public event GraphEventHandler<AnimatorBehaviourEventArgs>? OnAnimatorStateEnter;

    public event GraphEventHandler<AnimatorBehaviourEventArgs>? OnAnimatorStateExit;

    protected override void OnStart()
    {
        const string Prefix = $"[{nameof(GraphEventAnimatorStateBehaviour)}]";
        if (!TryGet<Animator>(out var animator))
        {
            Log.Warning($"{Prefix} Can't get Animator on {GraphDebug.Describe(Node)}");
            return;
        }

        var behaviours = animator.GetBehaviours<GraphAnimatorBehaviour>();
        if (behaviours is [])
            Log.Error($"{Prefix} Can't get any {nameof(GraphAnimatorBehaviour)} on {GraphDebug.Describe(Node)}");
        foreach (var behaviour in behaviours)
        {
            behaviour.OnAnimatorStateEnter += source => OnAnimatorStateEnter.Raise(this, new(source));
            behaviour.OnAnimatorStateExit += source => OnAnimatorStateExit.Raise(this, new(source));
        }
    }
}

public sealed record GraphAnimatorEventArgs(string AnimatorBehaviourId);

/// <summary>From its start on, raises one event for both edges and all time marks that its node's animator reports.</summary>
public sealed class GraphEventAnimator : GraphEvent
{
    public event GraphEventHandler<GraphAnimatorEventArgs>? Event;

    protected override void OnStart()
    {
        if (!TryGet<Animator>(out var animator))
        {
            Log.Warning($"[{nameof(GraphEventAnimator)}] Can't get Animator component on {GraphDebug.Describe(Node)}");
            return;
        }

        foreach (var edge in animator.GetBehaviours<GraphAnimatorBehaviour>())
        {
            edge.OnAnimatorStateEnter += source => Report(source.AnimatorBehaviourId);
            edge.OnAnimatorStateExit += source => Report(source.AnimatorBehaviourId);
        }

        foreach (var mark in animator.GetBehaviours<AnimationTimeEventBehaviour>())
            mark.AnimationTimeEvent += source => Report(source.AnimatorBehaviourId);
    }

    private void Report(string id) => Event.Raise(this, new(id));
}

/// <summary>Raises the clip events of its node, whose texts are a name, or a name, a colon and a whole number.</summary>
public sealed class GraphEventCustomEventSplit : GraphEvent, IClipEventReceiver
{
    public event GraphEventHandler<CustomEventSplitArgs>? OnCustomEventSplit;

    /// <summary>A text with anything but a whole number after its first colon raises nothing.</summary>
    public void ReportEvent(string eventName)
    {
        var parts = eventName.Split(':');
        var number = 0;
        if (parts.Length == 1 || int.TryParse(parts[1], CultureInfo.InvariantCulture, out number))
            OnCustomEventSplit.Raise(this, new(Node, parts[0], number));
    }

    public sealed record CustomEventSplitArgs(SceneNode Sender, string EventName, int EventInt);
}
