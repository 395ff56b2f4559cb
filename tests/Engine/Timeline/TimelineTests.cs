/*
 * Runs a timeline with one track of each of four kinds and checks what it does to its targets over
 * time. The constructor spawns the director with its targets for each test; the tests then play,
 * run the host for some seconds, and read the state through RigX and Cues. Those find Rig and Lamp
 * by their position among the children, so the order in the YAML matters.
 */
namespace Diorama.Tests.Timelines;

public sealed class TimelineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TimelineDirector _director;

    public TimelineTests() => _director = _host.Spawn("""
        SoundGroupSet: {groups: {Hum: {kind: SoundEffect, loop: true, layers: [{}]}}}
        TimelineDirector:
          timeline:
            tracks:
              - {kind: AnimationTrack, target: Rig, clips: [{at: 1, hold: true, clip: {length: 2, move.x: ramp 6}}]}
              - {kind: ActivationTrack, target: Lamp, clips: [{at: 1, length: 1.5}]}
              - {kind: AnimatorTrack, target: Actor, clips: [{at: 1, length: 1.5, action: Action3}]}
              - {kind: SoundTrack, clips: [{at: 1, length: 1.5, group: Hum}]}
        children: [{name: Rig, at: [1, 0, 0]}, {name: Lamp}, {name: Actor, Animator: {}}]
        """).Require<TimelineDirector>();

    private float RigX => MathF.Round(_director.Node.Children[0].Position.X, 2);

    private (bool Lamp, bool Held, bool Hum) Cues =>
        (_director.Node.Children[1].IsActive, _director.Node.GetInChildren<Animator>()!.GetBool("Action3Hold"), Sound.IsPlaying("Hum"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TracksActDuringTheirClipsAndASecondRunRepeatsTheFirst()
    {
        for (var run = 0; run < 2; run++)
        {
            _director.Play();
            _host.Run(0.5f);
            Assert.Equal((1, (false, false, false)), (RigX, Cues));

            // Play while playing does not rewind: time goes on from 0.5 to 2. The rig is then
            // halfway through its ramp of 6, at 1 + 3 = 4.
            _director.Play();
            _host.Run(1.5f);
            Assert.Equal((4, (true, true, true)), (RigX, Cues));

            _host.Run(2);
            // The clips of length 1.5 ended at 2.5, while hold keeps the rig at the end of its
            // ramp, 1 + 6 = 7. The next run must bring it back to 1.
            Assert.Equal((7, (false, false, false), PlayState.Paused), (RigX, Cues, _director.State));
        }
    }

    [Fact]
    public void ASecondPlayChangesNothingAndAStopLetsGoOfWhatClipsHold()
    {
        _director.InitialTime = 1.5;
        _director.Play();
        _host.Run(0.5f);
        _director.Play();
        _host.Step();
        // At 3 units a second the rig is at 4 at time 2, and one more frame adds 0.1. A restart
        // from 1.5 would have put it near 2.5.
        Assert.Equal((4.1f, (true, true, true)), (RigX, Cues));

        _director.Stop();
        _host.Run(1);
        // Stop releases the animator's bool and the looping sound, but leaves the rig and the lamp
        // as they were.
        Assert.Equal((4.1f, (true, false, false)), (RigX, Cues));
    }
}
