namespace Zarn.ScenesSystem;

/// <summary>The game's scenes. Saves store the numbers, so they never change.</summary>
public enum SceneId
{
    None = 0,
    Start = 1,
    LOC_Glade_Test = 2,
    PreloadPermission = 3,
    LOC_Swamp = 4,
    LOC_Tutorial = 5,
    LOC_Holmoles = 6,
    LOC_Hub = 7,

    /// <summary>The scene between two locations; while it is active, no location is loaded.</summary>
    Empty = 8,
    LOC_ExampleQuest1 = 9,
    LOC_Cliffs = 10,
}
