/*
 * Builds a headless game for tests out of content files it writes itself, so that a test can enter
 * a location, save, close the game and open it again. The constructor writes entity models,
 * prefabs, scenes and windows, then runs Boot, which fills a new container, spawns the node that
 * carries the controllers and restores the last save. Enter comes next for tests that need
 * entities, while SaveNow and Restart carry state through the files in the data directory.
 * Controllers are resolved from the current container at every access, so one that a test kept
 * from before Restart belongs to the closed game.
 */
using System.IO;
using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Entities;
using Zarn.Tarvel2.Core.Input;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.Wrappers;
using Zarn.TimeManagement;
using Zarn.UI;
using Zarn.UI.Model;

namespace Zarn.Tests.Game;

/// <summary>The services that keep the player's progress, characters and energy, over three small locations.</summary>
public sealed class PlayerWorld : IDisposable, IPrefabManager
{
    /// <summary>
    /// HERE is replaced by the scene's name, so the wolf of LOC_Hub has the guid LOC_Hub-wolf and
    /// entities of different locations never share a guid.
    /// </summary>
    private const string Location = """
        children:
          - {name: SCENE, SceneController: {locationEntitiesRoot: Root}}
          - name: Root
            Entity: {kind: LocationEntitiesRoot, guid: HERE}
            GenericEntityController: {}
            children:
              - {name: Eye, Entity: {kind: MainCameraBrain, guid: HERE-eye}, Camera: {}, CameraBrain: {}, CameraBrainController: {}}
              - name: Follower
                Entity: {kind: VirtualCamera, guid: HERE-follower}
                VirtualCamera: {}
                VirtualCameraController: {model: {isDefaultPlayerCamera: true}}
              - {template: Wolf, at: [1, 0, 0], Entity: {guid: HERE-wolf}}
              - {template: Frog, Entity: {guid: HERE-frog}}
              - {template: Quom, at: [0, 0, 9], Entity: {guid: HERE-quom}}
        """;

    public PlayerWorld()
    {
        // Gives every type a model file with an empty list first; the calls below write the same
        // paths again for the types that do have entities.
        foreach (var type in Enum.GetValues<EntityType>()) Define(type, "");
        Define(EntityType.CameraBrain, "{entityId: MainCameraBrain}");
        Define(EntityType.Generic, "{entityId: LocationEntitiesRoot}, {entityId: VirtualCamera}, {entityId: Wolf}, {entityId: Frog}");
        // Quom stands in each location, while Bix is defined but placed in none.
        DefinePlayable("Quom", "Bix");
        foreach (var kind in new[] { "Wolf", "Frog" }) Host.Write($"assets/{kind}.yaml", $"Entity: {{kind: {kind}}}");
        foreach (var scene in new[] { "LOC_Swamp", "LOC_Tutorial", "LOC_Hub" })
            Host.Write($"scenes/{scene}.yaml", Location.Replace("HERE", scene));

        // The file name has to equal both the WindowId, from which Boot makes the prefab path, and
        // the changeCharFaderId of the UiController.
        Host.Write("assets/ChangeCharFader.yaml", "{UiRect: {}, CanvasGroup: {}, Fader: {windowId: ChangeCharFader}}");
        foreach (var id in new[] { "GameHUD", "LoaderScreen", "TiredScreen" })
            Host.Write($"assets/{id}.yaml", $"{{UiRect: {{}}, CanvasGroup: {{}}, NoticeWindow: {{windowId: {id}, windowType: Window}}}}");

        Boot();
    }

    /// <summary>
    /// The test assembly is listed beside the game's because the window prefabs name NoticeWindow,
    /// a component declared here.
    /// </summary>
    public HeadlessHost Host { get; } = new(new HeadlessOptions { Assemblies = [.. GameAssemblies.All, typeof(PlayerWorld).Assembly] });

    /// <summary>
    /// Null until the first Boot, and replaced by each later one.
    /// </summary>
    public SceneObjectBuilder Container { get; private set; } = null!;

