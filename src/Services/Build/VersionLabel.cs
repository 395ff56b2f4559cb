/*
 * Fills the node's text once, on creation, by putting the version asset's text into a localized
 * format.
 */
using EngineUi.Localization;

namespace Zarn.BuildUtils;

/// <summary>Shows the game's version in the node's text.</summary>
public sealed class VersionLabel : Behaviour
{
    public const string VersionKey = "SETTINGS_VERSION";
    public const string VersionAssetName = "Version";
    public const string DefaultVersion = "0";

    private Text _versionText = null!;

    protected override void OnCreate()
    {
        _versionText = Node.Require<Text>();
        var version = Assets.Load<TextAsset>(VersionAssetName)?.Text;
        if (version is null) Log.Warning("[ZarnBuildUtils: VersionLabel] Can't find version file");
        // Only a missing asset falls back to "0"; an asset with empty text is not null, so its
        // empty text is used.
        _versionText.Value = Localization.Format(VersionKey, version ?? DefaultVersion);
    }
}
