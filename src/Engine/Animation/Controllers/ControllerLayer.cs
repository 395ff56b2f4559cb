namespace Diorama;

/// <summary>One state machine of a controller, shared by all animators that play it.</summary>
internal sealed record ControllerLayer(List<ControllerState> States, ControllerState Start, List<Transition> FromAnyState, float Weight);

internal sealed record Transition(ControllerState Target, Condition Condition);

/// <summary>A state or a sub-machine: something that carries behaviours.</summary>
internal class MachinePart(string layer, string name)
{
    public string Name => name;

    public int NameHash { get; } = Animator.Hash(name);

    public int FullPathHash { get; } = Animator.Hash($"{layer}.{name}");

    public List<Func<StateBehaviour>> BehaviourMakers { get; } = [];
}

internal sealed class ControllerState(string layer, string name) : MachinePart(layer, name)
{
    public AnimationClip Clip { get; set; } = new();

    public int TagHash { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The seconds of the cross-fade into this state.</summary>
    public float Fade { get; set; } = 0.15f;

    /// <summary>Only its own transitions lead out of it, so it is sure to report its end.</summary>
    public bool PlaysWhole { get; set; }

    /// <summary>Starts at a random point, so that a crowd does not move as one.</summary>
    public bool IsStaggered { get; set; }

    public MachinePart? Machine { get; set; }

    public List<Transition> Transitions { get; } = [];

    public AnimatorStateInfo InfoAt(float passes) => new(NameHash, FullPathHash, TagHash, passes, Clip.Length / Speed, Clip.Loop);
}
