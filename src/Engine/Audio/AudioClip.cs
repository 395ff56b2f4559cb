using System.IO;
using System.Runtime.InteropServices;
using System.Threading.Tasks;

namespace Diorama;

/// <summary>A mono sound. Its length is known without making its samples.</summary>
public abstract class AudioClip : Asset
{
    public const int SampleRate = 44100;

    private const float LongestKept = 1.5f;

    private readonly WeakReference<Task<short[]>> _inUse = new(null!);
    private Task<short[]>? _kept;

    /// <summary>In seconds.</summary>
    public abstract float Length { get; }

    /// <summary>Plays until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Made off the main thread when asked for. A long clip's, such as a spoken line's, are kept only while it plays.</summary>
    internal Task<short[]> Samples
    {
        get
        {
            if (_kept is not null) return _kept;
            if (_inUse.TryGetTarget(out var samples)) return samples;

            samples = Task.Run(() => Array.ConvertAll(Render(), ToPcm));
            _inUse.SetTarget(samples);
            if (Length <= LongestKept) _kept = samples;
            return samples;
        }
    }

    /// <summary>The samples, from -1 to 1; the same at every call.</summary>
    public abstract float[] Render();

    internal static int ToSamples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>A sample in 16 bits, in which it is kept and written.</summary>
    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
}

/// <summary>A WAV file with 8-bit or 16-bit PCM samples, at any rate; its channels are mixed down.</summary>
[AssetFile(".wav")]
public sealed class WavClip : AudioClip
{
    private readonly byte[] _data;
    private readonly int _channels;
    private readonly int _rate;
    private readonly int _bits;

    public WavClip(FileInfo file)
    {
        var bytes = File.ReadAllBytes(file.FullName);
        if (bytes.Length < 12 || !bytes.AsSpan().StartsWith("RIFF"u8)) throw new InvalidDataException("not a WAV file");

        var format = MemoryMarshal.Cast<byte, ushort>(FindChunk(bytes, "fmt "u8));
        if (format is not [1, > 0, _, _, _, _, _, 8 or 16, ..]) throw new InvalidDataException("expected 8-bit or 16-bit PCM samples");

        (_channels, _rate, _bits) = (format[1], format[2] | format[3] << 16, format[7]);
        if (_rate < 1000) throw new InvalidDataException("the sample rate is too low");

        _data = FindChunk(bytes, "data"u8).ToArray();
    }

    public override float Length => (float)Frames / _rate;

    private int Frames => _data.Length / (_channels * _bits / 8);

    public override float[] Render()
    {
        var samples = new float[ToSamples(Length)];
        for (var i = 0; i < samples.Length; i++)
        {
            var position = (double)i * _rate / SampleRate;
            samples[i] = float.Lerp(Frame((int)position), Frame((int)position + 1), (float)(position % 1));
        }

        return samples;
    }

    private static ReadOnlySpan<byte> FindChunk(byte[] file, ReadOnlySpan<byte> name)
    {
        for (var rest = file.AsSpan(12); rest.Length >= 8;)
        {
            var size = (int)Math.Min(MemoryMarshal.Read<uint>(rest[4..]), (uint)rest.Length - 8);
            if (rest.StartsWith(name)) return rest.Slice(8, size);

            rest = rest[Math.Min(8 + size + size % 2, rest.Length)..];
        }

        throw new InvalidDataException("the WAV file is incomplete");
    }

    private float Frame(int index)
    {
        var (first, sum) = (Math.Min(index, Frames - 1) * _channels, 0f);
        for (var i = first; i < first + _channels; i++)
            sum += _bits == 8 ? _data[i] / 128f - 1 : BitConverter.ToInt16(_data, 2 * i) / 32768f;

        return sum / _channels;
    }
}
