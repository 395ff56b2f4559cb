/*
 * Checks the bundle system from writing its configuration to downloading, caching and opening
 * bundles. Downloads go to a local HttpServer that offers zip archives built in memory and records
 * the requests it gets, which is how a test tells a cache hit from a download. Fetch runs one
 * download to its end and gathers the bundles; its progress goes to a list shared by all calls
 * within a test. Host.Restart separates what is held in memory from what was stored on disk.
 */
using System.IO;
using System.IO.Compression;
using Newtonsoft.Json;
using R3;
using Testing;
using Zarn.BundleSystem;

namespace Zarn.Tests.Services;

public sealed class BundleTests : ServiceTest
{
    private readonly HttpServer _server = new();
    private readonly BundleDownloader _downloader = new();
    private readonly List<float> _progress = [];

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheConfigurationListsTheUsableBundlesInTheStoredForm()
    {
        // "unused" is neither built in nor remote, so it is left out of the file. 1,572,864 bytes
        // are 1.5 times 1024 * 1024, hence the 1.5 megabytes below.
        var keeper = new BundleModelsKeeper { BundleModels = [new("unused"), new("hub") { BuildIn = true, BytesCount = 1_572_864 }] };
        var path = Path.Combine(Host.DataDirectory, "config");
        BundleController.CreateBundlesConfig(path, null, keeper);

        var config = BundlesConfig.FromJson(File.ReadAllText(path));

        // The text is compared whole, so renaming, reordering or adding a field breaks the stored
        // form and this test.
        Assert.Equal(
            """{"BundleModels":[{"BundleName":"hub","Hash":"","BuildIn":true,"Remote":false,"BytesCount":1572864}]}""", config.ToJson());
        Assert.Equal(1.5f, config.GetModel("hub")!.GetMegaBytesCount());
        Assert.Null(config.GetModel(""));
        Assert.False(config.GetModel("hub")!.IsCached());
        Assert.Equal(["[BundlesConfig] Bundle name is empty or null", "[BundleModel] Bundle 'hub' does not have hash"], Errors);
    }

    /// <summary>
    /// Newtonsoft by default returns null for empty text and accepts missing or null lists, so
    /// these cases need checks beyond parsing. ThrowsAny also accepts exceptions derived from
    /// JsonException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{"BundleModels":null}""")]
    [InlineData("""{"BundleModels":[null]}""")]
    public void TextThatIsNoConfigurationIsRefused(string text) =>
        Assert.ThrowsAny<JsonException>(() => BundlesConfig.FromJson(text));

    [Fact]
    public void BundlesDownloadInTurnAndComeFromTheCacheEverAfter()
    {
        BundleModel[] models = [Remote("a"), Remote("b")];
        foreach (var model in models) _server.Offer($"/{model.BundleName}", Archive("Note.txt", model.BundleName));
        Assert.Null(_downloader.LoadFromCache(models[0]));
        Assert.Equal(["[BundleSystem] Bundle 'a' not cached"], Errors);

        var (bundles, result) = Fetch(models);

        Assert.True(result.IsSuccess);
        Assert.Equal(["a", "b"], bundles.Select(bundle => bundle.Load<TextAsset>("Note")!.Text));
        // Two bundles make up half of the progress each. This is read before the second Fetch,
        // which adds to the same list.
        Assert.Equal([0, 0.5f, 1], _progress.Distinct());
        Assert.Same(bundles[0], _downloader.LoadFromCache(models[0]));

        // Before the restart the cache returns the very same Bundle object. Afterwards it has to
        // be read from disk, and the server must still have seen one request per bundle.
        Host.Restart();
        Assert.Equal("b", _downloader.LoadFromCache(models[1])!.Load<TextAsset>("Note")!.Text);
        Assert.Equal(2, Fetch(models).Bundles.Count);
        Assert.Equal(["/a", "/b"], _server.Requests);
    }

