using System.Threading;

namespace Zarn.TimeManagement;

/// <summary>A clock that the player can't move by setting the device's, where the device can tell.</summary>
public sealed class ZarnUnbiasedTime : Behaviour
{
    private static readonly PerWorld<ZarnUnbiasedTime?> _instance = new();

    private Thread? _socketThread;
    private CancellationTokenSource? _probeCancellation;
    private long _timeOffset;

    /// <summary>The scene's clock, kept across scenes from its first use. Without one, an error is logged.</summary>
    public static ZarnUnbiasedTime? Instance => _instance.Value.IfAlive() ?? Adopt();

    /// <summary>The server whose time is logged at each session start; none is asked unless a host is named.</summary>
    public NetworkTimeProbe NetworkTime { get; set; } = new();

    /// <summary>Set by every pause and resume.</summary>
    public bool HasAfterPauseInitialization { get; private set; }

    private static IUnbiasedTimeSource? Source => World.Current.Device<IUnbiasedTimeSource>();

    public DateTime Now() => Clock.UtcNow.AddSeconds(-(float)_timeOffset);

    public bool IsUsingSystemTime() => Source?.IsUsingDeviceTime ?? true;

    public void UpdateTimeOffset()
    {
        if (Source is { } source) _timeOffset = source.TimestampOffset;
    }

    /// <summary>Asks for the network's time in the background. The answer is only logged.</summary>
    public void UpdateNetworkTimeOffset()
    {
        if (string.IsNullOrWhiteSpace(NetworkTime.Host)) return;

        var cancellation = (_probeCancellation ??= new CancellationTokenSource()).Token;
        _socketThread = new Thread(() => NetworkTime.Run(cancellation)) { IsBackground = true, Name = "Network time" };
        _socketThread.Start();
    }

    protected override void OnCreate() => SessionStart();

    protected override void OnPause(bool paused)
    {
        if (paused) SessionEnd();
        else SessionStart();

        HasAfterPauseInitialization = true;
    }

    protected override void OnDestroy()
    {
        _probeCancellation?.Cancel();
        SessionEnd();
    }

    private static ZarnUnbiasedTime? Adopt()
    {
        var clock = _instance.Value = SceneNode.FindComponent<ZarnUnbiasedTime>();
        if (clock is null)
        {
            Log.Error("Can't find ZarnUnbiasedTime!");
            return null;
        }

        clock.Node.KeepAcrossScenes();
        clock.SessionStart();
        return clock;
    }

    private void SessionStart()
    {
        Source?.StartSession();
        UpdateTimeOffset();
        UpdateNetworkTimeOffset();
        Log.Info($"[Time] Unbiased time started. Time offset: {_timeOffset}. UtcNow: {Now()}");
    }

    private void SessionEnd()
    {
        Source?.EndSession();
        HasAfterPauseInitialization = false;
    }
}
