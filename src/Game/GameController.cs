/*
 * Picks the state to play and hands it to the loading chain behind LoadLocation. StartGame takes
 * the last save or a fresh state, and both paths meet in LoadSave, which restores the cache before
 * it asks for a location. OnCreated adds the handlers that last as long as the controller, and
 * OnDestroy must take off the same ones, together with whatever the chain still waits for. The
 * version is recorded at once, or after the next written save when an update was injected.
 */
using EngineUi.Localization;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.BundleSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Entities;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Core.Settings;
using Zarn.Tarvel2.Core.Update;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.MusicChange;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.Tarvel2.SoundLocalization;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tarvel2.Core;

/// <summary>Once the logos are over, starts a new game or the last save. It also loads every later location.</summary>
public partial class GameController : SceneObject
{
    public const SceneId LocationHub = SceneId.LOC_Hub;

    [Dependency]
    public InitialData InitialData { get; set; } = null!;

    [Dependency]
    public LogoShow LogoShow { get; set; } = null!;

    [Dependency]
    public BaseUIController UiController { get; set; } = null!;

    [Dependency]
    public ScenesSystemController ScenesSystemController { get; set; } = null!;

    [Dependency]
    public SoundLocalizationManager SoundLocalizationManager { get; set; } = null!;

    [Dependency]
    public MusicManager MusicManager { get; set; } = null!;

    [Dependency]
    public GameSaveController GameSaveController { get; set; } = null!;

    [Dependency]
    public IGameCacheController GameCacheController { get; set; } = null!;

    [Dependency]
    public IBixAndQuomCharController CurrentCharacterController { get; set; } = null!;

    [Dependency]
    public ITarvelEntitiesController EntitiesController { get; set; } = null!;

    [Dependency]
    public TarvelQuestSystem QuestSystem { get; set; } = null!;

    [Dependency]
    public ITarvelBundleManager BundleManager { get; set; } = null!;

    [Dependency]
    public ITarvelDialogWrapper TarvelDialogWrapper { get; set; } = null!;

    [Dependency]
    public CollectItemsWrapper CollectItemsWrapper { get; set; } = null!;

    /// <summary>
    /// A load that names no position takes it from here, and is given up when the scene has no
    /// entry.
    /// </summary>
    [Dependency]
    public LocationPositions LocationPositions { get; set; } = null!;

    [Dependency]
    public GameSettingsController GameSettingsController { get; set; } = null!;

    [Dependency]
    public IUpdateSystem UpdateSystem { get; set; } = null!;

    /// <summary>A save made in the tutorial goes on there; any other starts in the hub, as the stored character or its own.</summary>
    public void LoadSave(GameState save, bool isFirstLaunch)
    {
        // Comes first, because the wrappers and the loading chain read from the cache.
        GameSaveController.RestoreCacheFromSave(save);
        PrepareWrappers();

        // An all-zero position or rotation leaves a restored character as it was saved.
        var (player, stored) = (save.PlayerState, CurrentCharacterController.CurrentCharacterId);
        // The tutorial puts a new player at InitialPosition and leaves a returning one at the
        // saved place. For the hub, a stored character wins over the save; with None stored, a
        // continued game takes the save's CurrentCharacter.
        if (player.CurrentLocation == SceneId.LOC_Tutorial)
            LoadLocation(SceneId.LOC_Tutorial, player.CurrentCharacter, isFirstLaunch ? InitialData.InitialPosition : default, default);
        else
            LoadLocation(LocationHub, stored == EntityIDs.None && !isFirstLaunch ? player.CurrentCharacter : stored, default, default);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameSettingsController.Init();
        CurrentCharacterController.Init();
        LogoShow.SequenceCompleted += StartGame;
        ScenesSystemController.SceneInited += SoundLocalizationManager.OnLocationChanged;
        ScenesSystemController.SceneStartLoading += MusicManager.OnLocationStartChanging;
        ScenesSystemController.SceneInited += MusicManager.OnLocationInited;
        Localization.ChangeSoundLanguage += SoundLocalizationManager.OnSoundLocalizationChanged;
        // The chain sends this report after InitQuests and before StartPlayerQuests, so the quest
        // system hears it in between.
        ScenesSystemController.LocationFullyLoaded += QuestSystem.OnLocationFullyLoaded;
    }

