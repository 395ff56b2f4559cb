namespace Zarn.EntitySystem;

/// <summary>The families of kinds; each has one definition asset.</summary>
public enum EntityType
{
    Item = 0,
    Character = 1,
    PlaybleCharacter = 2,
    Spawner = 3,
    Waypoint = 4,
    Trigger = 5,
    CameraModifier = 6,
    Portal = 7,
    CameraBrain = 8,
    VirtualCamera = 9,
    PlayableDirector = 10,
    Generic = 11,
}
