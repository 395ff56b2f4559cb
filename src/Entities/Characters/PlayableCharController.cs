using Zarn.Tarvel2.Core.Input;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Tools;
using Zarn.Tarvel2.Views;

namespace Zarn.Tarvel2.Controllers;

/// <summary>A character that the player can lead: it walks while a finger is held on the ground near it.</summary>
public class PlayableCharController : WalkingController<PlayableCharModel>, IPlayableCharController
{
    private const float LeastStoppingDistance = 0.01f;

    private readonly NavMeshPath _inputPath = new();

    /// <summary>The longest path that a finger may start.</summary>
    [Authored] private float _charInputDistance = 5;

    private PlayableCharView? _charView;

    [Dependency]
    public PlayerMovementInput PlayerMovementInput { get; set; } = null!;

    [Runtime]
    public bool UserInputEnable { get; set; }

    private NavMeshAgent Agent => _navMeshAgent ??= Node.Require<NavMeshAgent>();

    /// <summary>A walk that has no way to go does not count, so that it cannot keep the player standing.</summary>
    private bool IsOnScriptedWalk => Model.IsRunningToPoint && Agent.PathStatus != NavMeshPathStatus.Invalid;

    public override void OnEntityInitialied()
    {
        Agent.Enabled = _navMeshAgentEnabled = true;
        Agent.IsStopped = true;
        UserInputEnable = false;
        base.OnEntityInitialied();

        _goToPointData?.CopyTo(Model);
        if (Model.IsRunningToPoint) ResumeWalk();
    }

    public override void RunToPoint(Vector3 worldPosition, bool isTeleport, float stoppingDistance = 0)
    {
        UserInputEnable = false;
        base.RunToPoint(worldPosition, isTeleport, stoppingDistance);
        if (isTeleport) UserInputEnable = true;
    }

    public void RunToPointByUserInput(Vector3 worldPosition)
    {
        if (!Agent.IsLive) Log.Warning("Can't run - NavMeshAgent disabled");

        Agent.CalculatePath(worldPosition, _inputPath);
        var isNearEnough = NavMeshTools.GetPathLength(_inputPath) <= _charInputDistance;
        if (isNearEnough) Agent.SetPath(_inputPath);
        Agent.IsStopped = !isNearEnough || !Agent.HasPath;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _charView = Get<PlayableCharView>();
    }

    protected override void OnUpdate()
    {
        NoticeAgentSwitch();

        // A loaded game hands the character to the player while its saved walk may still be under way.
        if (UserInputEnable && !IsOnScriptedWalk)
        {
            if (PlayerMovementInput.IsActiveInput && Model.IsActive) RunToPointByUserInput(PlayerMovementInput.WorldPosition);
            else StopAgent();
        }

        CheckPointReached();
        Drive(_charView);
    }

    private protected override bool TakesStoppingDistance(float stoppingDistance) => stoppingDistance > LeastStoppingDistance;

    private protected override void OnWalkEnded() => UserInputEnable = true;
}
