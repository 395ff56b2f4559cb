/*
 * Shows one localized message; a null or empty key gives an empty text without a call to
 * Localization.
 */
using EngineUi.Localization;

namespace Zarn.UI;

/// <summary>A message with a close button.</summary>
public class AlertWindow : ClosableBaseWindow, IMessageWindow
{
    [Authored] private Text _messageText = null!;

    public void SetLocalizationKey(string localizationKey, object[] args) =>
        _messageText.Value = string.IsNullOrEmpty(localizationKey) ? "" : Localization.Format(localizationKey, args);

    public override void OnBackButtonAction() => Close();
}
