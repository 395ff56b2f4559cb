namespace Zarn.EntitySystem;

/// <summary>What the player did to an entity; the plural members are counted series.</summary>
public enum EntityInteractionType
{
    None = 0,
    Tap = 1,
    Taps = 2,
    DragNonform = 3,
    Swipe = 4,
    TapHold = 5,
    Swipes = 6,
}
