using System.Collections;

namespace Zarn.Generic.Routines;

/// <summary>Advances routines one step a frame.</summary>
public interface IRoutineExecutor
{
    /// <summary>Runs the first step at once.</summary>
    IRoutine StartRoutine(IEnumerator body);

    /// <summary>Runs no step until the next update.</summary>
    IRoutine StartRoutine(IRoutine routine);

    void StopRoutine(IRoutine routine);
}

/// <summary>Advances routines one step a frame, in every scene.</summary>
public sealed class RoutineExecutor : Behaviour, IRoutineExecutor
{
    private static readonly PerWorld<RoutineExecutor?> _instance = new();

    private readonly RoutinesSet _routines = [];

    public static RoutineExecutor Instance => _instance.Value = _instance.Value.IfAlive()
        ?? SceneNode.FindComponent<RoutineExecutor>()
        ?? throw new InvalidOperationException("Routine Executor is missing in scene!");

    public static IRoutine StartNewRoutine(IEnumerator body) => Instance.StartRoutine(body);

    public IRoutine StartRoutine(IEnumerator body) => StartRoutine(Routine.Run(body));

    public IRoutine StartRoutine(IRoutine routine) => _routines.Add(routine);

    public void StopRoutine(IRoutine routine) => _routines.Remove(routine);

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnUpdate() => _routines.MoveNext();
}
