namespace Zarn.Graphs;

/// <summary>When enabled, switches the renderers of an item's direct children and then its collider; without children, neither.</summary>
public abstract class ItemPresence<TSwitch> : GraphLogic where TSwitch : ChildRendererSwitch, new()
{
    private readonly TSwitch _renderers;

    protected ItemPresence(bool isShown)
    {
        OnGraphEnable(SwitchRenderers);
        _renderers = Nest<TSwitch>(then: () => ComponentSwitches.Turn<Collider>(isShown, Owner));
    }

    private void SwitchRenderers() => _renderers.In();
}

public sealed class ItemShowState() : ItemPresence<RenderAllEnable>(isShown: true);

public sealed class ItemHideState() : ItemPresence<RendererAllDisable>(isShown: false);

public sealed class ItemShowState_Component : GraphHost<ItemShowState>;

public sealed class ItemHideState_Component : GraphHost<ItemHideState>;
