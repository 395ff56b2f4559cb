using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tests.Game;

/// <summary>The game's real start scene and services, with bare windows and two bare locations in place of its own.</summary>
public abstract class BootedGame : IDisposable
{
    protected BootedGame()
    {
        var windows = new Dictionary<WindowId, string>
        {
            [WindowId.VelkorLogo] = """
                VideoPlayer: {}
                VelkorLogo: {windowId: ID, windowType: Window, logoClipEn: {shots: [{seconds: 1}]}, logoClipRu: {shots: [{seconds: 2}]}}
                """,
            [WindowId.SoundUpscreen] = "HeadphonesLogo: {windowId: ID, windowType: Window}",
            [WindowId.GameLogoScreenGameLogoScreen] = "GameLogo: {windowId: ID, windowType: Window}",
            [WindowId.LoaderScreen] = "Text: {}\nBixFader: {windowId: ID, windowType: Window, versionText: .}",
            [WindowId.ChangeCharFader] = "Fader: {windowId: ID, windowType: Window}",
            [WindowId.GameHUD] = "BareHud: {windowId: ID, windowType: Window}",
            [WindowId.SettingsWindow] = "GameLogo: {windowId: ID, windowType: Window}",
            [WindowId.CharactersScreen] = "PickerWindow: {windowId: ID, windowType: Window}",
        };
        foreach (var (id, template) in windows) Host.Write($"assets/Bare/{id}.yaml", template.Replace("ID,", $"{id},"));
        Host.Write("assets/UISystem/UISystemModelKeeper.yaml", $"""
            kind: UISystemModelKeeper
            uiModels: [{string.Join(", ", windows.Keys.Select(id => $"{{windowId: {id}, windowPrefabPath: Bare/{id}}}"))}]
            """);

        Host.Write("assets/Saves/InitialLocations.txt", "[]");
        Host.Write("assets/Saves/InitialData.yaml", """
            kind: InitialData
            initialPlayerState: {currentLocation: LOC_Tutorial, currentCharacter: Quom}
            initialPosition: [1, 0, 2]
            locationsDataFilePath: Saves/InitialLocations
            """);
        Host.Write("assets/Location/LocationPositions.yaml", """
            kind: LocationPositions
            intialPositions:
              - {sceneId: LOC_Hub}
              - {sceneId: LOC_Swamp, pointLocalPosition: [3, 0, 4], pointLocalRotation: [0, 90, 0]}
              - {sceneId: LOC_Cliffs}
              - {sceneId: LOC_Holmoles}
            """);
        Host.Write("assets/ScenesSystem/ScenesModelKeeper.yaml", """
            kind: ScenesModelKeeper
            locationModels:
              - {sceneId: Start, scene: _Start}
              - {sceneId: Empty, scene: Empty}
              - {sceneId: LOC_Tutorial, scene: LOC_Tutorial, bundleNames: [common]}
              - {sceneId: LOC_Hub, scene: LOC_Hub}
              - {sceneId: LOC_Swamp, scene: LOC_Swamp}
              - {sceneId: LOC_Cliffs, scene: LOC_Cliffs, bundleNames: [unheard-of]}
            """);
        WriteLocation(SceneId.LOC_Tutorial, "TutorialRoot");
        WriteLocation(SceneId.LOC_Swamp, "SwampRoot");
        WriteLocation(SceneId.LOC_Hub, "HubRoot", """
            {name: Exit, Entity: {kind: ExitHub, guid: exit, state: Unactive}, CanvasGroup: {},
                     children: [{name: Sign, Canvas: {}, children: [{name: Go, UiRect: {size: 100}, Image: {}, Button: {}}]}],
                     ExitHubView: {enableStates: [ExitHub_Active], canvasGroup: ., exitButton: Go, scene: LOC_Swamp}}
            """);
    }

