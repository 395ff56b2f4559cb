using System.IO;
using EngineUi.Localization;
using R3;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.States;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Entities;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Core.Update;
using Zarn.Tarvel2.MusicChange;
using Zarn.Tarvel2.PlayerPrefsKeys;
using Zarn.Tarvel2.UI;
using Zarn.Tests.Entities;
using Zarn.UI;

namespace Zarn.Tests.Game;

public sealed class GameFlowTests : BootedGame
{
    private static SceneNode Character => Get<ICurrentCharacterPosition>().CurrentCharTransform!;

    [Fact]
    public void TheLogosFollowEachOtherInRealTimeAndThenTheGameLoads()
    {
        Start();
        Clock.Scale = 0;
        Localization.ReplaceKey("SETTINGS_VERSION", "Version {0}");
        var opened = new List<WindowId>();
        Ui.WindowOpened += window => opened.Add(window.WindowId);

        Host.StepUntil(() => opened.Contains(WindowId.SoundUpscreen));
        Host.PressKey(Key.Escape);
        Assert.Equal([WindowId.SoundUpscreen], OpenWindows);

        Host.StepUntil(() => opened.Contains(WindowId.LoaderScreen));
        Assert.Equal([WindowId.SoundUpscreen, WindowId.GameLogoScreenGameLogoScreen, WindowId.LoaderScreen], opened[^3..]);
        Assert.Contains(Assets.Load<TextAsset>("Version")!.Text, Ui.LastUiInList!.Get<Text>()!.Value);
    }

    [Theory]
    [InlineData("skipLogos: true")]
    [InlineData("velkorLogoId: VelkorLogo, headphonesLogoId: SoundUpscreen, gameLogoId: GameLogoScreenGameLogoScreen")]
    public void TheSequenceEndsOnceAndNotBeforeTheGameIsReady(string settings)
    {
        StartAndArrive();
        var show = Host.Spawn($"LogoShow: {{{settings}}}").Require<LogoShow>();
        var completions = 0;
        show.SequenceCompleted += () => completions++;

        Host.Run(12);
        Assert.Equal(0, completions);

        show.OnGameMainInited();
        Host.Step();
        Assert.Equal(1, completions);
        Assert.Equal([WindowId.GameHUD], OpenWindows);
    }

    [Fact]
    public void AGameControllerThatIsGoneLeavesTheMusicToTheNextOne()
    {
        StartAndArrive();
        var music = Get<MusicManager>();
        var playing = music.CurrentSoundGroup;
        Assert.NotNull(playing);

        Game.DestroyNow();
        Get<ScenesSystemController>().ChangeScene(SceneId.LOC_Swamp).Subscribe();
        Host.Run(1);

        Assert.Same(playing, music.CurrentSoundGroup);
    }

    [Fact]
    public void AGameControllerThatIsGoneStartsNoGameWhenTheLogosEnd()
    {
        Start();
        var hasEnded = false;
        Get<LogoShow>().SequenceCompleted += () => hasEnded = true;

        Game.DestroyNow();
        Host.StepUntil(() => hasEnded);
        Host.Run(2);

        Assert.Equal("_Start", Scenes.ActiveName);
        Assert.True(Saves.NoSaves);
        Assert.DoesNotContain(WindowId.LoaderScreen, OpenWindows);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("scene")]
    [InlineData("entities")]
    public void AGameControllerThatIsGoneTakesItsLoadNoFurther(string goneAt)
    {
        StartAndArrive();
        var scenes = Get<ScenesSystemController>();
        var game = Game;
        Action<SceneId> destroy = _ => game.DestroyNow();
        if (goneAt == "start") scenes.SceneStartLoading += destroy;
        if (goneAt == "scene") scenes.SceneInited += destroy;
        if (goneAt == "entities") Get<ITarvelEntitiesController>().EntitiesFromCacheLoaded += destroy;

        game.LoadLocation(SceneId.LOC_Swamp, EntityIDs.Vavi);
        Host.Run(3);

        Assert.Equal("LOC_Swamp", Scenes.ActiveName);
        Assert.False(scenes.IsCurrentLocationFullyLoaded);
        Assert.Equal(EntityIDs.Quom, Get<ICurrentCharacterController>().CurrentCharacterId);
    }

