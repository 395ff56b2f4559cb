namespace Zarn.CoroinueExtentions;

/// <summary>Waits by the local wall clock, which also runs while the game does not.</summary>
public sealed class WaitForSeconds(float seconds) : ExtendedCustomYieldInstruction
{
    private readonly DateTime _fireDate = Clock.LocalNow.AddMilliseconds(Math.Round(seconds * 1000.0));

    public override bool IsDone => Clock.LocalNow >= _fireDate;
}