    public GameSaveController Saves => Container.Resolve<GameSaveController>();

    public IGameCacheController Cache => Container.Resolve<IGameCacheController>();

    public EntitiesController Entities => Container.Resolve<EntitiesController>();

    public CurrentCharacterController Characters => Container.Resolve<CurrentCharacterController>();

    public EnergyController Energy => Container.Resolve<EnergyController>();

    public UiController Ui => Container.Resolve<UiController>();

    public string MainFile => Path.Combine(Host.DataDirectory, "GameSave.txt");

    public string BackupFile => Path.Combine(Host.DataDirectory, "BackupGameSave.txt");

    /// <summary>Each has 100 units of energy.</summary>
    public void DefinePlayable(params string[] kinds)
    {
        var definitions = kinds.Select(kind => $"{{entityId: {kind}, components: [{{kind: EnergyComponent, energy: 100}}]}}");
        // Writes the whole list of playable characters anew, so a later call has to name the
        // earlier kinds again if they are to stay defined.
        Define(EntityType.PlaybleCharacter, string.Join(", ", definitions));
        foreach (var kind in kinds)
        {
            // With two dollar signs a single brace is plain YAML and a double one inserts a value,
            // so the first line becomes "Entity: {kind: Quom}".
            Host.Write($"assets/{kind}.yaml", $$"""
                Entity: {kind: {{kind}}}
                NavMeshAgent: {enabled: false}
                Animator: {}
                PlayableCharController: {}
                PlayableCharView: {}
                """);
        }
    }

    /// <summary>Loads a location and its entities, as the game does.</summary>
    public void Enter(SceneId location)
    {
        // The root of the location being left, or null at the first entry; a different value tells
        // that the new scene has set its own.
        var before = Entities.LocationController.LocationEntitiesRoot;
        Scenes.Load(location.ToString());
        Host.StepUntil(() => Entities.LocationController.LocationEntitiesRoot != before);
        // Checked before any entity is loaded, so that a mistake in the written content shows up
        // as itself and not as a later failure.
        Assert.Empty(ContentFaults.Found);

        SceneId? loaded = null;
        // Subscribed before the load starts, so that the event can't be missed even if it comes
        // during the call.
        Entities.EntitiesFromCacheLoaded += id => loaded = id;
        Entities.GetStaticEntitiesOnLocation(null, withRoot: true);
        Entities.LoadEntitiesFromCache();
        // Compares the id, so the report of another location doesn't end the wait. The scenes
        // controller is told of the arrival only after this.
        Host.StepUntil(() => loaded == location);
        Container.Resolve<ScenesSystemController>().OnLocationFullyLoaded(location);
    }

    public void SaveNow()
    {
        // Stays on afterwards, so later requests in the same test no longer wait for it.
        Saves.IsSaveEnabled = true;
        Saves.Save();
        Host.StepUntil(() => !Saves.IsCurrentlySaving);
    }

    /// <summary>Closes the game and opens it again, with an empty log.</summary>
    public void Restart(Action? meanwhile = null)
    {
        // The log is cleared between closing and opening, so it then holds what the meanwhile step
        // and Boot write. That step runs while no game is open, which lets a test change files
        // before they are read.
        Host.Restart();
        Host.ClearLog();
        meanwhile?.Invoke();
        Boot();
    }

    /// <summary>
    /// Boot registers this object as the prefab manager, so an entity's prefab is found by the name
    /// of its id: EntityIDs.Wolf loads the asset written as assets/Wolf.yaml.
    /// </summary>
    public SceneNode? GetEntityPrefab(EntityIDs entityId) => Assets.Load<SceneNode>(entityId.ToString());

    public void Dispose() => Host.Dispose();

    private void Define(EntityType type, string definitions) =>
        Host.Write($"assets/EntitySystem/{type}Model.yaml", $"kind: EntitiesModelKeeper\nentitiesModels: [{definitions}]");

