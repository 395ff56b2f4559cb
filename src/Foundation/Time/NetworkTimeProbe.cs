/*
 * Sends one UDP request to a network-time server and logs the time in its reply. Run repeats Ask
 * until an attempt succeeds, pausing after each failure and logging it instead of passing it on.
 * Cancelling ends both that pause and a blocked socket call. Run holds its thread throughout, so
 * call it from one that may block.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Zarn.TimeManagement;

/// <summary>Asks a network-time server for the time, and logs the answer.</summary>
public sealed class NetworkTimeProbe
{
    private const int Attempts = 5;
    private const int PacketLength = 48;
    private const int TransmitTimeAt = 40;
    private const byte ClientRequest = 0x1B;

    private static readonly DateTime _epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public string Host { get; set; } = "";
    public int Port { get; set; } = 123;
    public int TimeoutMilliseconds { get; set; } = 5000;
    public int RetryMilliseconds { get; set; } = 30_000;

    /// <summary>Blocks until the server has answered, every attempt has failed, or it is cancelled.</summary>
    public void Run(CancellationToken cancellation)
    {
        for (var attempt = 0; attempt < Attempts && !cancellation.IsCancellationRequested; attempt++)
        {
            try
            {
                Log.Info($"[Time] Got network time: {Ask(cancellation)}");
                return;
            }
            catch (Exception exception)
            {
                // Cancelling closes the socket, which makes a blocked call throw; this check keeps
                // that from being logged as a failed attempt.
                if (cancellation.IsCancellationRequested) return;

                Log.Warning($"[Time] Can't get network time: {exception}");
                cancellation.WaitHandle.WaitOne(RetryMilliseconds);
            }
        }
    }

    private DateTime Ask(CancellationToken cancellation)
    {
        var address = Dns.GetHostAddresses(Host, AddressFamily.InterNetwork)[0];
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Receive does not watch the token, so closing the socket is what breaks it off before the
        // timeout.
        using var closeOnCancel = cancellation.Register(socket.Close);
        socket.SendTimeout = socket.ReceiveTimeout = TimeoutMilliseconds;
        socket.Connect(address, Port);

        var packet = new byte[PacketLength];
        packet[0] = ClientRequest;
        socket.Send(packet);
        if (socket.Receive(packet) < PacketLength) throw new ProtocolViolationException("The answer is too short.");

        // Whole seconds since the epoch, then a fraction in units of 1/2^32 second. A fraction of
        // 2^31 gives 2^31 * 1000 >> 32 = 500 ms; long keeps the product from overflowing.
        long seconds = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitTimeAt));
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitTimeAt + sizeof(uint)));
        return _epoch + TimeSpan.FromMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