    [Theory]
    [InlineData(false, EntityIDs.Quom)]
    [InlineData(true, EntityIDs.Vavi)]
    public void AGameControllerThatIsGoneOnceTheLocationHasLoadedSwitchesNoSavingOn(bool isGoneBeforeTheQuestsStart, EntityIDs character)
    {
        StartAndArrive();
        var game = Game;
        Get<IScenesSystem>().LocationFullyLoaded += _ =>
        {
            if (isGoneBeforeTheQuestsStart) MainThread.Post(game.DestroyNow);
            else game.DestroyNow();
        };

        game.LoadLocation(SceneId.LOC_Swamp, EntityIDs.Vavi);
        Host.Run(3);

        Assert.False(Saves.IsSaveEnabled);
        Assert.Equal(character, Get<ICurrentCharacterController>().CurrentCharacterId);
    }

    [Fact]
    public void AGameControllerThatIsGoneRecordsNoVersionForAnUpdate()
    {
        ArriveWithAnUpdateThatAddsEntities();

        Game.DestroyNow();
        SaveNow();

        Assert.Equal("old", ZPlayerPrefs.GetString(PlayerPrefKey.Version));
    }

    [Fact]
    public void QuittingDuringTheLastLogoStartsNoGame()
    {
        Start();
        Host.StepUntil(() => OpenWindows.Contains(WindowId.GameLogoScreenGameLogoScreen));

        Host.Restart();

        Assert.False(ZPlayerPrefs.HasKey(PlayerPrefKey.Version));
        Assert.Empty(Host.Logged(LogLevel.Exception));
    }

    [Fact]
    public void AStartDeletesWhatAKillAmidTheWriteOfAnyStoredFileLeft()
    {
        // Once the files are there, a start writes some of them no more.
        StartAndArrive();
        string[] files = [.. ((string[])["GameSave.txt", Preferences.FileName, "BundlesConfig.txt", "Localization/Localization.txt"])
            .SelectMany(file => (string[])[$"{file}.tmp", $"{file}.bad.tmp"])];
        foreach (var file in files.Append("notes.tmp"))
        {
            var path = Path.Combine(Host.DataDirectory, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "{");
        }

        StartAndArrive();

        var left = Directory.GetFiles(Host.DataDirectory, "*.tmp", SearchOption.AllDirectories);
        Assert.Equal(["notes.tmp"], left.Select(Path.GetFileName));
    }

    [Fact]
    public void ANewGameStartsInTheTutorialAndASaveGoesOnThereOrElseInTheHub()
    {
        StartAndArrive();
        Assert.Equal(new Vector3(1, 0, 2), Character.Position);
        Host.Run(2);
        Assert.True(SceneNode.FindComponent<ResolutionOptimizer>()!.Enabled);

        Character.Require<NavMeshAgent>().Warp(new(5, 0, 5));
        SaveNow();
        StartAndArrive();
        Assert.Equal(new Vector3(5, 0, 5), Character.Position);

        GoTo(SceneId.LOC_Swamp);
        SaveNow();
        StartAndArrive(SceneId.LOC_Hub);
        Assert.Equal(EntityIDs.Quom, Get<ICurrentCharacterController>().CurrentCharacterId);
    }

