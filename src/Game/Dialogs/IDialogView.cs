namespace Zarn.UI;

/// <summary>The panel that shows a character's lines.</summary>
public interface IDialogView
{
    /// <summary>Raised with the key of the line that ended.</summary>
    event Action<string>? DialogEnd;

    bool IsShowDialogActive { get; }

    bool IsReplayDialogActive { get; }

    bool IsSkipDialogActive { get; }

    void SetShowDialogActive(bool isActive);

    void SetReplayDialogActive(bool isActive);

    void SetSkipDialogActive(bool isActive);

    void ShowDialog(bool isImmidiate, EntityIDs characterId, string localizationKey, bool manualMode);
}

/// <summary>A window that holds a dialog panel.</summary>
public interface IDialogViewContainer
{
    IDialogView DialogView { get; }
}
