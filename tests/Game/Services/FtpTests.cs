/*
 * Runs the FTP client against the in-memory server and compares the bytes, the replies and the
 * commands that reached it. Each test has a fresh server and a logged-in client, both closed
 * before the base class cleans up. Failures are expected as logged errors and empty or partial
 * results, not as exceptions, so most tests also check Errors.
 */
using System.IO;
using Zarn.BundleSystem;
using Zarn.BundleSystem.Utils;

namespace Zarn.Tests.Services;

public sealed class FtpTests : ServiceTest
{
    /// <summary>
    /// The cast wraps after 255, so every byte value occurs, line breaks included, and a transfer
    /// in text mode would be noticed.
    /// </summary>
    private static readonly byte[] _bytes = [.. Enumerable.Range(0, 5000).Select(i => (byte)i)];

    private readonly FtpServer _server = new();
    private readonly FTPClient _client;

    public FtpTests() => _client = new(_server.Address, "builder", "secret");

    public override void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void FilesTravelBothWaysUnchanged()
    {
        var local = Path.Combine(Host.DataDirectory, "copy");

        // The path holds a space and a '#', which must arrive unescaped.
        _client.Upload("dir/a #1", _bytes);
        _client.Download("dir/a #1", local);
        _client.Upload("b", local);

        Assert.Equal(_bytes, _client.Download("b"));
        Assert.Equal("213 5000\r\n", _client.GetFileSize("b"));
        Assert.Equal("213 20300601120000\r\n", _client.GetFileCreatedDateTime("b"));
        Assert.Equal(["b", "dir/a #1"], _client.DirectoryListSimple(""));
        // The server puts a space before each name. The detailed list keeps it, along with the
        // empty piece after the last line break, while the simple list drops both.
        Assert.Equal([" b", " dir/a #1", ""], _client.DirectoryListDetailed(""));
        Assert.Empty(Errors);
        // A single login for all these calls shows that the client keeps its control connection.
        Assert.Single(_server.Requests, "USER builder");
    }

    [Fact]
    public void APublishedBundleIsOneThatTheCacheCanTake()
    {
        AtomicFile.WriteText($"{Host.DataDirectory}/built/hub/Note.txt", "hello");
        var version = new BundleVersion("hub", new(1));

        BundleController.ClearRemoteFolder(_client, "rc");
        BundleController.UploaFilesToFtp($"{Host.DataDirectory}/built", "rc", _client, ["hub"]);
        _client.Rename("rc/hub", "old");
        // The server acknowledges the rename without moving the entry, so the bytes are still
        // found under the old path.
        BundleCache.Store(version, _server.Files["rc/hub"]);

        Assert.Equal("hello", BundleCache.Load(version)!.Load<TextAsset>("Note")!.Text);
        // The leading space in the filter picks the commands whose argument starts with rc and
        // leaves out login and transfer setup.
        Assert.Equal(
            ["DELE rc", "MKD rc", "STOR rc/hub", "RNFR rc/hub", "RNTO rc/old"],
            _server.Requests.Where(line => line.Contains(" rc")));
    }

    [Fact]
    public void ABrokenTransferIsLoggedAndGivesWhatArrived()
    {
        _server.Files["a"] = _bytes;
        _server.BreaksTransfers = true;

        var received = _client.Download("a");
        _client.Upload("b", _bytes);

        // The server sends 2500 of the 5000 bytes before it reports the error, and the client
        // hands those over.
        Assert.Equal(_bytes[..(_bytes.Length / 2)], received);
        // A reply that breaks off gives null, unlike a refused request, which gives an empty
        // string.
        Assert.Null(_client.GetFileSize("a"));
        Assert.Equal(3, Errors.Count);
    }

    [Theory]
    [InlineData("wrong", false)]
    [InlineData("secret", true)]
    public void ARefusingOrSilentServerGivesEmptyResults(string password, bool isSilent)
    {
        _server.IsSilent = isSilent;
        // The silent case has to wait until patience runs out, so it is kept short; the refusing
        // case gets a minute so that a slow machine cannot turn a refusal into a timeout.
        var client = new FTPClient(_server.Address, "builder", password) { Patience = TimeSpan.FromMilliseconds(isSilent ? 50 : 60_000) };

        Assert.Empty(client.Download("a"));
        Assert.Equal("", client.GetFileSize("a"));
        Assert.Empty(client.DirectoryListSimple(""));
        Assert.Equal([""], client.DirectoryListDetailed(""));
        // Each of the four calls logs one error, and none may reveal the password.
        Assert.Equal(4, Errors.Count(error => error.StartsWith("FTP error: ") && !error.Contains(password)));
    }

    [Fact]
    public void SmuggledCommandsAndMissingSourcesNeverReachTheServer()
    {
        // A line break inside a name would end the command and start a second one, so the whole
        // call must be refused before anything is sent.
        _client.CreateDirectory("a\r\nDELE b");
        _client.Rename("a", "b\r\nDELE c");
        _client.Upload("a", Path.Combine(Host.DataDirectory, "missing"));

        Assert.DoesNotContain(_server.Requests, line => line[..4] is "DELE" or "STOR");
        Assert.Equal(3, Errors.Count);
    }
}
