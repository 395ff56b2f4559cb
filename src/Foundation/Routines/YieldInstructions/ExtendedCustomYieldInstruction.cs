namespace Zarn.CoroinueExtentions;

/// <summary>A wait that the engine's own routines can yield, and that combines with others by &amp; and |.</summary>
public abstract class ExtendedCustomYieldInstruction
{
    public abstract bool IsDone { get; }

    public bool keepWaiting => !IsDone;

    public static implicit operator Wait(ExtendedCustomYieldInstruction instruction) => Wait.Until(() => instruction.IsDone);

    public static ExtendedYieldLogic operator &(ExtendedCustomYieldInstruction a, ExtendedCustomYieldInstruction b) =>
        new(a, b, ExtendedYieldLogic.Logic.AND);

    public static ExtendedYieldLogic operator |(ExtendedCustomYieldInstruction a, ExtendedCustomYieldInstruction b) =>
        new(a, b, ExtendedYieldLogic.Logic.OR);
}

/// <summary>Two waits as one. The second is asked only when the first does not settle the answer.</summary>
public sealed class ExtendedYieldLogic(ExtendedCustomYieldInstruction a, ExtendedCustomYieldInstruction b, ExtendedYieldLogic.Logic logic)
    : ExtendedCustomYieldInstruction
{
    public enum Logic { AND = 0, OR = 1 }

    public override bool IsDone => logic == Logic.AND ? a.IsDone && b.IsDone : a.IsDone || b.IsDone;
}
