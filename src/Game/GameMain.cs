/*
 * Builds the container, then starts the bundle configuration, on which the rest of the start
 * waits. OnCreate registers assets, scene components and services, and resolves the bundle manager
 * after that, so that its key and dependencies can be found. When the manager's Init calls back,
 * OnInited tells the logo show and then the listeners of Inited. GameController, itself registered
 * here, starts the game when the logo sequence completes.
 */
using DefaultNamespace;
using Zarn.BundleSystem;
using Zarn.Engine;
using Zarn.EntitySystem.Extensions;
using Zarn.Graphs;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.QuestActions.Actions;
using Zarn.NodeQuestSystem.QuestActions.States;
using Zarn.QualityManager;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.BundleSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Core.Entities;
using Zarn.Tarvel2.Core.Input;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Core.Settings;
using Zarn.Tarvel2.Core.Update;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.MusicChange;
using Zarn.Tarvel2.Shadows;
using Zarn.Tarvel2.SoundLocalization;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.Wrappers;
using Zarn.TimeManagement;
using Zarn.UI;
using Zarn.UserRating;

namespace Zarn.Tarvel2.Core;

/// <summary>The composition root: it fills the container with every service, data asset and scene component of the game.</summary>
public class GameMain : Behaviour
{
    /// <summary>
    /// These names must match nodes in the scene, since RegisterSceneObject looks for its
    /// components by them.
    /// </summary>
    private const string Main = "GameMain";
    private const string Windows = "Canvas";
    private const string Quests = "QuestSystem";
    private const int FrameRate = 30;

    /// <summary>
    /// Reached directly in OnInited, while GameController gets its LogoShow from the container by
    /// node name. Both have to be the same component, or the call here and the SequenceCompleted
    /// handler there would concern different objects.
    /// </summary>
    [Authored] private LogoShow _logoShow = null!;
    /// <summary>
    /// May be left unset; OnCreate hides its node when there is one.
    /// </summary>
    [Authored] private Component? _fpsCounter;
    private Container _container = null!;

    /// <summary>Raised once, when the bundle configuration is ready.</summary>
    public event Action? Inited;

    /// <summary>
    /// Null until OnCreate has built the container.
    /// </summary>
    public Container Container => _container;

    /// <summary>Before every other behaviour, since they take their dependencies from the container as they are created.</summary>
    protected override int CreationOrder => EngineOrder + 1;

    /// <summary>
    /// Passed to the bundle manager as its callback. The logo show is told first, before outside
    /// listeners run.
    /// </summary>
    public void OnInited()
    {
        _logoShow.OnGameMainInited();
        Inited?.Invoke();
    }

    protected override void OnCreate()
    {
        Clock.TargetFrameRate = FrameRate;
        // Without this, a change of scene would take the node away, and the container with it.
        Node.KeepAcrossScenes();
        _fpsCounter?.Node.SetActive(false);
        ParsersFactory.Init();

        _container = new SceneObjectBuilder();
        // Lets a service ask for the container itself as a dependency.
        _container.RegisterInstance(_container);
        RegisterAssets();
        RegisterSceneComponents();
        // Has to come before the Resolve below, which asks for a key made here. The cast there
        // holds because that key is an alias for the BundleManager singleton.
        RegisterServices();
        ((BundleManager)_container.Resolve<ITarvelBundleManager>()).Init(downloadBundlesRemoteConfig: true, OnInited);
    }

    /// <summary>
    /// Loaded at once and registered as instances, so those who ask share one object. Whoever
    /// changes such data should copy it first, as GameController does with the initial player
    /// state.
    /// </summary>
    private void RegisterAssets() => _container
        .RegisterInstance(Assets.Load<ScenesModelKeeper>(ScenesModelKeeper.AssetPath))
        .RegisterInstance(Assets.Load<InitialData>(InitialData.AssetPath))
        .RegisterInstance(Assets.Load<EnergyConfig>("Energy/EnergyConfig"))
        .RegisterInstance(Assets.Load<LocationPositions>("Location/LocationPositions"))
        .RegisterInstance(Assets.Load<RatingShowSettings>("RatingShowSettings"))
        .RegisterInstance(Assets.Load<BundleDownloadingSettings>("BundleDownloadingSettings"));

