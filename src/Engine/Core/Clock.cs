namespace Diorama;

/// <summary>The device that knows the date. Without one, the system's clock serves.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}

/// <summary>The only source of time for game logic. Durations are in seconds.</summary>
public static class Clock
{
    /// <summary>The length of a fixed step.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>The most that game time advances in one frame, however long the frame took.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>This frame's scaled duration.</summary>
    public static float Delta => State.Delta;

    public static float RealDelta => State.RealDelta;

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)State.Now;

    public static float RealNow => (float)State.RealNow;

    /// <summary>The number of the running frame; the first is 1.</summary>
    public static int Frame => State.Frame;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = Math.Max(0, value);
    }

    /// <summary>The frames a second that a host with a window aims for.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

#pragma warning disable RS0030 // The one reading of the system's clock, where no wall-clock device stands in for it.
    public static DateTime UtcNow => World.CurrentOrNull?.Device<IWallClock>()?.UtcNow ?? DateTime.UtcNow;
#pragma warning restore RS0030

    public static DateTime LocalNow => UtcNow.ToLocalTime();

    internal static FrameClock State => World.Current.Clock;
}

internal sealed class FrameClock
{
    private double _fixedNow;

    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public int Frame { get; private set; }
    public float Scale { get; set; } = 1;
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>The running frame, until its end-of-frame step begins; then the next.</summary>
    public int NextFrameToEnd { get; set; } = 1;

    public void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = Math.Min(realSeconds, Clock.MaxDelta) * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }

    public bool TakeFixedStep()
    {
        if (_fixedNow + Clock.FixedDelta > Now) return false;

        _fixedNow += Clock.FixedDelta;
        return true;
    }
}
