namespace Zarn.UI;

/// <summary>A window that shows one localized message, for callers below the windows themselves.</summary>
public interface IMessageWindow
{
    /// <summary>An empty key leaves the message empty.</summary>
    void SetLocalizationKey(string localizationKey, object[] args);
}
