using System.Net.NetworkInformation;
using System.Threading.Tasks;

namespace Diorama;

/// <summary>The device that sends echo requests. Without one, the system's own serve.</summary>
public interface IPinger
{
    /// <summary>Ends with true when the address has answered.</summary>
    Task<bool> Send(string address, TimeSpan patience);
}

/// <summary>Whether other machines can be reached.</summary>
public static class Network
{
    /// <summary>Holds the calling thread until the address answers or the time is up. An empty address sends nothing.</summary>
    public static bool Ping(string? address, float timeoutSeconds)
    {
        if (string.IsNullOrWhiteSpace(address)) return false;

        var patience = TimeSpan.FromSeconds(Math.Max(0, timeoutSeconds));
        var answer = Send(address, patience);
        return answer.Wait(patience) && answer.Result;
    }

    internal static Task<bool> Send(string address, TimeSpan patience) =>
        World.Current.Device<IPinger>()?.Send(address, patience) ?? SendEcho(address, patience);

    private static async Task<bool> SendEcho(string address, TimeSpan patience)
    {
        try
        {
            using var ping = new Ping();
            return (await ping.SendPingAsync(address, patience).ConfigureAwait(false)).Status == IPStatus.Success;
        }
        catch (Exception exception) when (exception is PingException or ArgumentException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