    /// <summary>
    /// A key is a type together with a node name, so several keys may lead to the same component:
    /// GameCacheController and IGameCacheController are both sought on GameMain.
    /// </summary>
    private void RegisterSceneComponents()
    {
        _container
            .RegisterSceneObject<GameCacheController>(Main)
            .RegisterSceneObject<IGameCacheController>(Main)
            .RegisterSceneObject<IEntityCacheController>(Main)
            .RegisterSceneObject<IInventoryCacheController>(Main)
            .RegisterSceneObject<IPlaylistCacheController>(Main)
            .RegisterSceneObject<BaseUIController>(Windows)
            .RegisterSceneObject<UiController>(Windows)
            .RegisterSceneObject<IQuestSystem>(Quests)
            .RegisterSingleton<ILocationLoadedChecker, BaseLocationLoadedChecker>()
            .RegisterSceneObject<TarvelQuestSystem>(Quests);
        // The two registrators take the container and add to it themselves, so the chain of calls
        // breaks off here and goes on after them.
        UiSystemRegistrator.Registrate(_container);
        QuestSystemRegistrator.Registrate(_container);
        // A slash leads to a child node: the last name reads GameMain/UserRating.
        _container
            .RegisterSceneObject<DiResolverForGraphs>(GraphMaster.ObjectName)
            .RegisterSceneObject<LogoShow>("LogoShow")
            .RegisterSceneObject<ScenesSystemController>(Main)
            .RegisterSceneObject<IScenesSystem>(Main)
            .RegisterSceneObject<GameController>(Main)
            .RegisterSceneObject<EnergyController>(Main)
            .RegisterSceneObject<EnergyBreaker>(Main)
            .RegisterSceneObject<PlayerMovementInput>(Main)
            .RegisterSceneObject<GameSaveController>(Main)
            .RegisterSceneObject<ISaveSystem>(Main)
            .RegisterSceneObject<AndroidHardwareButtonManager>(Main)
            .RegisterSceneObject<IHardwareButtonController>(Main)
            .RegisterSceneObject<ShowRatingController>(Main)
            .RegisterSceneObject<SceneController>(SceneController.ObjectName)
            .RegisterSceneObject<ShadowsController>(SceneController.ObjectName)
            .RegisterSceneObject<Camera>($"{SceneController.ObjectName}/Main Camera")
            .RegisterSceneObject<UserRatingMain>($"{Main}/UserRating");
    }

    /// <summary>
    /// A class alone, or an interface with its class, makes a singleton; Same adds a further key to
    /// one registered under another type. BaseEntitiesController, ITarvelEntitiesController and
    /// IEntitiesController thus lead to the one EntitiesController. Were the class named there
    /// again in place of Same, a second object would arise, and a handler on the event of one would
    /// not hear the other. A further interface of a class listed here therefore needs Same as well.
    /// </summary>
    private void RegisterServices() => _container
        .RegisterSingleton<EntitiesController>()
        .RegisterSingleton<BaseEntitiesController>(Same<EntitiesController>)
        .RegisterSingleton<ITarvelEntitiesController>(Same<EntitiesController>)
        .RegisterSingleton<IEntitiesController>(Same<EntitiesController>)
        .RegisterSingleton<UserInputController>()
        .RegisterSingleton<ILocationController, LocationController>()
        .RegisterSingleton<ICurrentLocation>(Same<ILocationController>)
        .RegisterSingleton<IBixAndQuomCharController, CurrentCharacterController>()
        .RegisterSingleton<ICurrentCharacterPosition>(Same<IBixAndQuomCharController>)
        .RegisterSingleton<ICurrentCharacterController>(Same<IBixAndQuomCharController>)
        .RegisterSingleton<ICurrentTimeProvider, CurrentTimeProvider>()
        .RegisterSingleton<SoundLocalizationManager>()
        .RegisterSingleton<MusicManager>()
        .RegisterSingleton<IChangePlaylist>(Same<MusicManager>)
        .RegisterSingleton<CollectItemsWrapper>()
        .RegisterSingleton<ICollectItemsWrapper>(Same<CollectItemsWrapper>)
        .RegisterSingleton<ShowDialogWrapper>()
        .RegisterSingleton<IShowDialogWrapper>(Same<ShowDialogWrapper>)
        .RegisterSingleton<ITarvelDialogWrapper>(Same<ShowDialogWrapper>)
        .RegisterSingleton<IStateWrapper, QuestStateWrapper>()
        .RegisterSingleton<IEntityInteractionWrapper, EntityInteractionWrapper>()
        .RegisterSingleton<GameSettingsController>()
        .RegisterSingleton<HighlightersKeeper>()
        .RegisterInstance<IQualityManager>(new QualityManager.QualityManager())
        .RegisterSingleton<IUpdateSystem, UpdateSystem>()
        .RegisterSingleton<IBundleDownloader, BundleDownloader>()
        .RegisterSingleton<BundleManager>()
        .RegisterSingleton<ITarvelBundleManager>(Same<BundleManager>)
        .RegisterSingleton<ISceneManager>(Same<BundleManager>)
        .RegisterSingleton<IWindowManager>(Same<BundleManager>)
        .RegisterSingleton<IPrefabManager>(Same<BundleManager>);

    /// <summary>Makes one more key for the object that is registered under <typeparamref name="T"/>.</summary>
    private T Same<T>() => _container.Resolve<T>();
}
