using System.IO;

namespace Zarn.Tools.Walking;

/// <summary>A sound device that draws from the mixer on the game's clock, and writes a 16-bit stereo WAV file.</summary>
public sealed class SoundRecorder : ISoundOutput, IDisposable
{
    private const int Channels = 2;
    private const int HeaderBytes = 44;

    private readonly float[] _frame = new float[Channels * (int)MathF.Round(AudioClip.SampleRate * HeadlessHost.FrameTime)];
    private readonly Stream _stream;
    private readonly BinaryWriter _file;

    public SoundRecorder(Stream stream)
    {
        (_stream, _file) = (stream, new(stream));
        _file.Seek(HeaderBytes, SeekOrigin.Begin);
    }

    public Mixer Mixer { get; private set; } = new();

    /// <summary>The loudest sample so far; from 1 on it would clip.</summary>
    public float Peak { get; private set; }

    /// <summary>Becomes a world's sound device. What the world before it played is cut off.</summary>
    public void Attach(World world)
    {
        Mixer = new();
        world.SetDevice<ISoundOutput>(this);
    }

    public void RecordFrame()
    {
        Mixer.FinishRendering();
        Mixer.Mix(_frame);
        foreach (var sample in _frame)
        {
            Peak = Math.Max(Peak, Math.Abs(sample));
            _file.Write(AudioClip.ToPcm(sample));
        }
    }

    public void Dispose()
    {
        const short Pcm = 1, BytesPerFrame = Channels * sizeof(short);
        if (!_stream.CanWrite) return;

        var length = (int)Math.Max(HeaderBytes, _stream.Length);
        _file.Seek(0, SeekOrigin.Begin);
        _file.Write("RIFF"u8);
        _file.Write(length - 8);
        _file.Write("WAVEfmt "u8);
        _file.Write(16);
        _file.Write(Pcm);
        _file.Write((short)Channels);
        _file.Write(AudioClip.SampleRate);
        _file.Write(AudioClip.SampleRate * BytesPerFrame);
        _file.Write(BytesPerFrame);
        _file.Write((short)16);
        _file.Write("data"u8);
        _file.Write(length - HeaderBytes);
        _file.Dispose();
    }
}
