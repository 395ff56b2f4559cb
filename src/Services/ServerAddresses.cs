namespace Zarn;

/// <summary>The addresses that the services talk to. One that is empty, as all are by default, is never contacted.</summary>
public sealed class ServerAddresses : Asset
{
    /// <summary>A machine whose answer to a ping means that the internet can be reached.</summary>
    public string Ping = "";

    /// <summary>The base address of the cross-promotion pages, ending with "/".</summary>
    public string Market = "";

    /// <summary>The e-mail address for players' feedback.</summary>
    public string SupportEmail = "";

    public static ServerAddresses Current => Assets.Load<ServerAddresses>(nameof(ServerAddresses)) ?? new();
}
