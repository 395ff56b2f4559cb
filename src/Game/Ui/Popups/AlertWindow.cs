using EngineUi.Localization;

namespace Zarn.UI;

/// <summary>A message with a close button.</summary>
public class AlertWindow : ClosableBaseWindow
{
    [Authored] private Text _messageText = null!;

    /// <summary>An empty key leaves the message empty.</summary>
    public void SetLocalizationKey(string localizationKey, object[] args) =>
        _messageText.Value = string.IsNullOrEmpty(localizationKey) ? "" : Localization.Format(localizationKey, args);

    public override void OnBackButtonAction() => Close();
}
