namespace Zarn.EntitySystem.Components;

/// <summary>A piece of data that a definition adds to its kind. It runs no logic.</summary>
public class BaseComponent : Asset
{
    /// <summary>Leaves the component out of saved models.</summary>
    public bool DontSerialize;

    /// <summary>Matches a model's copy with the definition's component; unique within a definition.</summary>
    [GuidText]
    public string ComponentGuid = "";

    /// <summary>A copy with the same GUID.</summary>
    public BaseComponent Clone() => (BaseComponent)MemberwiseClone();

    protected void Init() => ComponentGuid = Chance.NewGuid().ToString();
}
