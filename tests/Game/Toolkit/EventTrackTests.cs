/*
 * Runs a timeline with one event track against an event table and records the keys of the events
 * that fire, in order. The constructor builds both on one node and hooks a recording listener to
 * each table entry; the tests then play, scrub or stop the director.
 */
using TimelineExtension;
using Zarn.Tarvel2.Core;

namespace Zarn.Tests.Toolkit;

public sealed class EventTrackTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Assemblies = GameAssemblies.All });
    private readonly List<string> _fired = [];
    private readonly TimelineDirector _director;

    public EventTrackTests()
    {
        // The clips are out of time order on purpose, Open lasts just 0.001 s, and Unknown has no
        // entry in the table.
        var node = _host.Spawn("""
            EventTable: {entries: [Begin, [Open, {persistentListeners: [{node: Gate, active: false}]}], Finish]}
            TimelineDirector:
              timeline:
                tracks:
                  - kind: EventTrack
                    clips:
                      - {at: 3, length: 0, eventName: Finish}
                      - {eventName: Begin}
                      - {at: 1.01, length: 0.001, eventName: Open}
                      - {eventName: Unknown}
            children: [{name: Gate}]
            """);
        _director = node.Require<TimelineDirector>();
        foreach (var entry in node.Require<EventTable>().Entries) entry.m_Event.AddListener(() => _fired.Add(entry.m_Key));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The last clip sits at 3 s, so a loop restarts there: in 5 s the second pass reaches Open at
    /// about 4 s but not Finish at 6 s.
    /// </summary>
    [Theory]
    [InlineData(DirectorWrapMode.None, "Begin Open Finish")]
    [InlineData(DirectorWrapMode.Hold, "Begin Open Finish")]
    [InlineData(DirectorWrapMode.Loop, "Begin Open Finish Begin Open")]
    public void EachClipFiresOnceForEachStartHoweverShortItIs(DirectorWrapMode wrapMode, string expected)
    {
        _director.WrapMode = wrapMode;
        _director.Play();
        Assert.Empty(_fired);

        _host.Run(5);

        Assert.Equal(expected, string.Join(' ', _fired));
        Assert.False(_director.Node.Children[0].IsActive);
        // The counts match the listeners written in the YAML, none for Begin and one for Open,
        // without those added in the constructor.
        Assert.Equal(["Event Count: 0", "Event Count: 1"], _host.Logged()[..2]);
    }

    [Fact]
    public void ScrubbingFiresNothingAndAListenerMayStopTheDirector()
    {
        _director.Time = 0.5;
        _director.Evaluate();
        Assert.Empty(_fired);

        // Open is already in the table, so the stop joins the recording listener on the same event
        // and Finish is never reached.
        _director.Get<EventTable>()!.GetEvent("Open", addIfNotFound: true)!.AddListener(_director.Stop);
        _director.Play();
        _host.Run(5);
        Assert.Equal(["Begin", "Open"], _fired);
    }
}
