namespace Zarn.TimeManagement;

/// <summary>The device that measures, across runs, how far the player has moved the system's clock. A desktop has none.</summary>
public interface IUnbiasedTimeSource
{
    /// <summary>The seconds by which the system's clock is ahead.</summary>
    long TimestampOffset { get; }

    bool IsUsingDeviceTime { get; }

    void StartSession();

    void EndSession();
}
