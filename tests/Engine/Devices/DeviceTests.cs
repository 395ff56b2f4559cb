/*
 * Exercises what the engine asks of the machine around it: downloads, pings, links, locale tags
 * and storage. Download tests offer an answer on a local server, start the download, then let the
 * host step until the network has delivered. Ping and link tests put a fake in place of the real
 * device and look at what reaches it or comes back. Host and server live for one test and are
 * disposed together.
 */
using System.IO;
using System.Net.Http;
using System.Threading.Tasks;
using R3;
using Testing;

namespace Diorama.Tests.Devices;

public sealed class DeviceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HttpServer _server = new();

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void ADownloadGivesItsTextInAFrame()
    {
        // The text starts with a byte order mark, which must be gone from the result. Recording
        // the thread id as well proves that the text arrives on the thread that steps the host.
        _server.Offer("/a", "\uFEFFПривет");
        var texts = new List<(string, int)>();
        Download.ObserveText(_server.Address + "/a").Subscribe(text => texts.Add((text, Environment.CurrentManagedThreadId)));

        _host.AwaitNetwork(() => texts.Count > 0);

        Assert.Equal([("Привет", Environment.CurrentManagedThreadId)], texts);
    }

    /// <summary>
    /// The rows are an error status, a body of 5 bytes where 9 were announced, a body of 19 bytes
    /// over the limit of 10, a redirect, which is not followed, and an answer that is not HTTP.
    /// Even where part of a body came through, Bytes must stay empty.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 2\r\n\r\nno", typeof(HttpRequestException))]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nshort", typeof(HttpIOException))]
    [InlineData("HTTP/1.1 200 OK\r\n\r\nmore than ten bytes", typeof(InvalidDataException))]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: /a\r\nConnection: close\r\n\r\n", typeof(HttpRequestException))]
    [InlineData("no HTTP at all\r\n\r\n", typeof(HttpRequestException))]
    public void ABadAnswerIsAnErrorWithoutABody(string answer, Type error)
    {
        _server.OfferRaw("/a", answer);
        var download = new Download(_server.Address + "/a", maxBytes: 10);

        _host.AwaitNetwork(() => download.IsDone);

        Assert.IsType(error, download.Error);
        Assert.Empty(download.Bytes);
    }

    [Fact]
    public void AServerThatFallsSilentTimesOutOnceEvenWhileTheGameIsPaused()
    {
        // Two of the four announced bytes arrive and the connection stays open, so progress stops
        // at 0.5 and only the timeout can end the download.
        _server.OfferRaw("/a", "HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nha", hangsUp: false);
        var download = new Download(_server.Address + "/a", timeoutSeconds: 1);
        var endings = 0;
        download.Ended += () => endings++;
        // With the game clock stopped, the timeout of one second has to run on unscaled time. It
        // has not struck after 0.9 seconds, and the two seconds that follow leave room for a
        // second ending, which must not come.
        Clock.Scale = 0;

        _host.AwaitNetwork(() => download.Progress == 0.5f);
        _host.Run(0.9f);
        Assert.False(download.IsDone);
        _host.Run(2);

        Assert.IsType<TimeoutException>(download.Error);
        Assert.Equal(1, endings);
    }

    [Theory]
    [InlineData("/bundles/Desktop/BundlesConfig.txt")]
    [InlineData("file:///etc/hostname")]
    public void OnlyWebAddressesAreFetched(string address)
    {
        var download = new Download(address);
        // A refused address does not fail inside the constructor but in the next step, which gives
        // the caller time to subscribe.
        Assert.False(download.IsDone);

        _host.Step();

        Assert.IsType<UriFormatException>(download.Error);
    }

    [Fact]
    public void APingIsTrueOnlyForAnAnswerInTime()
    {
        // The system lets only a privileged process send its own echo requests.
        if (Environment.IsPrivilegedProcess) Assert.True(Network.Ping("127.0.0.1", 30));
        Assert.False(Network.Ping("0.0.0.0", 5));

        var pinger = new Pinger();
        _host.World.SetDevice<IPinger>(pinger);
        // The fake has no answer yet and ignores the patience it is given, so the limit must be
        // kept by Network.Ping itself.
        Assert.False(Network.Ping("somewhere", 0.01f));

        pinger.Answer.SetResult(true);
        // An answer that is already there counts even with no time to wait, yet an empty address
        // is false despite it.
        Assert.True(Network.Ping("somewhere", 0));
        Assert.False(Network.Ping("", 0));
    }

    [Fact]
    public void OnlyWebMailAndStoreLinksAreOpened()
    {
        var links = new RecordedLinks();
        string[] sound = ["https://example.org/?a=1&b", "mailto:help@example.org", "market://details?id=a"];

        foreach (var link in (string?[])[.. sound, "file:///bin/sh", "/bin/sh", "--help", "SETTINGS_URL", null]) Links.Open(link);

        Assert.Equal(sound, links.Opened);
    }

    /// <summary>
    /// A script subtag decides between the two Chinese forms; without one, zh with CN gives the
    /// simplified form. An underscore separates as well as a hyphen, and an empty tag gives Unknown
    /// and no country.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", SystemLanguage.Portuguese, "BR")]
    [InlineData("ru", SystemLanguage.Russian, "")]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional, "CN")]
    [InlineData("zh_CN", SystemLanguage.ChineseSimplified, "CN")]
    [InlineData("", SystemLanguage.Unknown, "")]
    public void ALocaleTagNamesLanguageAndCountry(string tag, SystemLanguage language, string country) =>
        Assert.Equal((language, country), (Locale.Parse(tag).SystemLanguage, Locale.Parse(tag).Country));

    [Fact]
    public void StorageIsPermittedWhileTheDataDirectoryIsWritable()
    {
        Assert.True(StoragePermission.Current.IsGranted);
        // Asking must leave no trial file behind; the plain Delete below also works only on an
        // empty directory.
        Assert.Empty(Directory.GetFileSystemEntries(_host.DataDirectory));

        Directory.Delete(_host.DataDirectory);
        // A file in the directory's place makes it impossible to write there, whatever rights the
        // process has.
        File.WriteAllText(_host.DataDirectory, "");

        Assert.False(StoragePermission.Current.IsGranted);
    }

    private sealed class Pinger : IPinger
    {
        public TaskCompletionSource<bool> Answer { get; } = new();

        public Task<bool> Send(string address, TimeSpan patience) => Answer.Task;
    }
}
