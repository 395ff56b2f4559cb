/*
 * Checks sound groups, playlists, mixing and the clips that render themselves, on the clock of a
 * headless host. The constructor writes a small sound bank that the playback tests share. Tests of
 * loudness install the class itself as the ISoundOutput, then call Hear, which steps the host and
 * pulls samples from Mixer as a device would. Tests of clips go through Load or render directly
 * and examine the samples, with no playback involved.
 */
using System.IO;

namespace Diorama.Tests.Audio;

public sealed class SoundTests : IDisposable, ISoundOutput
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Voice has volume 0 yet ducks the music, so a drop in the peak while it plays can come from
    /// ducking alone. Beep allows 20 voices, which lets a dozen overlap, and its clip is shared by
    /// anchor with Voice and with both tracks of Calm.
    /// </summary>
    public SoundTests() => _host.Write("assets/SoundBanks/Game.yaml", """
        kind: SoundBank
        groups:
          Beep: {voices: 20, clip: &beep {kind: SoundEffect, layers: [{length: 1, swell: 1}]}}
          Hum: {kind: SoundEffect, loop: true, layers: [{swell: 1}]}
          Voice: {ducks: true, volume: 0, variations: {Global: *beep}}
        playlists:
          Calm: [*beep, *beep]
        """);

    public Mixer Mixer { get; } = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASoundEndsOnceOnTheEnginesClockWithoutAnyDevice()
    {
        var ends = new List<(string, int)>();
        Listen("delayed", Sound.Play("Beep", delay: 0.45f));
        Listen("faded", Sound.Play("Voice"));
        Listen("stopped", Sound.Play("Hum", at: new SceneNode("Bee")));
        Sound.FadeOut("Voice", 0.25f);
        Sound.StopAt(SceneNode.Find("Bee"));
        Sound.AreEffectsMuted = true;
        // Stopping a sound does not raise Ended inside the call; even the stopped one is heard of
        // in the next step.
        Assert.Empty(ends);

        _host.Run(3);

        // At 30 frames a second, the fade of 0.25 s takes 7.5 frames and ends on frame 8. The
        // delay and the one-second clip take 1.45 s, or 43.5 frames, and end on frame 44. Muting
        // the effects shifts neither.
        Assert.Equal([("stopped", 1), ("faded", 8), ("delayed", 44)], ends);
        Assert.All(new[] { null, "", "Unknown" }, name => Assert.Null(Sound.Play(name)));

        void Listen(string name, SoundHandle? sound) => sound!.Ended += () => ends.Add((name, Clock.Frame));
    }

    [Theory]
    [InlineData("Beep")]
    [InlineData("Hum")]
    public void PlayingAPausedGroupIsAudibleAndPilesUpNothing(string group)
    {
        for (var i = 0; i < 5; i++)
        {
            Sound.Play(group);
            Sound.Pause(group);
            // Two seconds outlast the one-second Beep, so a paused sound that kept running would
            // be gone before the check, while one left behind by each round would make five.
            _host.Run(2);
        }

        Assert.True(Assert.Single(Sound.Playing).IsPaused);
        Sound.Play(group);
        Assert.False(Assert.Single(Sound.Playing).IsPaused);
    }

    [Fact]
    public void AnOldSetsGoingLeavesTheNewOnesGroupsOfTheSameName()
    {
        const string Set = "SoundGroupSet: {groups: {Voice: {variations: {Local: {kind: Babble, text: Hello there}}}}}";
        var old = _host.Spawn(Set);
        var line = Sound.Play("Voice", variation: "Local")!;
        var fresh = _host.Spawn(Set);

        // The line was started from the old set, so it stops with that set. The name Local must
        // still resolve afterwards, through the fresh set, and Global must still come from the
        // bank.
        old.DestroyNow();
        Assert.False(line.IsPlaying);
        Assert.Equal("Local", Sound.Play("Voice", variation: "Local")?.Variation);
        Assert.NotNull(Sound.Play("Voice", variation: "Global"));

        fresh.DestroyNow();
        Assert.Null(Sound.Play("Voice", variation: "Local"));
    }

    [Fact]
    public void MusicGoesOnIsDuckedBySpeechAndIsMutedApartFromEffects()
    {
        _host.World.SetDevice<ISoundOutput>(this);
        Sound.ChangePlaylist("Calm");
        // An unknown playlist must leave the current one playing, which the peak below confirms.
        Sound.ChangePlaylist("Unknown");
        Sound.AreEffectsMuted = true;
        Sound.Play("Hum");
        // The two tracks last a second each, so at 4.5 s the playlist must have gone on past its
        // end. The muted Hum adds nothing to this peak.
        Assert.Equal(0.5f, Hear(4.5f), 0.02f);

        Sound.Stop("Hum");
        Sound.AreEffectsMuted = false;
        Sound.Play("Voice");
        // The silent Voice lasts one second and is still playing at 0.8 s, so the music is heard
        // while ducked.
        Assert.Equal(0.2f, Hear(0.8f), 0.02f);

        Sound.IsMusicMuted = true;
        Assert.Equal(0, Hear(0.5f), 0.001f);
        // With the music still muted, this peak can come from Hum alone, which shows that the two
        // mutes are separate.
        Sound.Play("Hum");
        Assert.Equal(0.5f, Hear(0.5f), 0.02f);
    }

    [Fact]
    public void ManySoundsAtOnceDoNotClip()
    {
        _host.World.SetDevice<ISoundOutput>(this);
        for (var i = 0; i < 12; i++) Sound.Play("Beep");

        // The lower bound matters as much as the upper: twelve voices must come out close to full
        // level, so turning the mix far down would fail as well.
        Assert.InRange(Hear(HeadlessHost.FrameTime), 0.9f, 1);
    }

    [Theory]
    [InlineData("MusicBox", "a4", 440)]
    [InlineData("Marimba", "c5", 523.3f)]
    [InlineData("Flute", "bb4", 466.2f)]
    [InlineData("Pluck", "f#3", 185)]
    [InlineData("Pad", "e4", 329.6f)]
    [InlineData("Bass", "a2", 110)]
    public void AnInstrumentSoundsItsNoteAtItsBeat(string instrument, string note, float hertz)
    {
        var tune = Load($"kind: Tune\ntempo: 60\necho: 0\nvoices: [{{play: {instrument}, notes: .:2 | {note} -}}]");
        var samples = tune.Render();

        Assert.Equal(tune.Length * AudioClip.SampleRate, samples.Length, 1f);
        // The rest before the bar line fills the first second, so the note must not begin early.
        Assert.All(samples[..AudioClip.SampleRate], sample => Assert.Equal(0, sample));
        // Compares the note's frequency with those up to 13 semitones to either side, where offset
        // 0 is the note itself. The span takes in both octaves, so a4 sounding at 220 or 880 Hz
        // instead of 440 would fail.
        Assert.Equal(0, Enumerable.Range(-13, 27).MaxBy(semitones => Strength(samples, hertz * MathF.Pow(2, semitones / 12f))));
    }

    [Fact]
    public void ALoopingTuneHasNoSeamAndItsShortVoicesRepeat()
    {
        var samples = Load("""
            {kind: Tune, tempo: 120, loop: true, voices: [{play: Pad, step: 4, notes: c3+g}, {play: Drum, step: 1, notes: x}]}
            """).Render();

        Assert.Equal(2 * AudioClip.SampleRate, samples.Length);
        // The last sample leads straight into the first when the clip loops, so a larger gap
        // between them would be heard as a click.
        Assert.Equal(samples[^1], samples[0], 0.01f);
        // Rules out a loop that meets the check above by fading to silence at its end.
        Assert.True(samples[^300..].Max() > 0.02f);
        // Half a second is one beat at tempo 120. The drum has a single step against the four of
        // the pad, so a hit at the start of all four beats shows that its pattern is repeated to
        // fill the tune.
        Assert.All(samples.Chunk(AudioClip.SampleRate / 2), beat => Assert.True(beat[..2000].Max(Math.Abs) > 0.25f));
    }

    [Theory]
    [InlineData("Hi!", 0.8f, 1.5f)]
    [InlineData("The three lights have gone out. Will you help me find them?", 4, 6)]
    [InlineData("Три огонька погасли. Ты поможешь мне их найти?", 3.5f, 5.5f)]
    public void BabbleLastsAsLongAsItsTextTakesToRead(string text, float least, float most)
    {
        var babble = new Babble { Text = text };

        Assert.InRange(babble.Length, least, most);
        Assert.InRange(babble.Render().Max(Math.Abs), 0.4f, 0.5f);
    }

    [Fact]
    public void AWavFileIsMixedDownAndResampledAndABrokenOneIsAFault()
    {
        // The constructor has already written the bank, so locating it yields the folder in which
        // the raw files must go.
        var path = ContentFiles.Locate("assets/SoundBanks/Game.yaml")!.Replace("Game.yaml", "");
        byte[] format = [16, 0, 0, 0, 1, 0, 2, 0, 0x22, 0x56, 0, 0, 0, 0, 0, 0, 4, 0, 16, 0];
        byte[] wav = [.. "RIFF....WAVEfmt "u8, .. format, .. "data"u8, 8, 0, 0, 0, 0, 0, 0, 0, 0, 0x40, 0, 0];
        File.WriteAllBytes(path + "Good.wav", wav);
        // The header text and the format block take 16 + 20 = 36 bytes, so a cut at 30 falls
        // inside the format block.
        File.WriteAllBytes(path + "Cut.wav", wav[..30]);

        // The value 0.125 lies halfway between its neighbours, which shows interpolation, and the
        // last value is held because nothing follows it.
        Assert.Equal([0, 0.125f, 0.25f, 0.25f], Assets.Load<AudioClip>("SoundBanks/Good")!.Render());
        Assert.Null(Assets.Load<AudioClip>("SoundBanks/Cut"));
        Assert.Single(ContentFaults.Found);
    }

    /// <summary>
    /// Correlates the samples with one frequency, as a single term of a Fourier transform: parts at
    /// that frequency add up in the complex sum, while others largely cancel. It walks the whole
    /// clip for each frequency asked about.
    /// </summary>
    private static double Strength(float[] samples, float hertz) => samples
        .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / AudioClip.SampleRate))
        .Aggregate(Complex.Add).Magnitude;

    private AudioClip Load(string yaml)
    {
        _host.Write("assets/Clip.yaml", yaml);
        var clip = Assets.Load<AudioClip>("Clip")!;
        // Fails here with the content fault itself, before a clip that was read wrongly can cause
        // a puzzling failure in the samples.
        Assert.Empty(ContentFaults.Found);
        return clip;
    }

    /// <summary>Plays on as a device would, and gives the last frame's peak.</summary>
    private float Hear(float seconds)
    {
        // Holds a thirtieth of a second in two channels. One buffer is mixed per step, which keeps
        // the sound level with the host's clock, and the buffer is reused, so the peak covers the
        // last step alone.
        var frame = new float[2 * AudioClip.SampleRate / 30];
        for (var i = 0; i < MathF.Round(seconds * 30); i++)
        {
            _host.Step();
            Mixer.FinishRendering();
            Mixer.Mix(frame);
        }

        return frame.Max(Math.Abs);
    }
}
