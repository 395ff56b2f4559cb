using Newtonsoft.Json;
using Zarn.EntitySystem.Attributes;
using Zarn.EntitySystem.ComponentViews;

namespace Zarn.EntitySystem.Components;

/// <summary>A place to spawn on, relative to its spawner.</summary>
[ComponentGui(typeof(TransformAnchorComponentGui))]
public class TransformAnchorComponent : BaseComponent, IContentChecked
{
    public Vector3 LocalPosition;
    public Quaternion LocalRotation;
    public Vector3 Scale;

    public TransformAnchorComponent() => Init();

    public TransformAnchorComponent(Vector3 localPosition, Quaternion localRotation, Vector3 scale) : this() =>
        (LocalPosition, LocalRotation, Scale) = (localPosition, localRotation, scale);

    /// <summary>An authored anchor is upright and of full size unless it says otherwise.</summary>
    void IContentChecked.AfterRead(ContentValue source, ContentReader reader)
    {
        if (!source.HasField(nameof(LocalRotation))) LocalRotation = Quaternion.Identity;
        if (!source.HasField(nameof(Scale))) Scale = Vector3.One;
    }
}

/// <summary>A point to walk to, relative to its waypoint.</summary>
[ComponentGui(typeof(WaypointAnchorComponentGui))]
public class WaypointAnchorComponent : BaseComponent
{
    public Vector3 Position;

    public WaypointAnchorComponent() => Init();

    public WaypointAnchorComponent(Vector3 position) : this() => Position = position;
}

/// <summary>How much energy a playable character has when rested.</summary>
[ComponentGui(typeof(EnergyComponentGui))]
public class EnergyComponent : BaseComponent
{
    public float Energy;

    public EnergyComponent() => Init();

    public EnergyComponent(float energy) : this() => Energy = energy;
}

/// <summary>The outline that stands for an item in the collect panel.</summary>
[ComponentGui(typeof(OutlineComponentGui))]
public class OutlineComponent : BaseComponent
{
    [JsonIgnore]
    public Picture? OutlineSprite;

    public OutlineComponent() => Init();

    public OutlineComponent(Picture? outlineSprite) : this() => OutlineSprite = outlineSprite;
}

/// <summary>The picture of a playable character on the special-action points that need it.</summary>
[ComponentGui(typeof(AdditionalIconComponentGui))]
public class AdditionalIconComponent : BaseComponent
{
    [JsonIgnore]
    public Picture? AdditionnalIconSprite;

    public AdditionalIconComponent() => Init();

    public AdditionalIconComponent(Picture? additionnalIconSprite) : this() => AdditionnalIconSprite = additionnalIconSprite;
}
