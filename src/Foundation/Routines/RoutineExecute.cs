namespace Zarn.Generic.Routines;

/// <summary>For those who step a routine themselves.</summary>
public static class RoutineExecute
{
    /// <summary>Runs one step; false when the routine is null or has ended.</summary>
    public static bool Execute(this IRoutine? routine) => routine?.MoveNext() ?? false;

    /// <summary>Runs one step, and clears the variable once the routine has ended.</summary>
    public static bool Execute(ref IRoutine? routine)
    {
        var isRunning = Execute(routine);
        if (!isRunning) routine = null;
        return isRunning;
    }

    public static bool IsNullOrFinished(this IRoutine? routine) => routine?.IsFinished ?? true;

    public static T? GetExitValue<T>(this Routine routine)
    {
        if (!routine.IsFinished) throw new Exception("Routine is not finished");
        return routine.ExitValue is { } value ? (T)value : default;
    }
}