    [Fact]
    public void ALoadGoesThroughItsStagesInOrderAndLeavesOnlyTheHud()
    {
        StartAndArrive();
        Ui.OpenWindow(WindowId.SettingsWindow);
        var events = new List<string>();
        Get<IScenesSystem>().SceneStartLoading += _ => events.Add("start");
        Get<IScenesSystem>().SceneInited += _ => events.Add("scene");
        Get<ITarvelEntitiesController>().EntitiesFromCacheLoaded += _ => events.Add("entities");
        Ui.WindowOpened += window => events.Add($"{window.WindowId}");
        Get<IScenesSystem>().LocationFullyLoaded += _ => events.Add($"loaded, hidden {Hud.IsWindowHided}, saving {Saves.IsSaveEnabled}");
        Get<ICurrentCharacterController>().CurrentCharacterChanged += id => events.Add($"{id}");

        Game.LoadLocation(SceneId.LOC_Swamp, EntityIDs.Vavi);
        Arrive(SceneId.LOC_Swamp);

        Assert.Equal(["LoaderScreen", "start", "scene", "entities", "GameHUD", "loaded, hidden True, saving False", "Vavi"], events);
        Assert.Equal([WindowId.GameHUD], OpenWindows);
        Assert.True(Saves.IsSaveEnabled && Ui.VisibilityRules && !Hud.IsWindowHided);
        Assert.Equal(new Vector3(3, 0, 4), Character.Position);
        Assert.Equal(1, Character.Forward.X, precision: 3);
        Assert.Equal(EntityIDs.SwampRoot, Get<SceneController>().LocationEntitiesRoot.EntityId);
    }

    [Fact]
    public void AListenerOfTheScenesThatThrowsStopsNoLoad()
    {
        StartAndArrive();
        Host.ToleratesExceptions = true;
        var scenes = Get<IScenesSystem>();
        scenes.SceneStartLoading += _ => throw new InvalidOperationException("start");
        scenes.SceneInited += _ => throw new InvalidOperationException("scene");
        scenes.LocationFullyLoaded += _ => throw new InvalidOperationException("loaded");

        Game.LoadLocation(SceneId.LOC_Swamp, EntityIDs.Vavi);
        Host.StepUntil(() => !OpenWindows.Contains(WindowId.LoaderScreen));

        Assert.Equal(EntityIDs.Vavi, Get<ICurrentCharacterController>().CurrentCharacterId);
        Assert.True(Saves.IsSaveEnabled && Ui.VisibilityRules && !Hud.IsWindowHided);
        Assert.Equal(3, Host.Logged(LogLevel.Exception).Count);
    }

    [Theory]
    [InlineData(SceneId.LOC_Glade_Test, "[GameController] LoadLocation - can't get InitialPosition for location LOC_Glade_Test")]
    [InlineData(SceneId.LOC_Holmoles, "[GameController] Can't find scene LOC_Holmoles")]
    [InlineData(SceneId.LOC_Cliffs, "[BundleManager] Bundle 'unheard-of' model not found in config!")]
    public void ARequestThatEndsEarlyLeavesSavingAndTheWindowRulesOn(SceneId place, string error)
    {
        StartAndArrive();

        Game.LoadLocation(place, EntityIDs.Quom);

        Assert.Equal([error], Errors);
        Assert.True(Saves.IsSaveEnabled && Ui.VisibilityRules);
        Assert.Equal([WindowId.GameHUD], OpenWindows);
    }

    [Fact]
    public void ARequestDuringASaveIsDropped()
    {
        StartAndArrive();

        Saves.Save();
        Game.LoadLocation(SceneId.LOC_Hub);
        Game.LoadLocation(SceneId.LOC_Hub, EntityIDs.Quom);
        Host.Run(1);

        Assert.Equal("LOC_Tutorial", Scenes.ActiveName);
        Assert.True(Saves.IsSaveEnabled);
    }

    [Theory]
    [InlineData(500, 300, 711, 400)]
    [InlineData(960, 540, 960, 540)]
    public void AContinuedGameTakesTheStoredResolutionButNoLessThanTheLeast(int width, int height, int newWidth, int newHeight)
    {
        StartAndArrive();
        SaveNow();
        ZPlayerPrefs.SetInt(PlayerPrefKey.ScreenResolutionWidth, width);
        ZPlayerPrefs.SetInt(PlayerPrefKey.ScreenResolutionHeight, height);

        StartAndArrive();

        Assert.Equal(new(newWidth, newHeight), Screen.Resolution);
        Assert.Equal(newWidth, ZPlayerPrefs.GetInt(PlayerPrefKey.ScreenResolutionWidth));
    }

