/*
 * Turns renderers on or off, with the direction fixed by the constructor argument of each sealed
 * graph. Both base graphs ask Pass first, then hand their nodes to ComponentSwitches.Turn, which
 * sets Enabled on the first Renderer of each target, and end with RaiseOut. One takes a numbered
 * group on each call; the other takes the owner's direct children and also registers its In with
 * OnGraphEnable.
 */
namespace Zarn.Graphs;

/// <summary>Switches the renderers of one of the first four groups of the owner's <see cref="RendererListHelper"/>.</summary>
public abstract class RendererGroupSwitch(bool on) : NestedGraph
{
    public int UseGroup { get; set; } = 1;

    public void In(int useGroup)
    {
        // The relay count follows the number: 3 gives 6, 7 gives 4, and 0 or 9 gives 3. A refused
        // pass leaves UseGroup as it was.
        if (!Pass(relays: useGroup switch { >= 1 and <= 4 => 6, >= 5 and <= 8 => 4, _ => 3 })) return;

        UseGroup = useGroup;
        // Other numbers switch nothing but still reach RaiseOut, so 7 is stored and the chain goes
        // on.
        if (useGroup is >= 1 and <= 4)
        {
            var comment = $"RendererGroup{useGroup} {(on ? "On" : "Off")}!";
            GraphDebug.Comment(comment);
            ComponentSwitches.Turn<Renderer>(on, RendererGroup(useGroup));
            GraphDebug.Comment(comment);
        }

        RaiseOut();
    }
}

public sealed class RendererEnable() : RendererGroupSwitch(on: true)
{
    protected override string Title => "RenderEnable";
}

public sealed class RendererDisable() : RendererGroupSwitch(on: false)
{
    protected override string Title => "RenderDisable";
}

public abstract class RendererGroupSwitchHost<TGraph> : GraphHost<TGraph> where TGraph : RendererGroupSwitch, new()
{
    public int UseGroup { get => ExposedVariables.UseGroup; set => ExposedVariables.UseGroup = value; }
}

public sealed class RendererEnable_Component : RendererGroupSwitchHost<RendererEnable>;

public sealed class RendererDisable_Component : RendererGroupSwitchHost<RendererDisable>;

/// <summary>
/// Switches the renderers of the owner's direct children: when called, and also whenever it is enabled. Without children
/// it does not go on.
/// </summary>
public abstract class ChildRendererSwitch : NestedGraph
{
    private readonly bool _on;

    protected ChildRendererSwitch(bool on)
    {
        _on = on;
        OnGraphEnable(In);
    }

    public void In()
    {
        var hasChildren = Owner.Children.Count > 0;
        // Pass stands first so that it is called even without children, then with 1 relay;
        // swapping the operands would skip that call.
        if (!Pass(relays: hasChildren ? 4 : 1) || !hasChildren) return;

        ComponentSwitches.Turn<Renderer>(_on, Owner.Children);
        RaiseOut();
    }
}

public sealed class RenderAllEnable() : ChildRendererSwitch(on: true);

public sealed class RendererAllDisable() : ChildRendererSwitch(on: false)
{
    protected override string Title => "RenderAllDisable";
}

public sealed class RenderAllEnable_Component : GraphHost<RenderAllEnable>;

public sealed class RendererAllDisable_Component : GraphHost<RendererAllDisable>;
