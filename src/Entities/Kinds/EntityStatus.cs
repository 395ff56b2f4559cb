namespace Zarn.EntitySystem;

/// <summary>A saved mark that state scripts set; an item counts as collected only while it is collectable.</summary>
public enum EntityStatus
{
    None = 0,
    Active = 1,
    Disabled = 2,
    Collectable = 3,
}
