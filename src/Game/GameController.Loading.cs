using R3;
using Zarn.ScenesSystem;
using Zarn.UI;

namespace Zarn.Tarvel2.Core;

// The chain that loads a location: bundles, fader, scene, entities, quests, HUD, character.
public partial class GameController
{
    private const float FadeSeconds = 1;
    private const float RevealDelay = 1;
    private const float OptimizerDelay = 3;

    private readonly List<Action> _chainStops = [];
    private WindowId _currentGameHud;

    private bool IsBusy => CollectItemsWrapper.CollectionAnimationIsPlaying || GameSaveController.IsCurrentlySaving;

    /// <summary>Takes the current character to a location's entry. Dropped while an item flies or a save is written.</summary>
    public void LoadLocation(SceneId sceneId)
    {
        if (!IsBusy) TryEnter(sceneId, CurrentCharacterController.CurrentCharacterId);
    }

    /// <summary>The same for a chosen character. Nothing is saved until the location's quests have started.</summary>
    public void LoadLocation(SceneId sceneId, EntityIDs character)
    {
        if (IsBusy) return;

        var wasSaveEnabled = GameSaveController.IsSaveEnabled;
        GameSaveController.IsSaveEnabled = false;
        if (!TryEnter(sceneId, character)) GameSaveController.IsSaveEnabled = wasSaveEnabled;
    }

    public void LoadLocation(SceneId location, EntityIDs character, Vector3 localPos, Quaternion localRot) =>
        TryStartChain(new(location, character, localPos, localRot));

    private static IEnumerable<Wait> EnableOptimizerLater()
    {
        yield return Wait.Seconds(OptimizerDelay);
        Log.Info("[GameController] Enabling resolution optimizer");
        var optimizer = SceneNode.Find(SceneController.ObjectName)?.Get<ResolutionOptimizer>();
        Log.Error(optimizer is null ? "[GameCotroller]: Can't find optimizer" : "[GameCotroller]: Optimizer is enabled!");
        optimizer?.Enabled = true;
    }

    private bool TryEnter(SceneId sceneId, EntityIDs character)
    {
        PrepareWrappers();
        if (LocationPositions.IntialPositions.Find(point => point.SceneId == sceneId) is { } entry)
            return TryStartChain(new(sceneId, character, entry.PointLocalPosition, Rotations.Euler(entry.PointLocalRotation)));

        Log.Error($"[GameController] LoadLocation - can't get InitialPosition for location {sceneId}");
        return false;
    }

    private bool TryStartChain(Arrival arrival)
    {
        PrepareWrappers();
        if (ScenesSystemController.ScenesModelKeeper.GetSceneModel(arrival.Location) is not { } model)
        {
            Log.Error($"[GameController] Can't find scene {arrival.Location}");
            return false;
        }

        var hadVisibilityRules = UiController.VisibilityRules;
        var hasStarted = false;
        UiController.VisibilityRules = false;
        if (model.BundleNames.Count > 0)
        {
            BundleManager.BeforeSceneChanging(model, Start);
        }
        else
        {
            Log.Info("[GameController] BundleNames of scene model is empty. Load without bundles!");
            Start();
        }

        // Bundles load within the call or not at all. In that case the player stays, and the game must go on working.
        if (!hasStarted) UiController.VisibilityRules = hadVisibilityRules;
        return hasStarted;

        void Start()
        {
            hasStarted = true;
            InstancingProccess(arrival);
        }
    }

    private void InstancingProccess(Arrival arrival)
    {
        UiController.ShowFader(null, FadeSeconds);
        InstanceScene(arrival.Location, then: () => OnLocationLoaded(then: () =>
        {
            QuestSystem.InitQuests(GameSaveController.LastSave!.PlayerState.PlayerQuests, () => OnQuestsInited(arrival));
        }));
    }

    private void InstanceScene(SceneId location, Action then)
    {
        AwaitOnce<SceneId>(
            handler => ScenesSystemController.SceneInited += handler, handler => ScenesSystemController.SceneInited -= handler,
            _ => true, then);
        ScenesSystemController.ChangeScene(location).Subscribe();
    }

    private void OnLocationLoaded(Action then)
    {
        AwaitOnce<SceneId>(
            handler => EntitiesController.EntitiesFromCacheLoaded += handler,
            handler => EntitiesController.EntitiesFromCacheLoaded -= handler,
            _ => true, then);
        EntitiesController.GetStaticEntitiesOnLocation(null, withRoot: true);
        EntitiesController.LoadEntitiesFromCache();
    }

    /// <summary>
    /// Takes the next step on the first report that is due, and then stops listening. Until then the controller's end takes
    /// the handler off, and a report already under way when it ended goes unheard.
    /// </summary>
    private void AwaitOnce<T>(Action<Action<T>> listen, Action<Action<T>> stopListening, Func<T, bool> isDue, Action then)
    {
        var isListening = true;
        _chainStops.Add(Stop);
        listen(Heard);

        void Heard(T report)
        {
            if (!isListening || !isDue(report)) return;

            Stop();
            then();
        }

        void Stop()
        {
            isListening = false;
            stopListening(Heard);
            _chainStops.Remove(Stop);
        }
    }

    private void StopChain()
    {
        foreach (var stop in _chainStops.ToList()) stop();
    }

    private void OnQuestsInited(Arrival arrival)
    {
        foreach (var window in UiController.OpenedWindows.Reverse().ToList())
        {
            if (window.WindowId != WindowId.LoaderScreen && !window.IsClosed) UiController.CloseWindow(window);
        }

        AwaitOnce<BaseWindow>(
            handler => UiController.WindowOpened += handler, handler => UiController.WindowOpened -= handler,
            window => window.WindowId == _currentGameHud, OnHudOpened);
        _currentGameHud = WindowId.GameHUD;
        UiController.OpenWindow(_currentGameHud, checkForOpen: false, setAsLastOrFirstSibling: false)?.Hide(true);
        ScenesSystemController.OnLocationFullyLoaded(arrival.Location);

        // A listener of that report may have ended the controller, which then takes the load no further.
        if (!this.IsAlive()) return;

        QuestSystem.StartPlayerQuests(EnableSaving, GameCacheController.Quests);
        SettingCharacter(arrival);
    }

    /// <summary>Comes a frame after the quests were asked to start, by when the controller may have ended.</summary>
    private void EnableSaving()
    {
        if (!this.IsAlive()) return;

        Log.Info("[GameController]: GameSaveController.IsSaveEnabled - true");
        GameSaveController.IsSaveEnabled = true;
    }

    private void SettingCharacter(Arrival arrival) =>
        CurrentCharacterController.SetCurrentCharacter(arrival.Character, withFader: false, arrival.Position, arrival.Rotation);

    private void OnHudOpened()
    {
        Log.Info("[GameController] Start Optimizer Coroutine");
        if (ScenesSystemController.GetCurrentSneneId() == SceneId.LOC_Tutorial) StartRoutine(EnableOptimizerLater());
        StartRoutine(RevealLater());
    }

    private IEnumerable<Wait> RevealLater()
    {
        yield return Wait.Seconds(RevealDelay);
        UiController.VisibilityRules = true;
        UiController.HideFader(null, FadeSeconds);
    }

    /// <summary>Who arrives where, relative to the location's root.</summary>
    private sealed record Arrival(SceneId Location, EntityIDs Character, Vector3 Position, Quaternion Rotation);
}
