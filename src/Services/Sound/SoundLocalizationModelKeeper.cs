using Zarn.BuildUtils;
using Zarn.BuildUtils.Attributes;
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.SoundLocalization;

/// <summary>The table of voice templates, by location and language.</summary>
public class SoundLocalizationModelKeeper : Asset, IEraseOnBuild
{
    public const string AssetPath = "SoundLocalization/SoundLocalizationModelKeeper";

    public List<SoundLocalizationModel> LocalizationModels = [];

    public void EraseOnBuild() => IEraseOnBuild.EraseMarkedFields(LocalizationModels);
}

/// <summary>Where the voices of one location, or with no location the global ones, lie for one language.</summary>
public class SoundLocalizationModel
{
    public SceneId SceneId;
    [EraseOnBuild(null)] public SoundGroupSet? DynamicSoundGroup;

    /// <summary>The template's name inside its bundle.</summary>
    public string DynamicSoundGroupPath = "";

    /// <summary>The bundle's name.</summary>
    public string BundleFolder = "";
    public int LanguageIndex;
    public string Language = "";
    public string Comment = "";
}
