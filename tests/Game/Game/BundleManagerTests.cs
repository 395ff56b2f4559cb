using System.IO;
using System.Threading.Tasks;
using Testing;
using Zarn.BundleSystem;
using Zarn.EntitySystem;
using Zarn.Tarvel2.BundleSystem;
using Zarn.Tests.Services;

namespace Zarn.Tests.Game;

public sealed class BundleManagerTests : ServiceTest, IPinger
{
    private readonly HttpServer _server = new();
    private readonly BundleManager _manager;

    public BundleManagerTests()
    {
        Host.Write("bundles/a/Wolf.yaml", "name: Wolf");
        Host.Write("bundles/b/Voice.yaml", "name: Voice");
        Host.Write("assets/ServerAddresses.yaml", "{kind: ServerAddresses, ping: server}");
        Host.Write("assets/BundleModelsKeeper.yaml", """
            kind: BundleModelsKeeper
            bundleModels: [{bundleName: a, buildIn: true}, {bundleName: b, buildIn: true}, {bundleName: far, remote: true, hash: a1}]
            """);
        Host.World.SetDevice<IPinger>(this);
        _manager = new()
        {
            BundleDownloader = new BundleDownloader(),
            BundleDownloadingSettings = new() { RemoteHostRc = _server.Address, RemoteBundlePath = "game", CurrentPlatform = "pc" },
        };
    }

    private static IEnumerable<string> Loaded => Bundle.Loaded.Select(bundle => bundle.Name);

    private string ConfigPath => _manager.BundleDownloadingSettings.GetLocalConfigPath();

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    Task<bool> IPinger.Send(string address, TimeSpan patience) => Task.FromResult(true);

    [Theory]
    [InlineData(null)]
    [InlineData("{\"BundleMod")]
    public void AMissingOrDamagedConfigurationIsMadeFromTheShippedOne(string? stored)
    {
        if (stored is not null) File.WriteAllText(ConfigPath, stored);
        var isReady = false;

        _manager.Init(downloadBundlesRemoteConfig: false, () => isReady = true);

        Assert.True(isReady);
        var rebuilt = BundlesConfig.FromJson(File.ReadAllText(ConfigPath));
        Assert.Equal(["a", "b", "far"], rebuilt.BundleModels.Select(model => model.BundleName));
    }

    [Theory]
    [InlineData("""{"BundleName":"far","Hash":"b2","Remote":true}""", "b2", true)]
    [InlineData("""{"BundleName":"far","Hash":"c3","Remote":true}""", "", true)]
    [InlineData("""{"BundleName":"a","BuildIn":true}""", "", false)]
    public void ADownloadedConfigurationIsStoredAndClearsTheVersionsItDoesNotUse(string model, string left, bool keepsOthers)
    {
        Cache("far", "a1");
        Cache("far", "b2");
        Cache("other", "d4");
        var text = $$"""{"BundleModels":[{{model}}]}""";

        Download(text);

        Assert.Equal(text, File.ReadAllText(ConfigPath));
        Assert.Equal(left, string.Concat(BundleCache.VersionsOf("far")).TrimStart('0'));
        Assert.Equal(keepsOthers, BundleCache.VersionsOf("other") is not []);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("""{"BundleModels":[{"BundleName":"../saves","Hash":"a1","Remote":true}]}""")]
    [InlineData("""{"BundleModels":[{"BundleName":"far","Hash":"../..","Remote":true}]}""")]
    public void AFailedOrRefusedDownloadLeavesTheLocalConfigurationInForce(string? answer)
    {
        Cache("far", "a1");

        Download(answer);

        Assert.StartsWith("[BundleManager]: Remote download error: ", Assert.Single(Errors));
        Assert.Equal(3, BundlesConfig.FromJson(File.ReadAllText(ConfigPath)).BundleModels.Count);
        Assert.Single(BundleCache.VersionsOf("far"));
    }

    [Fact]
    public void ALocationReplacesTheLoadedBundlesAndVoicesOnlyAddToThem()
    {
        _manager.Init(false, null);
        var completions = 0;

        _manager.BeforeSoundChanging(["b", "far", "b"], canDownload: true, () => completions++);
        Assert.Equal(["b"], Loaded);
        Assert.NotNull(_manager.GetSoundPrefab("b", "Voice"));

        _manager.BeforeSceneChanging(new() { BundleNames = ["far"], SceneBundle = "a" }, () => completions++);
        _manager.BeforeSceneChanging(new() { BundleNames = ["b", "unknown"] }, () => completions++);
        Assert.Null(_manager.GetSoundPrefab("b", "Voice"));
        Assert.Null(_manager.GetSoundPrefab("a", "Voice"));

        Assert.Equal(["a"], Loaded);
        Assert.Equal(2, completions);
        Assert.Equal(
            [
                "[BundleSystem] Bundle 'far' not cached",
                "[BundleManager] Bundle 'unknown' model not found in config!",
                "[BundleManager] Bundle 'b' not in RAM",
                "[BundleManager] Bundle 'a' not contains asset 'Voice'",
            ],
            Errors);
    }

    [Theory]
    [InlineData("a", null)]
    [InlineData("''", "Bundle name of entity 'Wolf' is empty or null")]
    [InlineData("unknown", "Bundle 'unknown' model not found in config!")]
    [InlineData("far", "Bundle 'far' not build in or cached!")]
    [InlineData("b", "Bundle 'b' not contains asset 'Wolf'")]
    public void AnEntityTemplateComesFromItsBundleOnDemandOrTheReasonIsLogged(string bundle, string? reason)
    {
        foreach (var type in Enum.GetValues<EntityType>())
        {
            var kinds = type == EntityType.Character ? $"{{entityId: Wolf, bundleName: {bundle}}}" : "";
            Host.Write($"assets/EntitySystem/{type}Model.yaml", $"{{kind: EntitiesModelKeeper, entitiesModels: [{kinds}]}}");
        }

        _manager.Init(false, null);

        Assert.Equal(reason is null, _manager.GetEntityPrefab(EntityIDs.Wolf) is not null);
        Assert.Equal(reason, Errors.SingleOrDefault(error => error.StartsWith("[BundleManager] "))?["[BundleManager] ".Length..]);
    }

    private void Cache(string name, string hash) => BundleCache.Store(
        new(name, BundleHash.Parse(hash)), BundleCache.Pack(Path.Combine(Bundle.BuiltInDirectory, "a")));

    private void Download(string? answer)
    {
        if (answer is not null) _server.Offer("/game/pc/BundlesConfig.txt", answer);
        var isReady = false;
        _manager.Init(downloadBundlesRemoteConfig: true, () => isReady = true);
        Host.AwaitNetwork(() => isReady);
    }
}
