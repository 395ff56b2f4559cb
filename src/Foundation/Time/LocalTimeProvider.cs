namespace Zarn.TimeManagement;

/// <summary>The date where the player is.</summary>
public interface ILocalTimeProvider
{
    DateTime GetLocalTime();
}

/// <summary>Reads the device's clock.</summary>
public sealed class LocalTimeProvider : ILocalTimeProvider
{
    public DateTime GetLocalTime() => Clock.LocalNow;
}