    [Fact]
    public void AnUpdateThatAddsEntitiesCountsAsDoneOnlyOnceTheyAreOnDisk()
    {
        ArriveWithAnUpdateThatAddsEntities();
        Assert.Equal("old", ZPlayerPrefs.GetString(PlayerPrefKey.Version));

        SaveNow();
        Assert.Equal("new", ZPlayerPrefs.GetString(PlayerPrefKey.Version));
    }

    [Fact]
    public void TheCharacterFaderCallsBackAfterEachFadeAndCannotBeHiddenTwice()
    {
        StartAndArrive();
        var calls = 0;

        Ui.ShowChangeCharFader(() => Ui.HideChangeCharFader(() => calls++, 0.2f), 0.2f);
        Host.Run(0.6f);
        Ui.HideChangeCharFader(() => calls++, 0);
        Host.Step(2);

        Assert.Equal(1, calls);
        Assert.Equal([WindowId.GameHUD], OpenWindows);
        Assert.Equal(["Can't find fader to hide"], Errors);
    }

    [Fact]
    public void AHubExitWorksOnlyInItsStatesAndOnlyAfterACharacterIsConfirmed()
    {
        StartAndArrive();
        GoTo(SceneId.LOC_Hub);
        var (exit, button) = (Get<IEntitiesController>().GetEntityOnLocation(EntityIDs.ExitHub)!, SceneNode.FindComponent<Button>()!);
        Host.Tap(button);
        Assert.Equal([WindowId.GameHUD], OpenWindows);

        exit.SetStateScript(EntitiesStates.ExitHub_Active);
        Host.Tap(button);
        Ui.CloseWindow(WindowId.CharactersScreen);
        Host.Run(1);
        Assert.Equal("LOC_Hub", Scenes.ActiveName);

        Host.Tap(button);
        Ui.GetOpenedWindow<PickerWindow>()!.Confirm(EntityIDs.Deze);
        Arrive(SceneId.LOC_Swamp);
        Assert.Equal(EntityIDs.Deze, Get<ICurrentCharacterController>().CurrentCharacterId);
    }

    [Fact]
    public void ARatingIsAskedForOnceAtExactlyItsStageWhenTheHubIsQuiet()
    {
        StartAndArrive();
        var (settings, record) = (Get<RatingShowSettings>(), new NodeQuestSystem.Quests.Model.QuestData { QuestId = QuestIDs.QUEST35 });
        settings.QuestId = record.QuestId;
        settings.QuestStage = record.QuestStage = QuestStages.QUEST35_Start;
        Saves.LastSave!.PlayerState.PlayerQuests.Add(record);
        record.QuestState = QuestState.Finished;
        GoTo(SceneId.LOC_Swamp);
        Assert.False(HasAsked());

        record.QuestStage = QuestStages.QUEST35_Finish;
        GoTo(SceneId.LOC_Hub);
        Assert.False(HasAsked());

        Ui.OpenWindow(WindowId.SettingsWindow);
        record.QuestStage = QuestStages.QUEST35_Start;
        Assert.False(HasAsked());

        Ui.CloseLastWindow();
        Assert.True(HasAsked());

        Start();
        Assert.Contains("[ShowRatingController]: Has NOT need to show Rating Window", Host.Logged());

        bool HasAsked()
        {
            Host.Step(2);
            return Host.Logged().Contains("[ShowRatingController]: Try to show Rating Window");
        }
    }

    /// <summary>A second start, from a save of an older version, whose update adds entities.</summary>
    private void ArriveWithAnUpdateThatAddsEntities()
    {
        Host.Write("assets/Version.txt", "old");
        StartAndArrive();
        SaveNow();
        Start();
        Game.UpdateSystem = new AddingUpdate();
        Arrive(SceneId.LOC_Tutorial);
    }

    private sealed class AddingUpdate : IUpdateSystem
    {
        public bool InjectUpdateInSave(GameState save) => true;

        public void WriteNewVersionToPlayerPrefs() => ZPlayerPrefs.SetString(PlayerPrefKey.Version, "new");
    }
}
