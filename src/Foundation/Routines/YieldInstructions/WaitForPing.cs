namespace Zarn.CoroinueExtentions;

/// <summary>Waits for a ping to end.</summary>
public sealed class WaitForPing(NetworkPing uPing) : ExtendedCustomYieldInstruction
{
    public WaitForPing(string address) : this(new NetworkPing(address)) { }

    public override bool IsDone => uPing.IsDone;

    /// <inheritdoc cref="NetworkPing.Milliseconds"/>
    public int time => uPing.Milliseconds;

    public string ip => uPing.Address;
}
