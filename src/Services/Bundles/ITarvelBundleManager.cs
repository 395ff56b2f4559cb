using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.BundleSystem;

/// <summary>Loads the content bundles that a location or a voice language needs.</summary>
public interface ITarvelBundleManager
{
    void BeforeSceneChanging(SceneModel sceneModel, Action onCompleted);

    /// <summary>Loads the named bundles that are built in or cached; it never completes for a name that is not configured.</summary>
    void BeforeSoundChanging(List<string> bundleNames, bool canDownload, Action onCompleted);

    /// <summary>A template of a loaded bundle, or null.</summary>
    SceneNode? GetSoundPrefab(string bundleName, string prefabName);
}
