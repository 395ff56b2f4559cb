namespace Zarn.UI;

/// <summary>A window with an OK button.</summary>
public interface IOkButtonHandler
{
    event Action? OkButtonPressed;

    void OnOkAction();
}

/// <summary>A window with a cancel button.</summary>
public interface ICancelButtonHandler
{
    event Action? CancelButtonPressed;

    void OnCancelAction();
}
