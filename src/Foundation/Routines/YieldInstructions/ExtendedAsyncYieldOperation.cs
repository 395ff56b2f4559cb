namespace Zarn.CoroinueExtentions;

/// <summary>Waits for one of the engine's operations, such as a scene change.</summary>
public sealed class ExtendedAsyncYieldOperation<T>(T asyncOperation) : ExtendedCustomYieldInstruction where T : IAsyncOperation
{
    public override bool IsDone => asyncOperation.IsDone;

    public static implicit operator ExtendedAsyncYieldOperation<T>(T operation) => new(operation);
}
