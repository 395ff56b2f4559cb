using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;

namespace Diorama;

/// <summary>The device that plays sound. Without one nothing is rendered, and the game is otherwise the same.</summary>
public interface ISoundOutput
{
    /// <summary>The mixer from which the device draws, on a thread of its own.</summary>
    Mixer Mixer { get; }
}

/// <summary>Sums the sounding clips into stereo. Changes of loudness glide, and a limiter keeps the sum from clipping.</summary>
public sealed class Mixer
{
    private const float Ceiling = 0.95f;

    /// <summary>The shares of the remaining way that are covered in one sample.</summary>
    private const float GainGlide = 0.005f, LimiterRecovery = 0.0002f;

    private readonly Lock _gate = new();
    private readonly List<Channel> _channels = [];
    private float _limit = 1;

    /// <summary>Fills a buffer with left and right samples in turn, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(stereo);
        lock (_gate)
        {
            for (var i = _channels.Count - 1; i >= 0; i--)
            {
                if (!_channels[i].AddTo(frames)) _channels.RemoveAt(i);
            }
        }

        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            _limit = Math.Min(_limit + (1 - _limit) * LimiterRecovery, Ceiling / Math.Max(peak, Ceiling));
            frame *= _limit;
        }
    }

    /// <summary>Waits until every started clip can be heard, for a caller that mixes faster than real time.</summary>
    public void FinishRendering()
    {
        Task[] renderings;
        lock (_gate) renderings = [.. _channels.Select(channel => channel.Rendering)];
        Task.WaitAll(renderings);
    }

    internal Channel Start(AudioClip clip, float pitch, bool loops, Vector2 gain)
    {
        var channel = new Channel(clip.Samples, pitch, loops, gain);
        lock (_gate) _channels.Add(channel);
        return channel;
    }

    /// <summary>One sounding clip. The main thread only sets what it should do; the device's thread follows.</summary>
    internal sealed class Channel(Task<short[]> rendering, float pitch, bool loops, Vector2 gain)
    {
        private Vector2 _gain = gain;
        private double _position;

        public Task Rendering => rendering;

        public Vector2 Gain { get; set; } = gain;

        public bool IsPaused { get; set; }

        public bool IsStopped { get; set; }

        /// <summary>False once it has no more to give.</summary>
        public bool AddTo(Span<Vector2> frames)
        {
            if (!rendering.IsCompletedSuccessfully) return !IsStopped && !rendering.IsCompleted;

            var samples = rendering.Result;
            var isHalting = IsPaused || IsStopped;
            if (samples is []) return false;
            if (isHalting && (_position == 0 || _gain.LengthSquared() < 1e-8f)) return !IsStopped;

            var target = isHalting ? Vector2.Zero : Gain;
            foreach (ref var frame in frames)
            {
                if (_position >= samples.Length && !loops) return false;
                if (_position >= samples.Length) _position %= samples.Length;

                var index = (int)_position;
                _gain += (target - _gain) * GainGlide;
                var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
                frame += _gain * (sample / short.MaxValue);
                _position += pitch;
            }

            // Gliding on towards zero would end in denormal numbers, which are slow.
            if (Vector2.DistanceSquared(_gain, target) < 1e-10f) _gain = target;
            return true;
        }
    }
}
