using Zarn.EntitySystem.Components;

namespace Zarn.EntitySystem.ComponentViews;

/// <summary>A component's view in an editor. The game itself draws none.</summary>
public class BaseComponentGui
{
    protected BaseComponent? _baseData;

    public virtual void Init(BaseComponent component) => _baseData = component;

    public virtual void OnEditorGui(float width) { }
}

/// <summary>A view that knows its component's class.</summary>
public abstract class ComponentGui<T> : BaseComponentGui where T : BaseComponent
{
    /// <summary>Null for a component of another class.</summary>
    public T? Data => _baseData as T;
}

public class TransformAnchorComponentGui : ComponentGui<TransformAnchorComponent>;

public class WaypointAnchorComponentGui : ComponentGui<WaypointAnchorComponent>;

public class EnergyComponentGui : ComponentGui<EnergyComponent>;

public class OutlineComponentGui : ComponentGui<OutlineComponent>;

public class AdditionalIconComponentGui : ComponentGui<AdditionalIconComponent>;
