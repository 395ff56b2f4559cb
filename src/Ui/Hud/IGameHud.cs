namespace Zarn.Tarvel2.UI.GameHUD;

/// <summary>Marks the window that stays open while a location is played.</summary>
public interface IGameHud;

/// <summary>A window that carries the character button.</summary>
public interface ICharButtonContainer
{
    CharButtonComponent CharButton { get; }
}
