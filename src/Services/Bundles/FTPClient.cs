using System.IO;

namespace Zarn.BundleSystem.Utils;

/// <summary>
/// The build tools' way to the content server, over one connection that is kept alive. No operation throws: a failure is
/// logged, and gives what there is.
/// </summary>
/// <param name="host">An "ftp://" address, with or without a folder; every path is relative to it.</param>
public sealed class FTPClient(string host, string user, string pass) : IDisposable
{
#pragma warning disable IDE1006 // Kept under the names by which the game's documents know these fields.
    private const int bufferSize = 2048;
#pragma warning restore IDE1006

    private FtpConnection? _connection;

    /// <summary>How long the server may stay silent.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(100);

    public void Download(string remoteFile, string localFile) => Transfer("RETR", remoteFile, ftpStream =>
    {
        using var file = File.Create(localFile);
        ftpStream.CopyTo(file, bufferSize);
    });

    /// <summary>After a failure, the bytes that had arrived.</summary>
    public byte[] Download(string remoteFile)
    {
        using var bytes = new MemoryStream();
        Transfer("RETR", remoteFile, ftpStream => ftpStream.CopyTo(bytes, bufferSize));
        return bytes.ToArray();
    }

    public void Upload(string remoteFile, string localFile) => Store(remoteFile, () => File.OpenRead(localFile));

    public void Upload(string remoteFile, byte[] bytes) => Store(remoteFile, () => new MemoryStream(bytes));

    public void Delete(string file) => Ask("DELE", file);

    public void CreateDirectory(string directory) => Ask("MKD", directory);

    /// <summary>The file stays in its folder.</summary>
    public void Rename(string currentPath, string newName) => Try(() =>
    {
        var connection = Connect();
        connection.Ask(Command("RNFR", currentPath));
        connection.Ask(Command("RNTO", currentPath[..(currentPath.LastIndexOf('/') + 1)] + newName));
    });

    /// <inheritdoc cref="GetFileSize"/>
    public string? GetFileCreatedDateTime(string file) => Ask("MDTM", file);

    /// <summary>The server's whole reply; empty after a refusal or without a reply, and null when it broke off.</summary>
    public string? GetFileSize(string file) => Ask("SIZE", file);

    /// <summary>After a failure, the names that had arrived.</summary>
    public string[] DirectoryListSimple(string directory)
    {
        var lines = new List<string>();
        TransferLines("NLST", directory, lines);
        return [.. lines.Select(line => line.Trim())];
    }

    /// <summary>The listing's lines and then an empty one; after a failure, the empty one alone.</summary>
    public string[] DirectoryListDetailed(string directory)
    {
        var lines = new List<string>();
        return TransferLines("LIST", directory, lines) ? string.Concat(lines.Select(line => line + "|")).Split('|') : [""];
    }

    /// <summary>Hangs up. The next operation connects again.</summary>
    public void Dispose()
    {
        _connection?.Dispose();
        _connection = null;
    }

    private string? Ask(string verb, string path)
    {
        var ftpResponse = "";
        Try(() =>
        {
            var connection = Connect();
            try
            {
                ftpResponse = connection.Ask(Command(verb, path));
            }
            catch (EndOfStreamException)
            {
                ftpResponse = null;
                throw;
            }
        });
        return ftpResponse;
    }

    private bool Transfer(string verb, string path, Action<Stream> use) => Try(() => Connect().Transfer(Command(verb, path), use));

    private bool TransferLines(string verb, string path, List<string> lines) => Transfer(verb, path, ftpStream =>
    {
        using var reader = new StreamReader(ftpStream);
        while (reader.ReadLine() is { } line) lines.Add(line);
    });

    // The source is opened first, so that a missing file does not empty its namesake on the server.
    private void Store(string path, Func<Stream> openSource) => Try(() =>
    {
        using var source = openSource();
        Connect().Transfer(Command("STOR", path), ftpStream => source.CopyTo(ftpStream, bufferSize));
    });

    private string Command(string verb, string path)
    {
        var fullPath = $"{Uri.UnescapeDataString(new Uri(host).AbsolutePath).Trim('/')}/{path}".TrimStart('/');
        return fullPath == "" ? verb : $"{verb} {fullPath}";
    }

    private FtpConnection Connect()
    {
        if (_connection is { IsOpen: true }) return _connection;

        Dispose();
        _connection = new(new Uri(host), Patience);
        _connection.LogIn(user, pass);
        return _connection;
    }

    private bool Try(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception exception)
        {
            // A reply may still be on its way, and would be taken for the next command's.
            Dispose();
            Log.Error($"FTP error: {exception.Message}");
            return false;
        }
    }
}
