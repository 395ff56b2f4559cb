/*
 * Creates the voice groups from templates that lie in bundles: one group for the location,
 * replaced at each location change, and a global one, which a location change creates only if none
 * is alive. Both entry points, OnLocationChanged and OnSoundLocalizationChanged, pass their work
 * to PrepareBundles as a callback, because GetSoundGroup can find a template only once its bundle
 * is loaded. SoundGroupCreated follows each new group.
 */
using EngineUi.Localization;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.BundleSystem;

namespace Zarn.Tarvel2.SoundLocalization;

/// <summary>Keeps the location's voices and the global ones in the scene, in the chosen voice language.</summary>
public class SoundLocalizationManager : IDependent
{
    public const SceneId GlobalSoundGroupId = SceneId.None;

    private SoundLocalizationModelKeeper? _localizationModelKeeper;

    public event Action? SoundGroupCreated;

    [Dependency]
    public ICurrentLocation LocationController { get; set; } = null!;

    [Dependency]
    public ITarvelBundleManager BundleManager { get; set; } = null!;

    public SoundGroupSet? CurrentSoundGroup { get; private set; }

    public SoundGroupSet? GlobalSoundGroup { get; private set; }

    public SoundLocalizationModelKeeper? LocalizationModelKeeper =>
        _localizationModelKeeper ??= Assets.Load<SoundLocalizationModelKeeper>(SoundLocalizationModelKeeper.AssetPath);

    /// <summary>
    /// A table that fails to load reads as an empty one, so lookups end in their logged errors
    /// instead of an exception.
    /// </summary>
    private IEnumerable<SoundLocalizationModel> Models => LocalizationModelKeeper?.LocalizationModels ?? [];

    public void OnInjected() { }

    /// <summary>
    /// LocationController must already report this scene: PrepareBundles picks the bundles by
    /// CurrentSceneId, while the callback creates the group for sceneId.
    /// </summary>
    public void OnLocationChanged(SceneId sceneId) => PrepareBundles(canDownload: false, () =>
    {
        CreateLocationGroup(sceneId);
        if (!GlobalSoundGroup.IsAlive()) CreateGlobalGroup();
    });

    /// <summary>
    /// Both groups depend on the language, so both are replaced. Scene and language are read when
    /// the callback runs, so after a long download the groups fit the location and language of that
    /// moment.
    /// </summary>
    public void OnSoundLocalizationChanged() => PrepareBundles(canDownload: true, () =>
    {
        GlobalSoundGroup.IfAlive()?.Node.Destroy();
        CreateLocationGroup(LocationController.CurrentSceneId);
        CreateGlobalGroup();
    });

    /// <summary>The template of a location's voices in a language, whose bundle must be loaded.</summary>
    public SoundGroupSet? GetSoundGroup(SceneId sceneId, string language)
    {
        if (Models.FirstOrDefault(model => model.Language == language && model.SceneId == sceneId) is { } found)
            return BundleManager.GetSoundPrefab(found.BundleFolder, found.DynamicSoundGroupPath).IfAlive()?.Get<SoundGroupSet>();

        Log.Error($"[SoundLocalizationManager] Can't find Sound Group for lang: {language} and sceneId: {sceneId}");
        return null;
    }

    public void EnableDucking(bool state) => Sound.IsDuckingEnabled = state;

    /// <summary>Never completes for a language without voices, so the old groups stay.</summary>
    private void PrepareBundles(bool canDownload, Action onCompleted)
    {
        // One match is enough to go on: with global voices but none for the location, the callback
        // still runs and CreateLocationGroup logs the gap. Two models in the same folder ask for
        // that bundle once.
        var bundleNames = Models
            .Where(model => model.Language == Localization.SoundLanguage)
            .Where(model => model.SceneId == LocationController.CurrentSceneId || model.SceneId == GlobalSoundGroupId)
            .Select(model => model.BundleFolder)
            .Distinct()
            .ToList();

        if (bundleNames is []) Log.Error("[SoundLocalizationManager] no bundles for preparing");
        else BundleManager.BeforeSoundChanging(bundleNames, canDownload, onCompleted);
    }

    /// <summary>
    /// The old voices go before the lookup, so a failure leaves the location silent rather than
    /// speaking the former language. CurrentSoundGroup then still refers to the destroyed group, so
    /// test it with IsAlive.
    /// </summary>
    private void CreateLocationGroup(SceneId sceneId)
    {
        CurrentSoundGroup.IfAlive()?.Node.Destroy();
        if (GetSoundGroup(sceneId, Localization.SoundLanguage) is not { } template)
        {
            Log.Error($"[SoundLocalizationManager] SoundGroup is null. Scene [{sceneId}]; lang [{Localization.SoundLanguage}]");
            return;
        }

        CurrentSoundGroup = template.Node.Instantiate().Require<SoundGroupSet>();
        // Raised after the property is set, so that a handler can read the new group. It does not
        // tell which of the two groups is new.
        SoundGroupCreated?.Invoke();
    }

    private void CreateGlobalGroup()
    {
        GlobalSoundGroup.IfAlive()?.Node.Destroy();
        if (GetSoundGroup(GlobalSoundGroupId, Localization.SoundLanguage) is not { } template)
        {
            Log.Error($"GlobalSoundGroup prefab for language {Localization.SoundLanguage} is null");
            return;
        }

        GlobalSoundGroup = template.Node.Instantiate().Require<SoundGroupSet>();
        SoundGroupCreated?.Invoke();
    }
}
