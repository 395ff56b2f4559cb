/*
 * Records part of the tutorial to a sound file and measures how loud each kind of sound is in it.
 * While the game plays, Hear mutes the unwanted kinds and notes the run's clock before and after
 * an action. The file is then read back and those times are turned into ranges of samples, which
 * is right only if clock and recording are equally long, so that is checked first.
 */
using System.IO;
using Zarn.ScenesSystem;
using Zarn.Tools.Walking;
using Zarn.UI;

namespace Zarn.Tests.Walking;

public sealed class SoundRecorderTests : IDisposable
{
    /// <summary>
    /// The lowest peak that counts as heard, where 1 is full scale.
    /// </summary>
    private const float Audible = 0.05f;

    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void VoicesMusicAndEffectsAreEachHeardAndTogetherDoNotClip()
    {
        var options = new WalkOptions { SoundFile = _file };
        using var run = new GameRun(options);
        Dictionary<string, (TimeSpan From, TimeSpan To)> stretches = [];
        new Player(run, options).Play(player =>
        {
            player.WaitFor(SceneId.LOC_Tutorial);
            player.WaitUntil(() => player.Game.IsTalking);
            Hear("voice", music: false, effects: true, () => player.Wait(1));
            Hear("all", music: true, effects: true, () => player.WaitUntil(() => player.Game.Obstacle is null));
            Hear("music", music: true, effects: false, () => player.Wait(2));
            Hear("nothing", music: false, effects: false, () => player.Wait(1));
            player.WaitUntil(() => player.Game.Obstacle is null);
            Hear("effect", music: false, effects: true, () => player.Press("settingsButton"));
            player.WaitFor(WindowId.SettingsWindow);

            void Hear(string name, bool music, bool effects, Action act)
            {
                (Sound.IsMusicMuted, Sound.AreEffectsMuted) = (!music, !effects);
                // Lets 0.2 s pass after the switch, so that the tail of what was audible before
                // stays out of the measured stretch.
                player.Wait(0.2f);
                var from = run.Played;
                act();
                stretches[name] = (from, run.Played);
            }
        });
        // Ends the recording before the file is read; the run itself is disposed only when the
        // method ends.
        run.Recorder!.Dispose();

        var samples = new WavClip(new(_file)).Render();
        Assert.Equal(run.Played.TotalSeconds, (double)samples.Length / AudioClip.SampleRate, tolerance: 0.01);
        Assert.All(["voice", "music", "effect", "all"], name => Assert.InRange(PeakOf(name), Audible, run.Recorder.Peak));
        // Exactly zero, so muting must silence sounds entirely and not just lower them.
        Assert.Equal(0, PeakOf("nothing"));
        Assert.True(run.Recorder.Peak < 1);

        float PeakOf(string name) => samples[SampleAt(stretches[name].From)..SampleAt(stretches[name].To)].Max(Math.Abs);

        static int SampleAt(TimeSpan time) => (int)(time.TotalSeconds * AudioClip.SampleRate);
    }
}
