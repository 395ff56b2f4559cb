namespace Zarn.UI;

/// <summary>The source of the back button.</summary>
public interface IHardwareButtonController
{
    event Action? BackButtonDown;
}
