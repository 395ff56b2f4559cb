using System.Collections;

namespace Zarn.Generic.Routines;

/// <summary>Yielded by a body to start or stop a routine that runs beside it.</summary>
public sealed class Parallel
{
    private Parallel(IRoutine routine, bool isStart) => (Routine, IsStart) = (routine, isStart);

    public IRoutine Routine { get; }

    public bool IsStart { get; }

    public static Parallel Start(IRoutine routine) => new(routine, isStart: true);

    public static Parallel Start(IEnumerator body) => Start(new Routine(body));

    public static Parallel Stop(IRoutine routine) => new(routine, isStart: false);
}