    protected HeadlessHost Host { get; } = new(new HeadlessOptions
    {
        Assemblies = [.. GameAssemblies.All, typeof(BootedGame).Assembly],
        WithShippedContent = true,
    });

    protected static GameController Game => Get<GameController>();

    protected static UiController Ui => Get<UiController>();

    protected static GameSaveController Saves => Get<GameSaveController>();

    protected static BareHud Hud => Ui.GetOpenedWindow<BareHud>()!;

    protected static IEnumerable<WindowId> OpenWindows => Ui.OpenedWindows.Select(window => window.WindowId);

    protected List<string> Errors => Host.Logged(LogLevel.Error);

    public void Dispose() => Host.Dispose();

    protected static T Get<T>() => SceneNode.FindComponent<GameMain>()!.Container.Resolve<T>();

    /// <summary>Runs a fresh process up to the creation of the start scene.</summary>
    protected void Start()
    {
        Host.Restart();
        Scenes.Load(App.Manifest.BuildOrder[0]);
        Host.StepUntil(() => Scenes.ActiveName == "_Start");
    }

    protected void StartAndArrive(SceneId expected = SceneId.LOC_Tutorial)
    {
        Start();
        Arrive(expected);
    }

    protected void GoTo(SceneId place)
    {
        Game.LoadLocation(place);
        Arrive(place);
    }

    protected void Arrive(SceneId expected)
    {
        Host.StepUntil(() => Get<ILocationLoadedChecker>().IsLocationLoaded() && !OpenWindows.Contains(WindowId.LoaderScreen));
        Assert.Equal(expected, Get<IScenesSystem>().GetCurrentSneneId());
        Host.ClearLog();
    }

    protected void SaveNow()
    {
        Saves.Save();
        Host.StepUntil(() => !Saves.IsCurrentlySaving);
    }

    private void WriteLocation(SceneId id, string root, string extra = "{}") => Host.Write($"scenes/{id}.yaml", $$$"""
        children:
          - template: Location/GraphMaster
          - {name: Ground, NavMesh: {walkable: [{circle: [0, 0, 20]}]}}
          - template: Location/Root
            Entity: {kind: {{{root}}}, guid: {{{id}}}}
            ResolutionOptimizer: {enabled: false}
            children:
              - {template: Location/MainCamera, Entity: {guid: {{{id}}}-brain}}
              - {template: Location/PlayerCamera, Entity: {guid: {{{id}}}-camera}}
              - {{{extra}}}
        """);
}

/// <summary>A HUD that is its own dialog panel, and whose lines end when the test says so.</summary>
public sealed class BareHud : LogoWindow, IDialogViewContainer, IDialogView
{
    public event Action<string>? DialogEnd;

    [Dependency]
    public ITarvelDialogWrapper Dialogs { get; set; } = null!;

    public IDialogView DialogView => this;

    public List<string> Shown { get; } = [];

    /// <summary>The line behind the portrait.</summary>
    public string? Prepared { get; private set; }

    public bool IsShowDialogActive { get; private set; }

    public bool IsReplayDialogActive { get; private set; }

    public bool IsSkipDialogActive { get; private set; }

    public void SetShowDialogActive(bool isActive) => IsShowDialogActive = isActive;

    public void SetReplayDialogActive(bool isActive) => IsReplayDialogActive = isActive;

    public void SetSkipDialogActive(bool isActive) => IsSkipDialogActive = isActive;

    public void ShowDialog(bool isImmidiate, EntityIDs characterId, string localizationKey, bool manualMode)
    {
        Prepared = localizationKey;
        if (!isImmidiate) return;

        Shown.Add(localizationKey);
        Dialogs.ReportDialogShow();
    }

    public void EndLine()
    {
        Dialogs.ReportDialogHide();
        DialogEnd?.Invoke(Shown[^1]);
    }

    protected override void OnHideAction(bool isHided) => Dialogs.ReportDialogChangeVisibility(!isHided);
}
