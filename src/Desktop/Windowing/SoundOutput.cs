/*
 * Plays a Mixer's sound through an SDL audio stream. Open starts the audio subsystem, creates the
 * stream, hands the output to the world and only then resumes playback. From then on SDL calls
 * Feed whenever the stream wants data, and Feed reaches the Mixer through the handle given as user
 * data.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zarn.Desktop;

/// <summary>The machine's default sound device, which draws from the mixer on a thread of its own.</summary>
public sealed unsafe class SoundOutput : ISoundOutput, IDisposable
{
    private const int Channels = 2;
    private const int ChunkSamples = 512 * Channels;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Native code can't hold a managed reference; this handle keeps the mixer reachable for Feed
    /// until Dispose.
    /// </summary>
    private GCHandle<Mixer> _mixer = new(new Mixer());

    private SoundOutput()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = AudioClip.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
        Mixer = _mixer.Target;
    }

    public Mixer Mixer { get; }

    /// <summary>Gives a world its sound. Null when the machine has no sound device.</summary>
    public static SoundOutput? Open(World world)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var output = new SoundOutput();
        if (output._stream is null)
        {
            output.Dispose();
            return null;
        }

        world.SetDevice<ISoundOutput>(output);
        // SDL opens such a stream paused, so without this call nothing would play.
        output.SetPaused(false);
        return output;
    }

    public void SetPaused(bool isPaused)
    {
        if (isPaused) SDL_PauseAudioStreamDevice(_stream);
        else SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The stream goes first, since its callback uses the handle that is freed last.
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int ChunkBytes = ChunkSamples * sizeof(float);
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks of 4096 bytes are put: a need of 5000 takes two, and the surplus waits in
        // the stream.
        for (; bytesNeeded > 0; bytesNeeded -= ChunkBytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkBytes);
        }
    }
}
