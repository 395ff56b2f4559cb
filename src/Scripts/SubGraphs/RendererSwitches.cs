namespace Zarn.Graphs;

/// <summary>Switches the renderers of one of the first four groups of the owner's <see cref="RendererListHelper"/>.</summary>
public abstract class RendererGroupSwitch(bool on) : NestedGraph
{
    public int UseGroup { get; set; } = 1;

    /// <summary>Each step is a relay of its own, so the loop guard may stop the call midway, after the steps before it.</summary>
    public void In(int useGroup)
    {
        if (!Pass("SetInt")) return;

        UseGroup = useGroup;
        if (Pass("ManualSwitch")) Switch(useGroup);
        if (Pass("Out")) RaiseOut();
    }

    private void Switch(int group)
    {
        if (group is < 1 or > 8 || !Pass($"ManualSwitch.Output{group}") || group > 4) return;

        var comment = $"RendererGroup{group} {(on ? "On" : "Off")}!";
        var toggle = $"ToggleComponent{group}";
        if (!Pass(toggle)) return;

        GraphDebug.Comment(comment);
        ComponentSwitches.Turn<Renderer>(on, RendererGroup(group));
        if (Pass($"{toggle}.{(on ? "AfterTurnOn" : "AfterTurnOff")}")) GraphDebug.Comment(comment);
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
        if (!Pass("GetAllChildren") || Owner.Children.Count == 0 || !Pass("ToggleComponent")) return;

        ComponentSwitches.Turn<Renderer>(_on, Owner.Children);
        _ = Pass(_on ? "ToggleComponent.AfterTurnOn" : "ToggleComponent.AfterTurnOff");
        if (Pass("Out")) RaiseOut();
    }
}

public sealed class RenderAllEnable() : ChildRendererSwitch(on: true);

public sealed class RendererAllDisable() : ChildRendererSwitch(on: false)
{
    protected override string Title => "RenderAllDisable";
}

public sealed class RenderAllEnable_Component : GraphHost<RenderAllEnable>;

public sealed class RendererAllDisable_Component : GraphHost<RendererAllDisable>;
