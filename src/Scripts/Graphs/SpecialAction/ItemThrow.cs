namespace Zarn.Graphs;

/// <summary>
/// The item's side of a throwing animation, placed beside the thrower's animator. The item shows as the throw is prepared, flies
/// to its target on the "Action" report and announces the hit; then all items return to the hand, one a frame.
/// </summary>
public abstract class ItemThrow : GraphLogic
{
    /// <summary>The custom event that is sent to all when the item has arrived.</summary>
    public const string HitEvent = "Hit";

    private const int HeldGroup = 2;
    private const int FlyingGroup = 3;

    private readonly string _preparationId;
    private readonly float _flightTime;
    private readonly RendererDisable _hide;
    private readonly MoveToLocation _flight;
    private readonly ListIterator<SceneNode?> _returns;

    protected ItemThrow(string preparationId, float flightTime)
    {
        (_preparationId, _flightTime) = (preparationId, flightTime);
        OnAnimatorEvent(Throw);
        OnAnimatorStateEnter(Prepare);
        _hide = Nest<RendererDisable>();
        _flight = Add(new MoveToLocation(finished: Hit));
        _returns = Add(new ListIterator<SceneNode?>(TakeBack));
    }

    /// <summary>The hand. All of its children are let go at the throw.</summary>
    public SceneNode? AttachTo { get; set; }

    public List<SceneNode?> Items { get; set; } = [];

    public SceneNode? CurrentItem { get; set; }

    protected abstract SceneNode? FlightTarget { get; }

    private int ItemIndex => SceneHolder<SpecialActionGlobal>()?.ItemInt ?? 0;

    private void Prepare(string id)
    {
        if (id != _preparationId || !ListItems.TryItem(Items, ItemIndex, out var item)) return;

        CurrentItem = item;
        if (ListItems.TryItem(RendererGroup(HeldGroup), ItemIndex, out var look)) ComponentSwitches.TurnOn<Renderer>(look);
    }

    private void Throw(string id)
    {
        if (id != "Action") return;

        NodeTree.DetachChildren(AttachTo);
        if (!ListItems.TryItem(RendererGroup(FlyingGroup), ItemIndex, out var look)) return;

        ComponentSwitches.TurnOn<Renderer>(look);
        GraphDebug.Comment("Get pos");
        var destination = Placement.Pose(FlightTarget).Position;
        GraphDebug.Comment("Move");
        _flight.In(CurrentItem, destination, _flightTime);
    }

    private void Hit()
    {
        GraphDebug.Comment("Move");
        new CustomEvent(HitEvent, Owner).SendToAll();
        _hide.In(HeldGroup);
        _hide.In(FlyingGroup);
        _returns.In(Items);
    }

    private void TakeBack(SceneNode? item)
    {
        NodeTree.Attach(item, AttachTo);
        Placement.Teleport(item, AttachTo);
    }
}

/// <summary>Throws at the target of the running special action.</summary>
public sealed class SpecialActionAdvanced() : ItemThrow(preparationId: "Prep", flightTime: 0.3f)
{
    protected override SceneNode? FlightTarget => SceneHolder<SpecialActionGlobal>()?.Target;
}

/// <summary>Throws a pebble at the thrower's own target.</summary>
public sealed class TolCastsPebble() : ItemThrow(preparationId: "Scare", flightTime: 0.25f)
{
    protected override SceneNode? FlightTarget => Holder<TargetFlyHelper>()?.TargetHitFoTol;
}

public abstract class ItemThrowHost<TGraph> : GraphHost<TGraph> where TGraph : ItemThrow, new()
{
    public SceneNode? AttachTo { get => ExposedVariables.AttachTo; set => ExposedVariables.AttachTo = value; }
    public List<SceneNode?> Items { get => ExposedVariables.Items; set => ExposedVariables.Items = value; }
    public SceneNode? CurrentItem { get => ExposedVariables.CurrentItem; set => ExposedVariables.CurrentItem = value; }
}

public sealed class SpecialActionAdvanced_Component : ItemThrowHost<SpecialActionAdvanced>;

public sealed class TolCastsPebble_Component : ItemThrowHost<TolCastsPebble>;
