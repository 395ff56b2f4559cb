namespace Zarn.Graphs;

/// <summary>
/// Makes a creature appear or disappear when enabled: its renderers, its navigation agent and its children's shadows. One that
/// appears also lets all animator actions end, one a frame.
/// </summary>
public abstract class NpcPresence : GraphLogic
{
    private readonly string[] _stopList = Array.ConvertAll<int, string>([1, 3, 4, 5, 6, 7, 8, 2], ActionSwitch.ActionName);
    private readonly bool _isShown;
    private readonly ListIterator<string> _stops;

    protected NpcPresence(bool isShown)
    {
        _isShown = isShown;
        OnGraphEnable(SwitchRenderers);
        var stop = Nest<Action1FalseState>();
        _stops = Add(new ListIterator<string>(action => stop.In(action, Owner)));
    }

    /// <summary>Calls the nested graph that goes on with <see cref="SwitchTheRest"/>.</summary>
    protected abstract void SwitchRenderers();

    protected void SwitchTheRest()
    {
        ComponentSwitches.Turn<NavMeshAgent>(_isShown, Owner);
        if (_isShown) _stops.In(_stopList);
        ChildShadows.Turn(_isShown, Owner);
    }
}

/// <summary>Switches the renderers of all direct children. Without children it does nothing at all.</summary>
public abstract class FullNpcPresence<TSwitch> : NpcPresence where TSwitch : ChildRendererSwitch, new()
{
    private readonly TSwitch _renderers;

    protected FullNpcPresence(bool isShown) : base(isShown) => _renderers = Nest<TSwitch>(then: SwitchTheRest);

    protected override void SwitchRenderers() => _renderers.In();
}

/// <summary>Switches the renderers of group 1.</summary>
public abstract class GroupNpcPresence<TSwitch> : NpcPresence where TSwitch : RendererGroupSwitch, new()
{
    private readonly TSwitch _renderers;

    protected GroupNpcPresence(bool isShown) : base(isShown) => _renderers = Nest<TSwitch>(then: SwitchTheRest);

    protected override void SwitchRenderers() => _renderers.In(1);
}

public sealed class ShowFullNPC() : FullNpcPresence<RenderAllEnable>(isShown: true);

public sealed class ShowNPC() : GroupNpcPresence<RendererEnable>(isShown: true);

public sealed class HideFullNPC() : FullNpcPresence<RendererAllDisable>(isShown: false);

public sealed class HideNPC() : GroupNpcPresence<RendererDisable>(isShown: false);

public sealed class ShowFullNPC_Component : GraphHost<ShowFullNPC>;

public sealed class ShowNPC_Component : GraphHost<ShowNPC>;

public sealed class HideFullNPC_Component : GraphHost<HideFullNPC>;

public sealed class HideNPC_Component : GraphHost<HideNPC>;
