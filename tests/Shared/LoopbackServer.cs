using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Testing;

/// <summary>A real TCP server on this machine, which talks to each client on a thread of its own.</summary>
public abstract class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> _clients = [];

    protected LoopbackServer()
    {
        _listener.Start();
        InBackground(() =>
        {
            while (true)
            {
                var client = _listener.AcceptTcpClient();
                _clients.Add(client);
                InBackground(() => Serve(client.GetStream()));
            }
        });
    }

    /// <summary>What the clients have asked for, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    protected EndPoint EndPoint => _listener.LocalEndpoint;

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var client in _clients) client.Dispose();
    }

    /// <summary>The connection stays open until this closes it, or the server goes.</summary>
    protected abstract void Serve(NetworkStream connection);

    private static void InBackground(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception exception) when (exception is IOException or SocketException or InvalidOperationException)
        {
            // One side has hung up.
        }
    })
    { IsBackground = true }.Start();
}

/// <summary>Answers each path as it was told to, and all others with 404.</summary>
public sealed class HttpServer : LoopbackServer
{
    private readonly ConcurrentDictionary<string, (byte[] Bytes, bool HangsUp)> _answers = [];

    /// <summary>Without a closing "/".</summary>
    public string Address => $"http://{EndPoint}";

    public void Offer(string path, string text) => Offer(path, Encoding.UTF8.GetBytes(text));

    public void Offer(string path, byte[] body) => _answers[path] = ([.. Header("200 OK", body.Length), .. body], true);

    /// <summary>Sends exactly this text, and then hangs up or falls silent.</summary>
    public void OfferRaw(string path, string text, bool hangsUp = true) => _answers[path] = (Encoding.UTF8.GetBytes(text), hangsUp);

    public void Withdraw(string path) => _answers.TryRemove(path, out _);

    protected override void Serve(NetworkStream connection)
    {
        var reader = new StreamReader(connection);
        if (reader.ReadLine()?.Split(' ') is not [_, var target, _]) return;

        while (reader.ReadLine() is { Length: > 0 }) { }
        var path = Uri.UnescapeDataString(target).Replace("//", "/");
        Requests.Enqueue(path);
        var (bytes, hangsUp) = _answers.GetValueOrDefault(path, (Header("404 Not Found", 0), true));
        connection.Write(bytes);
        if (hangsUp) connection.Close();
    }

    private static byte[] Header(string status, int length) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");
}
