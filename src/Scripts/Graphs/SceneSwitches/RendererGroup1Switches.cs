/*
 * The base nests one switch of the type that the sealed class names and runs it at each enable, so
 * showing and hiding differ only in that type argument.
 */
namespace Zarn.Graphs;

/// <summary>Shows or hides the owner's renderer group 1 on enable.</summary>
public abstract class RendererGroup1Switch<TSwitch> : GraphLogic where TSwitch : RendererGroupSwitch, new()
{
    protected RendererGroup1Switch()
    {
        var groupSwitch = Nest<TSwitch>();
        OnGraphEnable(() => groupSwitch.In(useGroup: 1));
    }
}

public sealed class RendererGroup1Enable : RendererGroup1Switch<RendererEnable>;

public sealed class RendererGroup1Disable : RendererGroup1Switch<RendererDisable>;

public sealed class RendererGroup1Enable_Component : GraphHost<RendererGroup1Enable>;

public sealed class RendererGroup1Disable_Component : GraphHost<RendererGroup1Disable>;
