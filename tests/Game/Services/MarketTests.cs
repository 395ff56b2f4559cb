/*
 * Runs the market's update against a test HTTP server and checks the local directory, the
 * manifest's status and the requests made. The constructor offers a manifest that names two files;
 * Start builds a world with a MarketController and waits until it has finished. Downloads outlive
 * a run, so tests call Start once to gain a local copy, change what the server offers and call it
 * again. Start also clears the log and the request list, so later assertions see the latest run.
 */
using System.IO;
using Testing;
using Zarn.Market;

namespace Zarn.Tests.Services;

public sealed class MarketTests : ServiceTest
{
    private const string Remote = "/app/MarketV3/English/";
    /// <summary>
    /// The space and the '#' in the second name test escaping: unescaped, a '#' would begin the
    /// URL's fragment and cut the path short.
    /// </summary>
    private const string FirstManifest = """{"index.html": 1, "logo #1.png": 1}""";
    private const string Page = """<a href="game://com.friend&amp;x=1">Friend</a> <a href="game://close">Enough</a>""";

    private readonly HttpServer _server = new();

    public MarketTests()
    {
        Host.Write("game.yaml", "identifier: app");
        Host.Write("assets/ServerAddresses.yaml", $"{{kind: ServerAddresses, market: '{_server.Address}/'}}");
        _server.Offer(Remote + "android_files.json", FirstManifest);
        _server.Offer(Remote + "index.html", Page);
        _server.Offer(Remote + "logo #1.png", "logo");
    }

    private string Local => Path.Combine(Host.DataDirectory, "MarketV3", "English");

    private IEnumerable<string?> LocalFiles => Directory.GetFiles(Local).Select(Path.GetFileName).Order();

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnUpdateFetchesOnlyWhatChangedAndDropsWhatIsNoLongerNamed()
    {
        Start();
        _server.Offer(Remote + "android_files.json", """{"new.html": 1, "logo #1.png": 1}""");
        _server.Offer(Remote + "new.html", "new");

        var manifest = Start().Get<Manifest>()!;

        // The logo keeps version 1 and is not asked for again, while index.html has left the
        // manifest and loses its local copy.
        Assert.Equal([Remote + "android_files.json", Remote + "new.html"], _server.Requests);
        Assert.Equal(["android_files.json", "logo #1.png", "new.html"], LocalFiles);
        Assert.Equal("new", File.ReadAllText(new Uri(manifest.MarketURL).LocalPath));
        Assert.Equal(UpdateStatus.Success, manifest.Status);
    }

    [Fact]
    public void AFileCutShortLeavesTheOldPageWholeWhateverAnEarlierRunLeftBehind()
    {
        Start();
        File.WriteAllText(Path.Combine(Local, "logo #1.png.downloading"), "stale");
        _server.Offer(Remote + "android_files.json", """{"logo #1.png": 2, "index.html": 2}""");
        _server.Offer(Remote + "index.html", "new");
        // The header promises 99 bytes but the body ends after four, so the transfer fails in
        // spite of its status 200.
        _server.OfferRaw(Remote + "logo #1.png", "HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\nhalf");

        var market = Start();

        Assert.Equal(UpdateStatus.DownloadResourcesFailed, market.Get<Manifest>()!.Status);
        Assert.True(market.IsReadyToShowMarket);
        // Sorted by name, these are the old manifest, page and logo: the new index.html is not
        // taken without the logo, and the stale .downloading file must be gone.
        Assert.Equal([FirstManifest, Page, "logo"], LocalFiles.Select(name => File.ReadAllText($"{Local}/{name}")));
    }

    [Theory]
    [InlineData("""{"../../Preferences.json": 1}""")]
    [InlineData("""{"/etc/passwd": 1}""")]
    [InlineData("""{"..\\x": 1}""")]
    [InlineData("""{"index.html.downloading": 1}""")]
    [InlineData("""{"index.html": "one"}""")]
    [InlineData("null")]
    [InlineData("<html>")]
    public void AHostileManifestFailsBeforeAnyFileIsTouched(string json)
    {
        _server.Offer(Remote + "android_files.json", json);

        var market = Start();
        market.ShowMarket();

        Assert.Equal(UpdateStatus.DownloadManifestFailed, market.Get<Manifest>()!.Status);
        Assert.Single(_server.Requests);
        Assert.Empty(LocalFiles);
        Assert.Equal("[Market] is not ready", Errors[^1]);
    }

    [Fact]
    public void EnglishStandsInOnlyForALanguageWithoutALocalCopy()
    {
        Assert.Contains("/English/", Start("ru").Get<Manifest>()!.MarketURL);

        // An empty Russian manifest already counts as a local copy, so the next run asks for
        // Russian alone and ends up not ready instead of showing English.
        AtomicFile.WriteText($"{Host.DataDirectory}/MarketV3/Russian/android_files.json", "{}");

        Assert.False(Start("ru").IsReadyToShowMarket);
        Assert.Equal(["/app/MarketV3/Russian/android_files.json"], _server.Requests);
    }

    [Fact]
    public void WithoutAServerAddressTheLocalCopyServesQuietly()
    {
        Start();
        Host.Write("assets/ServerAddresses.yaml", "kind: ServerAddresses");

        Assert.True(Start().IsReadyToShowMarket);
        Assert.Empty(_server.Requests);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The page's &amp;amp; reaches the link as '&amp;', and the store address escapes it within
    /// the id: '&amp;' becomes %26 and '=' becomes %3D.
    /// </summary>
    [Theory]
    [InlineData("com.friend&x=1", "market://details?id=com.friend%26x%3D1")]
    [InlineData("close", "")]
    public void ALinkClosesThePageAndOpensTheStoreAlsoAfterAPause(string link, string opened)
    {
        Start().ShowMarket();
        var links = new RecordedLinks();
        Host.Step();
        Host.World.SetPaused(true);
        Host.World.SetPaused(false);

        Tap(link);

        Assert.Equal(opened, string.Concat(links.Opened));
        Assert.Null(SceneNode.Find("WebView"));
    }

    private MarketController Start(string language = "xx")
    {
        Host.Restart();
        Host.ClearLog();
        _server.Requests.Clear();
        Host.World.SetDevice(new Locale(language));
        var market = new SceneNode().Add<MarketController>();
        // The log must be cleared before this wait, or an earlier run's line could end it at once.
        // Failed updates write the line too.
        Host.AwaitNetwork(() => Host.Logged().Any(line => line.StartsWith("[Market] successfully inited")));
        return market;
    }
}
