/*
 * Starts the real game on a headless host for each test and offers the helpers with which the
 * screen tests open, tap and read windows. The constructor loads the first scene, waits for the
 * game's container and registers the test itself as the location and character services. A test
 * therefore steers the game by setting its own properties, such as CurrentSceneId and IsLoaded.
 * Time moves only when the host is stepped or run, which Open, Tap and Press do for 0.6 seconds
 * each. Dispose takes the host down again.
 */
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Energy;
using Zarn.UI;
using Zarn.UI.Model;

namespace Zarn.Tests.Ui;

/// <summary>The game's own services and window templates, with no location: the test says where the player is, and as whom.</summary>
public abstract class ScreenTest : IDisposable, ILocationLoadedChecker, ILocationController, ICurrentCharacterController
{
    protected ScreenTest()
    {
        // Without its first logo, the game never starts.
        Assets.Load<UISystemModelKeeper>(UISystemModelKeeper.AssetPath)!.UiModels.RemoveAll(row => row.WindowId == WindowId.VelkorLogo);
        Scenes.Load(App.Manifest.BuildOrder[0]);
        // The container belongs to GameMain, so nothing can be resolved or registered before that
        // component exists.
        Host.StepUntil(() => SceneNode.FindComponent<GameMain>() is not null);
        Services = SceneNode.FindComponent<GameMain>()!.Container;
        Ui = Services.Resolve<BaseUIController>();
        // From here on, whoever resolves these three interfaces gets the test. The run that
        // follows lets the game finish starting with them in place.
        Services.RegisterInstance<ILocationLoadedChecker>(this);
        Services.RegisterInstance<ILocationController>(this);
        Services.RegisterInstance<ICurrentCharacterController>(this);
        Host.Run(0.5f);
        Ui.VisibilityRules = true;
        // Drops what the start has logged, so that a test finds only the messages of its own
        // actions.
        Host.ClearLog();
    }

    public event Action<EntityIDs>? CurrentCharacterChanged;

    public SceneId CurrentSceneId { get; set; } = SceneId.LOC_Swamp;

    public EntityIDs CurrentCharacterId { get; private set; } = EntityIDs.Quom;

    public EntityIDs PreviousCharacterId => EntityIDs.None;

    /// <summary>
    /// Null in spite of its type, as there is no location; code that reads from it cannot be tested
    /// on this base.
    /// </summary>
    public BaseEntityController LocationEntitiesRoot => null!;

    public List<BaseEntityController> EntitiesOnLocation { get; } = [];

    /// <summary>
    /// The initializer runs before the constructor's body, which already needs this host's world to
    /// load assets and scenes.
    /// </summary>
    protected HeadlessHost Host { get; } =
        new(new HeadlessOptions { Assemblies = GameAssemblies.All, WithShippedContent = true });

    protected Container Services { get; }

    protected BaseUIController Ui { get; }

    protected UserInputController Input => Services.Resolve<UserInputController>();

    protected bool IsLoaded { get; set; } = true;

    /// <summary>
    /// Null until a character is set, which tells no switch at all from a switch without the fader.
    /// </summary>
    protected bool? SwitchedWithFader { get; private set; }

    /// <summary>
    /// The event is null again only when every listener has been removed.
    /// </summary>
    protected bool HasCharacterListeners => CurrentCharacterChanged is not null;

    protected List<WindowId> Windows => [.. Ui.OpenedWindows.Select(window => window.WindowId)];

    public bool IsLocationLoaded() => IsLoaded;

    public void ReportSceneLoaded(BaseEntityController root, SceneId sceneId) { }

    /// <summary>
    /// Both properties change before the event is raised, so a listener that reads them back sees
    /// the new character. The event comes even if the character is the same; position and rotation
    /// are ignored.
    /// </summary>
    public void SetCurrentCharacter(
        EntityIDs characterId, bool withFader, Vector3 localPosition = default, Quaternion localRotation = default)
    {
        (CurrentCharacterId, SwitchedWithFader) = (characterId, withFader);
        CurrentCharacterChanged?.Invoke(characterId);
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens a window, and lets it come to rest.</summary>
    protected T Open<T>(WindowId id) where T : class
    {
        var window = Ui.OpenWindow<T>(id)!;
        Host.Run(0.6f);
        return window;
    }

    /// <summary>A node of the newest window, active or not.</summary>
    protected SceneNode Part(string name) => Ui.LastUiInList!.Node.FindDescendant(name)!;

    protected bool Shows(string name) => Part(name).IsActiveInHierarchy;

    protected string TextOf(string name) => Part(name).Require<Text>().Value;

    /// <summary>
    /// Looks only in the newest window, so a name in a window beneath is not found. A test that
    /// must act before the 0.6 seconds pass calls Host.Tap itself.
    /// </summary>
    protected void Tap(string name)
    {
        Host.Tap(Part(name));
        Host.Run(0.6f);
    }

    protected void Press(Key key)
    {
        Host.PressKey(key);
        Host.Run(0.6f);
    }

    /// <summary>Watches a button, and lists each animation that it begins with the whole second at which it does.</summary>
    protected string CallsForAttention(SceneNode button, float seconds)
    {
        var (animator, start) = (button.Require<Animator>(), Host.UtcNow);
        List<string> calls = [];
        // An animation that lasts many steps is listed once, because last still holds its name.
        // When neither state plays, last returns to null, so the same animation counts again
        // later. Seconds are cut, not rounded: 24.4 gives 24.
        for (string? last = null; (Host.UtcNow - start).TotalSeconds < seconds; Host.Step())
        {
            var playing = Array.Find(["CallOut", "Wiggle"], state => animator.CurrentState().IsName(state));
            if (playing is not null && playing != last) calls.Add($"{playing} {(int)(Host.UtcNow - start).TotalSeconds}");
            last = playing;
        }

        return string.Join(", ", calls);
    }

    protected CharacterEnergyData EnergyOf(EntityIDs character) => Services.Resolve<EnergyController>().Find(character)!;

    protected void PutToSleep(params EntityIDs[] characters)
    {
        foreach (var character in characters) EnergyOf(character).SetCurrentEnergy(0, Host.UtcNow);
    }
}
