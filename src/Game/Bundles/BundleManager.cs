/*
 * Serves scenes, sounds and entities from the bundles listed in _bundlesConfig, which Init has to
 * settle first. Before a location or its sounds change, FindLoadable checks the names as a whole,
 * and LoadBuildInOrCache then loads the bundles from the local path or the cache. The prefab
 * getters afterwards take their templates from bundles in memory. Problems go through Fail, which
 * logs the reason and gives null.
 */
using DefaultNamespace;
using Zarn.BundleSystem;
using Zarn.ScenesSystem;
using Zarn.UI;
using Zarn.UI.Model;

namespace Zarn.Tarvel2.BundleSystem;

/// <summary>Settles which bundles there are, loads those that are built in or cached, and hands out their templates.</summary>
public partial class BundleManager : ITarvelBundleManager, ISceneManager, IWindowManager, IPrefabManager, IDependent
{
    private BundlesConfig _bundlesConfig = new();

    [Dependency]
    public IBundleDownloader BundleDownloader { get; set; } = null!;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    [Dependency]
    public BundleDownloadingSettings BundleDownloadingSettings { get; set; } = null!;

    public void OnInjected() { }

    public void BeforeSceneChanging(SceneModel sceneModel, Action onCompleted)
    {
        // The scene's own bundle is added in a new list, so the model's list is not changed.
        var names = string.IsNullOrEmpty(sceneModel.SceneBundle)
            ? sceneModel.BundleNames
            : [.. sceneModel.BundleNames, sceneModel.SceneBundle];
        // Checked before anything is unloaded: one bad name leaves the loaded bundles in place,
        // and onCompleted is not called.
        if (FindLoadable(names) is not { } models) return;

        Bundle.UnloadAll();
        foreach (var model in models) LoadBuildInOrCache(model);
        onCompleted();
    }

    public void BeforeSoundChanging(List<string> bundleNames, bool canDownload, Action onCompleted)
    {
        if (FindLoadable(bundleNames) is not { } models) return;

        // Nothing is unloaded for a change of sound. Bundles already loaded are skipped, and so
        // are those neither built in nor cached; onCompleted runs all the same.
        foreach (var model in models.Where(model => !model.IsLoaded() && IsAtHand(model))) LoadBuildInOrCache(model);
        onCompleted();
    }

    public SceneNode? GetSoundPrefab(string bundleName, string prefabName)
    {
        if (FindModel(bundleName) is not { } model) return null;

        // Only looks among loaded bundles, unlike GetEntityPrefab, so BeforeSoundChanging or a
        // scene change must have loaded this one.
        return Bundle.FindLoaded(model.BundleName) is { } bundle ? Take(bundle, prefabName) : Fail($"Bundle '{bundleName}' not in RAM");
    }

    /// <summary>Loads the kind's bundle if the location has not.</summary>
    public SceneNode? GetEntityPrefab(EntityIDs entityId)
    {
        if (EntitySystemTools.GetDataModelById(entityId) is not { } kind) return Fail($"Can't find EntityModel by entityId '{entityId}'");
        if (string.IsNullOrEmpty(kind.BundleName)) return Fail($"Bundle name of entity '{entityId}' is empty or null");
        if (FindModel(kind.BundleName) is not { } model) return null;
        // Checked ahead of the load below, so that a bundle with no local source gets its own
        // message.
        if (!IsAtHand(model)) return Fail($"Bundle '{model.BundleName}' not build in or cached!");

        return (Bundle.FindLoaded(model.BundleName) ?? LoadBuildInOrCache(model)) is { } bundle
            ? Take(bundle, kind.PrefabName)
            : Fail($"Bundle '{model.BundleName}' is null");
    }

    public string GetSceneName(SceneModel model) => model.Scene;

    /// <summary>No window lies in a bundle.</summary>
    public BaseWindow? GetWidnowPrefab(UIModel model) => null;

    private static bool IsAtHand(BundleModel model) => model.BuildIn || model.IsCached();

    private static SceneNode? Take(Bundle bundle, string asset) =>
        bundle.Load<SceneNode>(asset) ?? Fail($"Bundle '{bundle.Name}' not contains asset '{asset}'");

    /// <summary>
    /// Returns a node type, though only ever null, so that callers can log and return in one
    /// expression.
    /// </summary>
    private static SceneNode? Fail(string reason)
    {
        Log.Error($"[BundleManager] {reason}");
        return null;
    }

    private BundleModel? FindModel(string name)
    {
        var model = _bundlesConfig.GetModel(name);
        if (model is null) Fail($"Bundle '{name}' model not found in config!");
        return model;
    }

    /// <summary>Null, with an error, at the first name that the configuration does not offer.</summary>
    private List<BundleModel>? FindLoadable(List<string> names)
    {
        // Keeps the order of the names, which is also the order in which the bundles are loaded.
        var models = new List<BundleModel>();
        foreach (var name in names)
        {
            if (FindModel(name) is not { } model) return null;
            if (!model.Remote && !model.BuildIn)
            {
                Fail($"Bundle '{name}' not remote or build in!");
                return null;
            }

            models.Add(model);
        }

        return models;
    }

    /// <summary>
    /// Built in wins: such a model is read from the local path even if the cache holds it too.
    /// </summary>
    private Bundle? LoadBuildInOrCache(BundleModel model) => model.BuildIn
        ? Bundle.LoadFromPath(BundleDownloadingSettings.GetLocalBundlePath(model.BundleName))
        : BundleDownloader.LoadFromCache(model);
}
