namespace Zarn.Graphs;

/// <summary>A small creature that jumps in a random direction when it is tapped, and cannot be tapped again for a while.</summary>
public abstract class CreatureTap : GraphLogic
{
    protected CreatureTap() => OnSimpleTap(tap =>
    {
        if (NodeTree.Same(tap.Picked, Owner, reportNull: true)) Tapped();
    });

    protected abstract void Tapped();

    protected void Startle()
    {
        ComponentSwitches.TurnOff<Collider>(Owner);
        Placement.RandomRotation(Owner, x: null, y: (0, 360), z: null);
        AnimatorInputs.SetTrigger("FrogTrigger", Owner);
    }

    protected void Settle() => ComponentSwitches.TurnOn<Collider>(Owner);
}

/// <summary>Can be tapped again when its animator reports the end of "Run".</summary>
public sealed class FrogTap : CreatureTap
{
    private readonly RendererDisable _hide;
    private readonly RendererEnable _show;
    private bool _isArmed = true;

    public FrogTap()
    {
        OnAnimatorStateExit(StateLeft);
        OnGraphEnable(Appear);
        _hide = Nest<RendererDisable>();
        _show = Nest<RendererEnable>(then: () => _hide.In(2));
    }

    protected override void Tapped()
    {
        GraphDebug.Comment("Tap");
        if (!_isArmed) return;

        _isArmed = false;
        Startle();
    }

    private void Appear() => _show.In(1);

    private void StateLeft(string id)
    {
        if (id != "Run") return;

        _isArmed = true;
        Settle();
    }
}

public sealed class FrogTap_Component : GraphHost<FrogTap>;

/// <summary>Also flies off to another node, and can be tapped again after a moment.</summary>
public sealed class FireFlyTap : CreatureTap
{
    private const float FlightTime = 1.8f;

    private readonly Delay _flight;

    public FireFlyTap() => _flight = Add(new Delay(Settle));

    /// <summary>Where it flies.</summary>
    public SceneNode? ghost { get; set; }

    public string Sound { get; set; } = SoundNodes.NoSound;

    protected override void Tapped()
    {
        Startle();
        var destination = Placement.Pose(ghost).Position;
        Owner.Get<NavMeshAgent>()?.SetDestination(destination);
        _flight.In(FlightTime);
        SoundNodes.PlaySound(Sound, at: Owner);
    }
}

public sealed class FireFlyTap_Component : GraphHost<FireFlyTap>
{
    public SceneNode? ghost { get => ExposedVariables.ghost; set => ExposedVariables.ghost = value; }
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
}
