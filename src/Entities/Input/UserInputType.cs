namespace Zarn.Tarvel2.Models;

/// <summary>The kinds of input that the game switches off and on.</summary>
public enum UserInputType
{
    All = 0,
    TouchInput = 1,
    PlayerMovementInput = 2,
    PlayerSceneInteraction = 3,
    Ui = 4,
    SceneButtons = 5,
}
