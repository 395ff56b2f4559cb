using EngineUi.Localization;
using Zarn.EntitySystem.Controllers;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.BundleSystem;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.MusicChange;
using Zarn.Tarvel2.SoundLocalization;

namespace Zarn.Tests.Services;

public sealed class LocationSoundTests : IDisposable, ILocationController, ITarvelBundleManager
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });
    private readonly GameCacheController _cache = new();
    private readonly List<string> _prepared = [];
    private readonly MusicManager _music;
    private readonly SoundLocalizationManager _voices;

    public LocationSoundTests()
    {
        _music = new() { LocationController = this, BundleManager = this, GameCacheController = _cache };
        _voices = new() { LocationController = this, BundleManager = this };
        _host.Write("scenes/Place.yaml", "children: []");
        _host.Write("assets/Music.yaml", "SoundGroupSet: {playlists: {Day: &tune {kind: Tune}, Night: *tune, Frogs: *tune}}");
        _host.Write("assets/MusicChange/MusicChange.yaml", """
            kind: MusicChangeModelKeeper
            musicChangeModels:
              - {sceneId: LOC_Hub, dynamicSoundGroup: {template: Music}, playlistData: [[false, Night], [true, Day]]}
              - {sceneId: LOC_Swamp, dynamicSoundGroup: {template: Music}, playlistData: [[true, Frogs]]}
            """);
        _host.Write($"assets/{SoundLocalizationModelKeeper.AssetPath}.yaml", """
            kind: SoundLocalizationModelKeeper
            localizationModels:
              - {sceneId: LOC_Hub, language: English, bundleFolder: hub_en, dynamicSoundGroupPath: HubEn}
              - {sceneId: LOC_Swamp, language: English, bundleFolder: swamp_en, dynamicSoundGroupPath: SwampEn}
              - {sceneId: None, language: English, bundleFolder: all_en, dynamicSoundGroupPath: AllEn}
              - {sceneId: LOC_Hub, language: Russian, bundleFolder: ru, dynamicSoundGroupPath: HubRu}
              - {sceneId: None, language: Russian, bundleFolder: ru, dynamicSoundGroupPath: AllRu}
            """);
        foreach (var name in VoiceSets)
            _host.Write($"assets/{name}.yaml", "SoundGroupSet: {groups: {Voice: {variations: {" + name + ": {kind: Babble}}}}}");
    }

    public SceneId CurrentSceneId { get; private set; }

    BaseEntityController ILocationController.LocationEntitiesRoot => throw new NotSupportedException();

    List<BaseEntityController> ILocationController.EntitiesOnLocation => [];

    private static string[] VoiceSets => ["HubEn", "SwampEn", "AllEn", "HubRu", "AllRu"];

    private static IEnumerable<string> Speaking => VoiceSets.Where(name => Sound.Has("Voice", name));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ALocationPlaysItsDefaultMusicUntilAQuestChoosesAnother()
    {
        Enter(SceneId.LOC_Hub);
        Assert.Equal("Day", Sound.Playlist);

        Enter(SceneId.LOC_Swamp);
        _music.ChangePlaylist(SceneId.LOC_Hub, "Night", checkCurrentScene: true);
        Assert.Equal("Frogs", Sound.Playlist);

        Enter(SceneId.LOC_Hub);
        Assert.Equal("Night", Sound.Playlist);
        Assert.Equal(["Frogs", "Night"], _cache.PlaylistLocationPairs.Select(pair => pair.PlaylistName));
        Assert.Single(SceneNode.FindComponents<SoundGroupSet>());
        Assert.Empty(_host.Logged(LogLevel.Error));
    }

    [Fact]
    public void ALocationWithoutMusicIsReportedAndTheOldMusicStillGoes()
    {
        Enter(SceneId.LOC_Hub);
        Enter(SceneId.LOC_ExampleQuest1);

        string[] expected =
        [
            "[MusicManager] Can't find Sound Group for scene: LOC_ExampleQuest1",
            "[MusicManager] Can't find Music Model for scene: LOC_ExampleQuest1",
        ];
        Assert.Equal(expected, _host.Logged(LogLevel.Error));
        Assert.Null(Sound.Playlist);
        Assert.Empty(SceneNode.FindComponents<SoundGroupSet>());
    }

    [Fact]
    public void VoicesFollowTheLocationAndTheLanguageAndStayForALanguageWithoutAny()
    {
        Localization.SoundLanguage = "English";
        foreach (var scene in new[] { SceneId.LOC_Swamp, SceneId.LOC_Hub })
        {
            Enter(scene);
            _voices.OnLocationChanged(scene);
        }

        Assert.Equal(["HubEn", "AllEn"], Speaking);

        foreach (var language in new[] { "Russian", "Chinese" })
        {
            Localization.SoundLanguage = language;
            _voices.OnSoundLocalizationChanged();
            _host.Step();
            Assert.Equal(["HubRu", "AllRu"], Speaking);
        }

        Assert.Equal(["swamp_en all_en False", "hub_en all_en False", "ru True"], _prepared);
        Assert.Equal(["[SoundLocalizationManager] no bundles for preparing"], _host.Logged(LogLevel.Error));
    }

    void ILocationController.ReportSceneLoaded(BaseEntityController root, SceneId sceneId) => throw new NotSupportedException();

    void ITarvelBundleManager.BeforeSceneChanging(SceneModel sceneModel, Action onCompleted) => throw new NotSupportedException();

    void ITarvelBundleManager.BeforeSoundChanging(List<string> bundleNames, bool canDownload, Action onCompleted)
    {
        _prepared.Add($"{string.Join(' ', bundleNames)} {canDownload}");
        onCompleted();
    }

    SceneNode? ITarvelBundleManager.GetSoundPrefab(string bundleName, string prefabName) => Assets.Load<SceneNode>(prefabName);

    private void Enter(SceneId scene)
    {
        _music.OnLocationStartChanging(scene);
        Scenes.Load("Place");
        _host.Step(3);
        CurrentSceneId = scene;
        _music.OnLocationInited(scene);
        _host.Step();
    }
}
