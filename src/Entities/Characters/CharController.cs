using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Views;

namespace Zarn.Tarvel2.Controllers;

/// <summary>A character or creature that only scripts and quests move. Its agent is off until a script switches it on.</summary>
public class CharController : WalkingController<CharModel>
{
    private const int ResumeDelayFrames = 15;

    [Authored] private CharView? _charView;

    /// <summary>The model holds a saved walk that the agent has not been given yet.</summary>
    private bool _awaitsResume;

    public override void OnEntityInitialied()
    {
        _navMeshAgentEnabled = _navMeshAgent is { Enabled: true };
        if (_navMeshAgent is { IsOnNavMesh: true }) StopAgent();
        base.OnEntityInitialied();

        if (_navMeshAgent is null || !Model.IsRunningToPoint) return;

        _awaitsResume = !_navMeshAgent.HasPath;
        Timers.AfterFrames(ResumeDelayFrames, ResumeSavedWalk);
    }

    public override void RunToPoint(Vector3 worldPosition, bool isTeleport, float stoppingDistance = 0)
    {
        _awaitsResume = false;
        base.RunToPoint(worldPosition, isTeleport, stoppingDistance);
    }

    // An agent without a path is at its own destination, which is no arrival at the saved one.
    public override bool CheckPointReached() => !_awaitsResume && base.CheckPointReached();

    protected override void OnCreated()
    {
        base.OnCreated();
        _charView ??= Get<CharView>();
    }

    protected override void OnUpdate()
    {
        if (!IsInitialized || !HasRuntimeInitialization || IsCurrentlyChangeState) return;

        NoticeAgentSwitch();
        CheckPointReached();
        Drive(_charView);
    }

    private void ResumeSavedWalk()
    {
        if (IsDestroyed) return;

        // The walk may be one that the state script began; a snapshot without a walk would send it to the origin.
        if (_goToPointData is { IsRunningToPoint: true }) _goToPointData.CopyTo(Model);
        if (Model.IsRunningToPoint) ResumeWalk();
    }
}
