/*
 * Both switches share one base, which applies the flag fixed by the sealed class at each enable;
 * disabling the graph does not undo it.
 */
namespace Zarn.Graphs;

/// <summary>Switches the owner's first collider on enable.</summary>
public abstract class ColliderSwitch : GraphLogic
{
    protected ColliderSwitch(bool on) => OnGraphEnable(() => ComponentSwitches.Turn<Collider>(on, Owner));
}

public sealed class ColliderEnable() : ColliderSwitch(on: true);

public sealed class ColliderDisable() : ColliderSwitch(on: false);

public sealed class ColliderEnable_Component : GraphHost<ColliderEnable>;

public sealed class ColliderDisable_Component : GraphHost<ColliderDisable>;
