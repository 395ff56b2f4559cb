using R3;

namespace Zarn.ScenesSystem;

/// <summary>The one place where the scene changes, always by way of an empty one, so that two locations never meet.</summary>
public sealed class ScenesSystemController : SceneObject, IScenesSystem
{
    public SceneId EmptySceneId = SceneId.Empty;

    // The music and a location's loading steps listen here: one listener that throws is logged, and the others still hear.
    public event Action<SceneId>? SceneStartLoading;

    public event Action<SceneId>? SceneEndLoading;

    public event Action<SceneId>? SceneInited;

    public event Action<SceneId>? LocationFullyLoaded;

    [Dependency]
    public ScenesModelKeeper ScenesModelKeeper { get; set; } = null!;

    [Dependency]
    public ISceneManager SceneNameManager { get; set; } = null!;

    /// <summary>True from <see cref="OnLocationFullyLoaded"/> until the next change begins.</summary>
    public bool IsCurrentLocationFullyLoaded { get; private set; }

    /// <summary>Each subscription makes one change, which cannot be cancelled. A missing row completes it without a value.</summary>
    public Observable<Unit> ChangeScene(SceneId target) => Observable.Create<Unit>(observer =>
    {
        Change(target, observer);
        return Disposable.Empty;
    });

    /// <summary>The new scene reports here at the end of its first frame.</summary>
    public void SceneLoaded(SceneId sceneId) => Log.GuardEach(SceneInited, sceneId);

    public void OnLocationFullyLoaded(SceneId sceneId)
    {
        IsCurrentLocationFullyLoaded = true;
        Log.GuardEach(LocationFullyLoaded, sceneId);
    }

    public SceneId GetCurrentSneneId() =>
        ScenesModelKeeper.LocationModels.Find(static model => model.Scene == Scenes.ActiveName)?.SceneId
        ?? throw new InvalidOperationException("Can't find scene id");

    public void ShadersWarmup(SceneId sceneId)
    {
        if (ScenesModelKeeper.GetSceneModel(sceneId)?.ShaderVariantCollection is { IsWarmedUp: false } shaders) shaders.WarmUp();
    }

    public string GetMainBundlePath(SceneId sceneId) =>
        ScenesModelKeeper.LocationModels.First(model => model.SceneId == sceneId).SceneBundle;

    private void Change(SceneId target, Observer<Unit> observer)
    {
        IsCurrentLocationFullyLoaded = false;
        var empty = ScenesModelKeeper.GetSceneModel(EmptySceneId);
        var destination = ScenesModelKeeper.GetSceneModel(target);
        if (empty is null || destination is null)
        {
            Log.Error(empty is null ? $"Can't find Empty Scene model with id {EmptySceneId}" : $"Can't find model with id {target}");
            observer.OnCompleted();
            return;
        }

        Log.GuardEach(SceneStartLoading, destination.SceneId);

        // Loads run in request order, so the second one's end is the end of both.
        Scenes.Load(SceneNameManager.GetSceneName(empty));
        Scenes.Load(SceneNameManager.GetSceneName(destination)).Completed += _ =>
        {
            ShadersWarmup(target);
            Log.GuardEach(SceneEndLoading, target);
            observer.OnNext(Unit.Default);
            observer.OnCompleted();
        };
    }
}
