using System.Collections;

namespace Zarn.Generic.Routines;

/// <summary>Work that runs in steps. Each <c>MoveNext</c> is one step, and answers whether more is left.</summary>
public interface IRoutine : IEnumerator
{
    bool IsStarted { get; }

    bool IsFinished { get; }

    /// <summary>What the routine handed back, if anything.</summary>
    object? ExitValue { get; }

    /// <summary>Ends it at once.</summary>
    void Break();
}
