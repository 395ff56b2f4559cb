using System.Globalization;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using System.Threading;

namespace Zarn.BundleSystem.Utils;

/// <summary>
/// One control connection to an FTP server; every refusal throws. The standard library's client is of no use here: it takes
/// an aborted download for a whole one, and loses the text of a reply.
/// </summary>
internal sealed class FtpConnection(Uri server, TimeSpan patience) : IDisposable
{
    private const int MaxReplyBytes = 64 << 10;

    private readonly NetworkStream _control = Connect(server.IdnHost, server.Port, patience);

    /// <summary>False once the server has hung up, or has spoken unasked, which it does only to say goodbye.</summary>
    public bool IsOpen => !_control.Socket.Poll(0, SelectMode.SelectRead);

    public void LogIn(string user, string password)
    {
        ReadReply();
        if (Ask("USER " + user).StartsWith('3')) Ask("PASS " + password);
        Ask("TYPE I");
    }

    /// <summary>Sends a command and gives the whole reply.</summary>
    public string Ask(string command)
    {
        // A line break in a name would end one command and begin another.
        if (command.Any(char.IsControl)) throw new ArgumentException("A command must not contain control characters.");

        _control.Write(Encoding.UTF8.GetBytes(command + "\r\n"));
        return ReadReply();
    }

    /// <summary>Runs a command over a passive data connection, and returns when the server has confirmed the transfer.</summary>
    public void Transfer(string command, Action<Stream> use)
    {
        var offer = Regex.Match(Ask("PASV"), @"(?:[0-9]+,){4}([0-9]+),([0-9]+)");
        if (!offer.Success) throw new IOException("The server offers no data connection.");

        // Only the port is taken from the offer, so that a server cannot send the data to another machine.
        var peer = (IPEndPoint)_control.Socket.RemoteEndPoint!;
        using (var data = Connect(peer.Address.ToString(), Number(1) * 256 + Number(2), patience))
        {
            Ask(command);
            use(data);
        }

        ReadReply();

        int Number(int group) => int.Parse(offer.Groups[group].ValueSpan, CultureInfo.InvariantCulture);
    }

    public void Dispose() => _control.Dispose();

    private static NetworkStream Connect(string host, int port, TimeSpan patience)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            using var deadline = new CancellationTokenSource(patience);
            socket.ConnectAsync(host, port, deadline.Token).AsTask().GetAwaiter().GetResult();
            socket.ReceiveTimeout = socket.SendTimeout = (int)patience.TotalMilliseconds;
            return new(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A reply ends with the first line that starts with three digits and no hyphen.</summary>
    private string ReadReply()
    {
        var bytes = new List<byte>();
        while (bytes.Count < MaxReplyBytes && _control.ReadByte() is >= 0 and var next)
        {
            bytes.Add((byte)next);
            if (next != '\n') continue;

            var reply = Encoding.UTF8.GetString([.. bytes]);
            if (!Regex.IsMatch(reply, @"^[0-9]{3}[ \r].*\n\z", RegexOptions.Multiline)) continue;

            return reply[0] is '1' or '2' or '3' ? reply : throw new IOException(reply.Trim());
        }

        throw bytes is [] ? new IOException("The server gave no reply.") : new EndOfStreamException("The reply has no proper end.");
    }
}