    [Fact]
    public void TheCacheKeepsVersionsApart()
    {
        // The same name under two hashes makes two entries: storing the old one does not make the
        // new one cached, and removing the old one leaves the new one in place.
        var (old, fresh) = (Remote("a", "1"), Remote("a", "2"));
        BundleCache.Store(old.ToCachedAssetBundle(), Archive("Note.txt", ""));
        Assert.False(fresh.IsCached());
        BundleCache.Store(fresh.ToCachedAssetBundle(), Archive("Note.txt", ""));

        BundleCache.Remove(old.ToCachedAssetBundle());
        Assert.Equal([fresh.Hash], BundleCache.VersionsOf("a").Select(hash => hash.ToString()));

        BundleCache.Clear();
        Assert.False(fresh.IsCached());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut")]
    [InlineData("escaping")]
    [InlineData("../../good")]
    public void ABadBundleEndsTheDownloadAndLeavesNoFile(string name)
    {
        // Dropping the last 30 bytes removes the zip's closing directory record, which takes at
        // least 22, so the archive cannot be opened.
        _server.Offer("/cut", Archive("Note.txt", "text")[..^30]);
        _server.Offer("/escaping", Archive("../../../Preferences.json", "{}"));
        _server.Offer("/good", Archive("Note.txt", "text"));

        // The broken bundle comes first, so the empty list shows that the good one after it was
        // not delivered either. "../../good" may resolve to the offered /good as a URL, so its
        // name has to be refused in its own right.
        var (bundles, result) = Fetch(Remote(name), Remote("good"));

        Assert.True(result.IsFailure);
        Assert.Empty(bundles);
        Assert.Empty(Directory.GetFiles(Host.DataDirectory, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ABuiltInBundleOpensByItsPathUnlessItsNameLeavesTheFolder()
    {
        Host.Write("bundles/hub/Note.txt", "here");
        // This file really exists, so the null for "../assets" comes from the check of the name
        // and not from a missing folder.
        Host.Write("assets/Note.txt", "elsewhere");
        var settings = new BundleDownloadingSettings();

        Assert.Equal("here", Bundle.LoadFromPath(settings.GetLocalBundlePath("hub"))!.Load<TextAsset>("Note")!.Text);
        Assert.True(new BundleModel("hub").IsLoaded());
        Assert.Null(Bundle.LoadFromPath(settings.GetLocalBundlePath("../assets")));
        Assert.Equal(["[BundleModel] Bundle name '../assets' is not a plain file name"], Errors);
    }

    [Fact]
    public void CopyingReplacesTheTargetButNeverEmptiesTheSource()
    {
        var source = Path.Combine(Host.DataDirectory, "built");
        AtomicFile.WriteText($"{source}/hub/Props/Note.txt", "new");
        Host.Write("bundles/stale/Note.txt", "old");

        var missing = Assert.Throws<DirectoryNotFoundException>(() => BundleController.CopyFilesToStreamingAssets("nowhere", []));
        // The source lies inside this target, so clearing the target would delete it.
        // Assert.Throws wants the exact type, so a DirectoryNotFoundException would not pass as
        // this IOException.
        Assert.Throws<IOException>(() => BundleController.CopyFilesTo(source, Host.DataDirectory, ["hub"]));
        BundleController.CopyFilesToStreamingAssets(source, ["hub"]);

        Assert.Equal("missing folder nowhere", missing.Message);
        // The stale bundle is gone, since the target is replaced and not merged.
        Assert.Equal(["hub/Props/Note.txt"], ContentFiles.List("bundles"));
    }

    /// <summary>
    /// The version is padded with zeros to the 32 digits of a hash, so "1" becomes 31 zeros and a
    /// 1.
    /// </summary>
    private static BundleModel Remote(string name, string version = "f") => new(name) { Remote = true, Hash = version.PadLeft(32, '0') };

    private static byte[] Archive(string file, string text)
    {
        using var bytes = new MemoryStream();
        // The zip must be closed before the bytes are read, because its directory is written on
        // disposal. ToArray still works on the MemoryStream closed along with it.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            using var writer = new StreamWriter(zip.CreateEntry(file).Open());
            writer.Write(text);
        }

        return bytes.ToArray();
    }

    private (List<Bundle> Bundles, Result Result) Fetch(params BundleModel[] models)
    {
        var bundles = new List<Bundle>();
        Result? result = null;
        // The result stays null until the sequence completes, and AwaitNetwork waits for just
        // that, so the bundles are complete on return.
        _downloader.LoadFromCacheOrDownloadAsync(_server.Address, models, _progress.Add).Subscribe(bundles.Add, end => result = end);
        Host.AwaitNetwork(() => result is not null);
        return (bundles, result!.Value);
    }
}
