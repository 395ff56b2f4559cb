namespace Zarn.TimeManagement;

/// <summary>The date that time-based rules go by.</summary>
public interface ICurrentTimeProvider
{
    DateTime CurrentTimeUtc { get; }

    /// <summary>True once the clock has dealt with a pause or a resume.</summary>
    bool HasAfterPauseInitialization { get; }
}

/// <summary>Reads the unbiased clock, or the device's when the scene has none.</summary>
public sealed class CurrentTimeProvider : ICurrentTimeProvider
{
    public DateTime CurrentTimeUtc => ZarnUnbiasedTime.Instance?.Now() ?? Clock.UtcNow;

    public bool HasAfterPauseInitialization => ZarnUnbiasedTime.Instance?.HasAfterPauseInitialization ?? false;
}