    /// <summary>
    /// Runs at construction and again at each Restart. The content files must be written before it,
    /// and the container must be filled before the controllers in it are used.
    /// </summary>
    private void Boot()
    {
        ParsersFactory.Init();
        Container = new SceneObjectBuilder();
        // Scene and window models are made from the enums, with the id's own name as the path, so
        // LOC_Swamp leads to scenes/LOC_Swamp.yaml. The factories for BaseEntitiesController and
        // ICurrentCharacterController return the controllers already registered under their own
        // types; a separate registration would give the base type or interface a second object
        // with its own state.
        Container.RegisterInstance<Container>(Container)
            .RegisterInstance<IPrefabManager>(this)
            .RegisterInstance(new EnergyConfig { NonPausedWindows = [WindowId.GameHUD] })
            .RegisterInstance(new ScenesModelKeeper
            {
                LocationModels = [.. Enum.GetValues<SceneId>().Select(id => new SceneModel { SceneId = id, Scene = $"{id}" })],
            })
            .RegisterInstance(new UISystemModelKeeper
            {
                UiModels = [.. Enum.GetValues<WindowId>().Select(id => new UIModel { WindowId = id, WindowPrefabPath = $"{id}" })],
            })
            .RegisterInstance<IQuestSystem>(new IdleQuests())
            .RegisterSceneObject<GameSaveController>("Main")
            .RegisterSceneObject<IGameCacheController>("Main")
            .RegisterSceneObject<IEntityCacheController>("Main")
            .RegisterSceneObject<ScenesSystemController>("Main")
            .RegisterSceneObject<IScenesSystem>("Main")
            .RegisterSceneObject<PlayerMovementInput>("Main")
            .RegisterSceneObject<EnergyController>("Main")
            .RegisterSceneObject<EnergyBreaker>("Main")
            .RegisterSceneObject<UiController>("Main")
            .RegisterSceneObject<BaseUIController>("Main")
            .RegisterSingleton<ICurrentTimeProvider, CurrentTimeProvider>()
            .RegisterSingleton<ILocationController, LocationController>()
            .RegisterSingleton<ILocationLoadedChecker, BaseLocationLoadedChecker>()
            .RegisterSingleton<ITarvelDialogWrapper, ShowDialogWrapper>()
            .RegisterSingleton<UserInputController>()
            .RegisterSingleton<EntitiesController>()
            .RegisterSingleton<BaseEntitiesController>(() => Entities)
            .RegisterSingleton<CurrentCharacterController>()
            .RegisterSingleton<ICurrentCharacterController>(() => Characters);
        // The node's name has to be the "Main" given to RegisterSceneObject above, and a component
        // registered there has to be listed here.
        Host.Spawn("""
            name: Main
            DontDestroy: {}
            Canvas: {}
            UiController: {changeCharFaderId: ChangeCharFader}
            ScenesSystemController: {}
            PlayerMovementInput: {}
            GameCacheController: {}
            GameSaveController: {}
            EnergyController: {}
            EnergyBreaker: {}
            """);
        Characters.Init();
        // Without a readable save LastSave is null and the cache stays as a new game has it.
        if (Saves.LastSave is { } save) Saves.RestoreCacheFromSave(save);
    }
}

/// <summary>A runner without quests, whose hold on saves the test sets. It takes a saved quest on trust, as it runs none.</summary>
public sealed class IdleQuests : QuestSystem, IQuestSystem
{
    /// <summary>
    /// The class lists IQuestSystem again, so calls through the interface reach these members
    /// instead of the ones they hide. A call through a variable of type QuestSystem would still
    /// reach the base.
    /// </summary>
    public new bool HoldsSaves { get; set; }

    public new bool CanResume(QuestIDs questId, QuestStages stage) => true;
}

/// <summary>An empty window that can stand for the tired screen.</summary>
public sealed class NoticeWindow : Fader, ITiredScreen
{
    /// <summary>
    /// Keeps the last character the screen was given, for a test to read.
    /// </summary>
    public EntityIDs Character { get; private set; }

    public void SetCharacter(EntityIDs charId) => Character = charId;
}
