/*
 * Startles the nodes below the owner when the player enters the trigger volume. Entered stores the
 * visitor and asks for the current player; the answer arrives through the Out event, where
 * StartleIfItIs compares the two. On a match it gathers the descendants in _parts, sets them
 * moving and starts a delay, after which Vanish works on that same list.
 */
using Zarn.Tarvel2.Shadows;

namespace Zarn.Graphs;

/// <summary>When the player walks into a volume, all below the owner is startled, leaves on its spline and is destroyed.</summary>
public sealed class InteractiveByTrigger : GraphLogic
{
    private readonly ExtGetCurrentPlayer _getPlayer;
    private readonly Delay _flight;
    private readonly DestroyObjects _destroy;
    private SceneNode? _entered;
    private SceneNode? _soundSource;
    private List<SceneNode> _parts = [];

    public InteractiveByTrigger()
    {
        OnTriggerEnter(Entered).On(() => Collider);
        // Collider is still null in the constructor, so the sound's place is looked up on
        // enabling. A later change of Collider does not move the sound until the next enabling.
        OnGraphEnable(() => _soundSource = NodeTree.Transform(Collider));
        _getPlayer = Add(new ExtGetCurrentPlayer());
        _getPlayer.Out += Then<ExtGetCurrentPlayer.LogicEventArgs>(found => StartleIfItIs(found.PlayerObject));
        _flight = Add(new Delay(Vanish));
        _destroy = Add(new DestroyObjects());
    }

    public string Sound { get; set; } = "Tap";

    /// <summary>The node with the trigger volume, where the sound plays too.</summary>
    public SceneNode? Collider { get; set; }

    public float DestroyDelay { get; set; } = 2;

    private void Entered(SceneNode visitor)
    {
        // Must be stored before the request, because the handler of the answer compares the player
        // with it.
        _entered = visitor;
        _getPlayer.In();
    }

    private void StartleIfItIs(SceneNode? player)
    {
        if (!NodeTree.Same(_entered, player, reportNull: true)) return;

        _parts = NodeTree.Children(Owner, recursive: true);
        // With nothing below the owner, neither the sound nor the delay starts.
        if (_parts is []) return;

        AnimatorInputs.SetTrigger("Tap", _parts);
        // The type argument is the component type, not this class's property of the same name.
        ComponentSwitches.TurnOff<Collider>(_parts);
        ComponentSwitches.TurnOn<SplineWalker>(_parts);
        _flight.In(DestroyDelay);
        SoundNodes.PlaySound(Sound, at: _soundSource);
    }

    private void Vanish()
    {
        ComponentSwitches.TurnOff<Projector>(_parts);
        ComponentSwitches.TurnOff<ShadowClientController>(_parts);
        _destroy.In(_parts);
    }
}

public sealed class InteractiveByTrigger_Component : GraphHost<InteractiveByTrigger>
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
    public SceneNode? Collider { get => ExposedVariables.Collider; set => ExposedVariables.Collider = value; }
    public float DestroyDelay { get => ExposedVariables.DestroyDelay; set => ExposedVariables.DestroyDelay = value; }
}
