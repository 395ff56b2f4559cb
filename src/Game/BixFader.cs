/*
 * Opens like its base fader, then puts the text of the Version asset into the localized version
 * line.
 */
using EngineUi.Localization;
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>The loading screen, which also shows the content's version.</summary>
public class BixFader : Fader
{
    private const string VersionKey = "SETTINGS_VERSION";

    [Authored] private Text? _versionText;
    /// <summary>
    /// Shown until a version file is found; a later failed load keeps the last text.
    /// </summary>
    private string _version = "0";

    protected override void OnOpenAction()
    {
        base.OnOpenAction();
        if (Assets.Load<TextAsset>("Version") is { } file) _version = file.Text;
        else Log.Warning("[BixFader] Can't find version file");

        _versionText?.Value = Localization.Format(VersionKey, _version);
    }
}