    // A controller that is gone must neither start the game nor go on with a load, so it takes off every handler it left.
    protected override void OnDestroy()
    {
        // Removing a handler that has already taken itself off does nothing, so neither this line
        // nor the next needs a check.
        LogoShow.SequenceCompleted -= StartGame;
        GameSaveController.SaveWritten -= RecordVersionOnce;
        StopChain();
        ScenesSystemController.SceneInited -= SoundLocalizationManager.OnLocationChanged;
        ScenesSystemController.SceneStartLoading -= MusicManager.OnLocationStartChanging;
        ScenesSystemController.SceneInited -= MusicManager.OnLocationInited;
        Localization.ChangeSoundLanguage -= SoundLocalizationManager.OnSoundLocalizationChanged;
        ScenesSystemController.LocationFullyLoaded -= QuestSystem.OnLocationFullyLoaded;
    }

    private static void ApplyStoredResolution()
    {
        if (!ZPlayerPrefs.HasKey(PlayerPrefKey.ScreenResolutionWidth)) return;

        Log.Info("[GameController] Setting resolution");
        var width = ZPlayerPrefs.GetInt(PlayerPrefKey.ScreenResolutionWidth);
        var height = ZPlayerPrefs.GetInt(PlayerPrefKey.ScreenResolutionHeight);
        if (height < ResolutionOptimizer.MinHeight)
        {
            Log.Info("[GameController] Setting resolution to minimum level");
            height = ResolutionOptimizer.MinHeight;
            // The stored width is dropped and made anew from the screen's shape: if the minimum
            // were 720 and the aspect 1.7778, 1280.016 would round to 1280. A bare cast would cut
            // 1279.9 down to 1279.
            width = (int)MathF.Round(Screen.Aspect * height);
            // Storing the corrected pair lets the next launch pass the height check.
            ZPlayerPrefs.SetInt(PlayerPrefKey.ScreenResolutionWidth, width);
            ZPlayerPrefs.SetInt(PlayerPrefKey.ScreenResolutionHeight, height);
            Log.Info($"[ResolutionOptimizer] Save resolution: W {width} and H {height}");
        }

        if (Screen.Resolution != new Resolution(width, height)) Screen.SetResolution(width, height);
    }

    private void StartGame()
    {
        // A second report of the sequence must not start the game again.
        LogoShow.SequenceCompleted -= StartGame;
        if (GameSaveController.LastSave is { } save) ContinueGame(save);
        else StartNewGame();
    }

    private void StartNewGame()
    {
        UpdateSystem.WriteNewVersionToPlayerPrefs();
        // The player state is cloned, because InitialData is one shared asset and would otherwise
        // be tied to the running game.
        var state = new GameState
        {
            PlayerState = InitialData.InitialPlayerState.Clone(),
            LocationsState = InitialData.LoadLocationsData(),
        };
        // Must precede LoadSave: the chain's quest step reads LastSave without a null check.
        GameSaveController.GameSaves.Add(state);
        LoadSave(state, isFirstLaunch: true);
    }

    private void ContinueGame(GameState save)
    {
        ApplyStoredResolution();
        RestoreBix(save);

        // What an update adds is in memory only. Were the version recorded now, quitting early would lose it for good.
        if (UpdateSystem.InjectUpdateInSave(save)) GameSaveController.SaveWritten += RecordVersionOnce;
        else UpdateSystem.WriteNewVersionToPlayerPrefs();

        // Comes last, since the cache is restored from the save and would miss an update injected
        // afterwards.
        LoadSave(save, isFirstLaunch: false);
    }

    /// <summary>His screen opens only once, and the story cannot be finished without him.</summary>
    private void RestoreBix(GameState save)
    {
        // A missing quest gives null, which fails the pattern too. Writing 1 again on a later
        // launch changes nothing.
        if (save.PlayerState.PlayerQuests.Find(quest => quest.QuestId == InitialData.BixJoinsIn) is { QuestState: QuestState.Finished })
            ZPlayerPrefs.SetInt(PlayerPrefKey.PurchaseBix, 1);
    }

    private void RecordVersionOnce()
    {
        // Taken off here, so that later saves do not record the version again.
        GameSaveController.SaveWritten -= RecordVersionOnce;
        UpdateSystem.WriteNewVersionToPlayerPrefs();
    }

    /// <summary>
    /// Runs twice on the way through LoadSave, there and in TryStartChain, and twice through
    /// TryEnter, so both Init calls have to bear repetition.
    /// </summary>
    private void PrepareWrappers()
    {
        TarvelDialogWrapper.Init(GameCacheController.DialogLocationPairs);
        CollectItemsWrapper.Init();
    }
}
