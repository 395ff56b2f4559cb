/*
 * Checks the clock that cannot be gained on by moving the device time, the timer built on it and
 * the query to a network time server. Time is moved through the host and a fake time source, while
 * the network tests talk to a UDP socket on the loopback address. The clock has to be spawned
 * before a time provider is asked, or the provider logs an error and uses the device time.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using EngineDI.SceneObjectBinding;
using Zarn.TimeManagement;

namespace Zarn.Tests;

public sealed class TimeTests : IDisposable
{
    private readonly HeadlessHost _host = new(typeof(ZarnUnbiasedTime));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WithoutAClockInTheSceneTheDeviceTimeServes()
    {
        Assert.Equal(_host.UtcNow, new CurrentTimeProvider().CurrentTimeUtc);
        Assert.Equal(["Can't find ZarnUnbiasedTime!"], _host.Logged(LogLevel.Error));
    }

    [Fact]
    public void MovingTheDeviceClockDuringAPauseGainsNoTime()
    {
        var source = new Source();
        _host.World.SetDevice<IUnbiasedTimeSource>(source);
        _host.Spawn("ZarnUnbiasedTime: {}");
        var time = new CurrentTimeProvider();
        var before = time.CurrentTimeUtc;
        Assert.False(time.HasAfterPauseInitialization);

        _host.World.SetPaused(true);
        _host.UtcNow += TimeSpan.FromHours(1);
        // The source reports the same hour in seconds that the device clock gained. It is set
        // before the pause ends, so the resumed clock can subtract it and show the time from
        // before.
        source.TimestampOffset = 3600;
        _host.World.SetPaused(false);

        Assert.Equal((before, true), (time.CurrentTimeUtc, time.HasAfterPauseInitialization));
        Assert.Equal(["start", "start", "end", "start"], source.Calls);
    }

    [Fact]
    public void ATimerFiresOnlyOverdueActionsAndKeepsTheirLastArming()
    {
        _host.Spawn("ZarnUnbiasedTime: {}");
        var timer = new SceneObjectBuilder()
            .RegisterSingleton<ICurrentTimeProvider, CurrentTimeProvider>()
            .RegisterSingleton<IRuntimeTimer, RuntimeTimer>()
            .Resolve<IRuntimeTimer>();
        _host.Spawn("TimerUpdater: {}");
        var (repeats, delayed) = (0, 0);

        timer.Invoke(Repeat, 0);
        timer.Invoke(Delayed, 0);
        // Arming the same action again replaces its earlier time, so Delayed waits for 1 and not
        // for 0.
        timer.Invoke(Delayed, 1);
        // No time has passed since the arming, and a delay of 0 is due but not yet overdue, so
        // nothing fires.
        timer.Update();
        Assert.Equal(0, repeats);

        _host.Step(3);
        // Repeat arms itself again each time it fires, which counts only from the next step on:
        // three steps, three calls.
        Assert.Equal((3, 0), (repeats, delayed));

        // Each mention of Repeat may make a new delegate, so the timer has to match actions by
        // equality and not by reference.
        timer.Cancel(Repeat);
        _host.Run(3);
        Assert.Equal((3, 1), (repeats, delayed));

        void Delayed() => delayed++;

        void Repeat()
        {
            repeats++;
            timer.Invoke(Repeat, 0);
        }
    }

    [Fact]
    public async Task ASessionAsksTheNamedServerAndLogsItsTime()
    {
        // Port 0 lets the system pick a free one, which PortOf then reads back.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // Limits both waits below, so a missing request or log entry fails the test instead of
        // hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Continues the test elsewhere, so that it does not run on inside the log handler that
        // sets the result.
        var logged = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        Log.Received += entry =>
        {
            if (entry.Message.Contains("network time")) logged.TrySetResult(entry.Message);
        };
        _host.Spawn($"ZarnUnbiasedTime: {{networkTime: {{host: 127.0.0.1, port: {PortOf(server)}}}}}");

        var request = await server.ReceiveAsync(patience.Token);
        // An NTP client request has 48 bytes: the first holds version 3 and client mode, the rest
        // are zero.
        Assert.Equal([0x1B, .. new byte[47]], request.Buffer);
        // Byte 40 is where the transmit time starts in an NTP packet, in big-endian seconds
        // counted from the NTP epoch.
        BinaryPrimitives.WriteUInt32BigEndian(request.Buffer.AsSpan(40), 3_913_056_000);
        server.Send(request.Buffer, request.RemoteEndPoint);

        Assert.Equal($"[Time] Got network time: {new DateTime(2024, 1, 1)}", await logged.Task.WaitAsync(patience.Token));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 1)]
    public void ASilentServerIsAskedFiveTimesUnlessTheProbeIsCancelled(bool cancels, int warnings)
    {
        // Bound but never answering, so each attempt runs into the timeout of one millisecond.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var cancellation = new CancellationTokenSource();
        // The first warning triggers the cancellation, so no second attempt follows.
        if (cancels) Log.Received += _ => cancellation.Cancel();

        new NetworkTimeProbe { Host = "127.0.0.1", Port = PortOf(server), TimeoutMilliseconds = 1, RetryMilliseconds = 0 }
            .Run(cancellation.Token);

        Assert.Equal(warnings, _host.Logged(LogLevel.Warning).Count(line => line.StartsWith("[Time] Can't get network time: ")));
    }

    private static int PortOf(UdpClient server) => ((IPEndPoint)server.Client.LocalEndPoint!).Port;

    private sealed class Source : IUnbiasedTimeSource
    {
        /// <summary>
        /// Keeps the order of the calls, which shows that the session ended for the pause is
        /// started again.
        /// </summary>
        public List<string> Calls { get; } = [];

        public long TimestampOffset { get; set; }

        public bool IsUsingDeviceTime => false;

        public void StartSession() => Calls.Add("start");

        public void EndSession() => Calls.Add("end");
    }
}
