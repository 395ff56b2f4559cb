using System.Threading.Tasks;

namespace Diorama;

/// <summary>An echo request that runs while frames go on. It ends with an answer or when its patience does.</summary>
public sealed class NetworkPing : IAsyncOperation
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(5);

    private readonly Task<int> _milliseconds;

    public NetworkPing(string address)
    {
        Address = address;
        var sent = Clock.UtcNow;
        _milliseconds = Network.Send(address, _patience).ContinueWith(
            answer => answer is { IsCompletedSuccessfully: true, Result: true } ? (int)(Clock.UtcNow - sent).TotalMilliseconds : -1,
            TaskContinuationOptions.ExecuteSynchronously);
    }

    public string Address { get; }

    public bool IsDone => _milliseconds.IsCompleted;

    /// <summary>How long the answer took; -1 without one.</summary>
    public int Milliseconds => IsDone ? _milliseconds.Result : -1;
}
