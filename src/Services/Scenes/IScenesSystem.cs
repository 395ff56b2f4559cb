namespace Zarn.ScenesSystem;

/// <summary>The four moments of a location change, and the scene that is active now.</summary>
public interface IScenesSystem
{
    /// <summary>The location's saved entities, its quests and the HUD are in place.</summary>
    event Action<SceneId>? LocationFullyLoaded;

    /// <summary>The new scene has had its first frame.</summary>
    event Action<SceneId>? SceneInited;

    /// <summary>A change begins; the old scene is still active.</summary>
    event Action<SceneId>? SceneStartLoading;

    event Action<SceneId>? SceneEndLoading;

    void OnLocationFullyLoaded(SceneId sceneId);

    /// <summary>Throws when the active scene has no row in the table.</summary>
    SceneId GetCurrentSneneId();

    void ShadersWarmup(SceneId sceneId);
}

/// <summary>Knows the name under which a row's scene is loaded.</summary>
public interface ISceneManager
{
    string GetSceneName(SceneModel model);
}
