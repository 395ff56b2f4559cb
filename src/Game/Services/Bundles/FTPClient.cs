using System.IO;
using System.Net;
using static System.Net.WebRequestMethods;
using File = System.IO.File;

namespace Zarn.BundleSystem.Utils;

/// <summary>The build tools' way to the content server. No operation throws: a failure is logged, and gives what there is.</summary>
public sealed class FTPClient(string host, string user, string pass)
{
    private const int bufferSize = 2048;

    /// <summary>How long the server may stay silent.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(100);

    public void Download(string remoteFile, string localFile) => Receive(Ftp.DownloadFile, remoteFile, ftpStream =>
    {
        using var file = File.Create(localFile);
        ftpStream.CopyTo(file, bufferSize);
    });

    /// <summary>After a failure, the bytes that had arrived.</summary>
    public byte[] Download(string remoteFile)
    {
        using var bytes = new MemoryStream();
        Receive(Ftp.DownloadFile, remoteFile, ftpStream => ftpStream.CopyTo(bytes, bufferSize));
        return bytes.ToArray();
    }

    public void Upload(string remoteFile, string localFile) => Send(remoteFile, () => File.OpenRead(localFile));

    public void Upload(string remoteFile, byte[] bytes) => Send(remoteFile, () => new MemoryStream(bytes));

    public void Delete(string file) => Ask(Ftp.DeleteFile, file);

    public void CreateDirectory(string directory) => Ask(Ftp.MakeDirectory, directory);

    public void Rename(string currentPath, string newName) => Ask(Ftp.Rename, currentPath, newName);

    /// <summary>The server's whole answer, or the empty text.</summary>
    public string GetFileCreatedDateTime(string file) => Ask(Ftp.GetDateTimestamp, file);

    /// <summary>The server's whole answer, or the empty text.</summary>
    public string GetFileSize(string file) => Ask(Ftp.GetFileSize, file);

    /// <summary>After a failure, the names that had arrived.</summary>
    public string[] DirectoryListSimple(string directory)
    {
        var lines = new List<string>();
        ReceiveLines(Ftp.ListDirectory, directory, lines);
        return [.. lines.Select(line => line.Trim())];
    }

    /// <summary>The listing's lines and then an empty one; after a failure, the empty one alone.</summary>
    public string[] DirectoryListDetailed(string directory)
    {
        var lines = new List<string>();
        return ReceiveLines(Ftp.ListDirectoryDetails, directory, lines) ? string.Concat(lines.Select(line => line + "|")).Split('|') : [""];
    }

    private static bool Try(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"FTP error: {exception.Message}");
            return false;
        }
    }

    private string Ask(string command, string path, string? newName = null)
    {
        var answer = "";
        Try(() =>
        {
            var request = Request(command, path);
            if (newName is not null) request.RenameTo = WithoutControlCharacters(newName);
            using var ftpResponse = (FtpWebResponse)request.GetResponse();
            answer = ftpResponse.StatusDescription ?? "";
        });
        return answer;
    }

    private bool Receive(string command, string path, Action<Stream> read) => Try(() =>
    {
        using var ftpResponse = Request(command, path).GetResponse();
        using var ftpStream = ftpResponse.GetResponseStream();
        read(ftpStream);
    });

    private bool ReceiveLines(string command, string path, List<string> lines) => Receive(command, path, ftpStream =>
    {
        using var reader = new StreamReader(ftpStream, leaveOpen: true);
        while (reader.ReadLine() is { } line) lines.Add(line);
    });

    // The source is opened first, so that a missing file does not empty its namesake on the server.
    private void Send(string path, Func<Stream> openSource) => Try(() =>
    {
        using var source = openSource();
        using var ftpStream = Request(Ftp.UploadFile, path).GetRequestStream();
        source.CopyTo(ftpStream, bufferSize);
    });

    private FtpWebRequest Request(string command, string path)
    {
        var escapedPath = string.Join('/', WithoutControlCharacters(path).Split('/').Select(Uri.EscapeDataString));
#pragma warning disable SYSLIB0014 // The standard library has no other FTP client.
        var request = (FtpWebRequest)WebRequest.Create($"{host}/{escapedPath}");
#pragma warning restore SYSLIB0014
        request.Method = command;
        request.Credentials = new NetworkCredential(user, pass);
        request.UseBinary = request.UsePassive = request.KeepAlive = true;
        request.Timeout = request.ReadWriteTimeout = (int)Patience.TotalMilliseconds;
        request.Proxy = null;
        return request;
    }

    // A line break in a name would end one command and begin another.
    private static string WithoutControlCharacters(string name) =>
        name.Any(char.IsControl) ? throw new ArgumentException("A name must not contain control characters.") : name;
}
