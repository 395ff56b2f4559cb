/*
 * Answers FTP commands on a loopback connection so that client tests need no real server. Serve
 * reads one command per line, records it in Requests and writes one final reply; commands that
 * carry data first go through Transfer, which uses a second connection. Tests fill or read Files
 * and set the two switches to make the server fail.
 */
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Testing;

namespace Zarn.Tests.Services;

/// <summary>A passive-mode server with one user, whose password is "secret", and its files in memory.</summary>
public sealed class FtpServer : LoopbackServer
{
    public string Address => $"ftp://{EndPoint}";

    /// <summary>
    /// Keys are paths exactly as the commands give them; there are no real folders, and a rename or
    /// delete is acknowledged without changing an entry.
    /// </summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>Transfers stop halfway and end with an error; the reply about a size breaks off.</summary>
    public bool BreaksTransfers { get; set; }

    public bool IsSilent { get; set; }

    protected override void Serve(NetworkStream connection)
    {
        // The connection gets no greeting at all, so a client is left without its first reply.
        if (IsSilent) return;

        using var reader = new StreamReader(connection);
        using var writer = new StreamWriter(connection) { AutoFlush = true, NewLine = "\r\n" };
        // Port 0 lets the system pick a free port, which the PASV reply then announces in two
        // bytes: 50000 becomes 195,80, as 195 * 256 + 80.
        using var dataPort = new TcpListener(IPAddress.Loopback, 0);
        dataPort.Start();
        var port = ((IPEndPoint)dataPort.LocalEndpoint).Port;
        writer.WriteLine("220-Hello,\r\n220 builder");
        while (reader.ReadLine() is { } line)
        {
            Requests.Enqueue(line);
            // Splitting into two at most keeps spaces inside a path. A command without an argument
            // yields itself as the path.
            var words = line.Split(' ', 2);
            var path = words[^1];
            if (BreaksTransfers && words[0] == "SIZE")
            {
                // No line end follows, and closing the sending side makes the client see the reply
                // stop in the middle.
                writer.Write("213 5");
                connection.Socket.Shutdown(SocketShutdown.Send);
                return;
            }

            // The reply is computed before it is written, so a transfer sends its 150 line and all
            // its data before the closing 226 or 426.
            writer.WriteLine(words[0] switch
            {
                "USER" => "331 Password, please",
                "PASS" => path == "secret" ? "230 Welcome" : "530 Wrong",

                // The address is a lie, which a client must not follow.
                "PASV" => $"227 Passive (192,0,2,1,{port >> 8},{port & 255})",
                "SIZE" or "MDTM" or "RETR" when !Files.ContainsKey(path) => "550 No such file",
                "SIZE" => $"213 {Files[path].Length}",
                "MDTM" => "213 20300601120000",
                "RETR" => Send(Files[path]),
                "NLST" or "LIST" => Send(Encoding.UTF8.GetBytes(string.Concat(Files.Keys.Order().Select(name => $" {name}\r\n")))),
                "STOR" => Transfer(data => Files[path] = ReadAll(data)),
                "RNFR" => "350 Go on",
                "MKD" => "257 Made",
                _ => "250 Done",
            });
        }

        string Send(byte[] bytes) => Transfer(data => data.Write(BreaksTransfers ? bytes[..(bytes.Length / 2)] : bytes));

        string Transfer(Action<Stream> use)
        {
            writer.WriteLine("150 Opening");
            // The client must connect after PASV, or this waits. Leaving the method closes the
            // data connection, which tells the client that the data has ended, before the final
            // reply goes out.
            using var client = dataPort.AcceptTcpClient();
            use(client.GetStream());
            return BreaksTransfers ? "426 Broken" : "226 Complete";
        }
    }

    private static byte[] ReadAll(Stream stream)
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
