/*
 * Sends an entity's agent to a point, keeps the walk in the model so that it can be resumed, and
 * reports the arrival. RunToPoint teleports or starts a walk; CheckPointReached has to be called
 * repeatedly during a walk, since it alone notices the end and calls OnDestinationReached. That
 * stops the agent and plays the optional turn, after which OnMovingSequenceComplete closes the
 * walk in the model and tells the service and the listeners. The tween in _arrivalTurn links these
 * steps: while it plays, no arrival is detected, and a new RunToPoint kills it.
 */
using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Views;

namespace Zarn.Tarvel2.Controllers;

/// <summary>What all characters share: a walk by the node's agent, the turn and report at its end, and resuming it.</summary>
public abstract class WalkingController<TModel> : EntityController<TModel>, ICharController, ITalkCharacter
    where TModel : CharModel, new()
{
    private protected NavMeshAgent? _navMeshAgent;
    private protected GoToPointData? _goToPointData;

    /// <summary>The agent has been seen enabled since it was last disabled.</summary>
    private protected bool _navMeshAgentEnabled;

    private float _defaultStoppingDistance;
    private Tween? _arrivalTurn;

    public event Action<EntityFullModel, Vector3>? DestinationReached;

    public bool IsRunningToPoint => Model.IsRunningToPoint;

    public string TalkAnimatorKey => "TalkHold";

    public override void Init(EntityDataModel dataModel, bool fromEditor = false)
    {
        if (!fromEditor) SwitchAgentOff();
        base.Init(dataModel, fromEditor);
    }

    public override void Init(EntityFullModel serializedModel)
    {
        SwitchAgentOff();
        // Walk data that is already held survives a second call, because only an empty field is
        // filled.
        _goToPointData ??= GoToPointData.Of((TModel)serializedModel);
        base.Init(serializedModel);
    }

    public virtual void RunToPoint(Vector3 worldPosition, bool isTeleport, float stoppingDistance = 0)
    {
        if (_navMeshAgent is not { } agent) return;

        // The end of the last walk's turn would wipe this walk from the model.
        _arrivalTurn?.Kill();
        if (isTeleport) Teleport(agent, worldPosition);
        else Walk(agent, worldPosition, stoppingDistance);
    }

    public virtual bool CheckPointReached()
    {
        // The walk still counts as running during the arrival turn, so without the tween test each
        // call would start the turn again. Distance is measured straight to the agent's
        // destination: with a stopping distance of 0.5, a node 0.4 away has arrived.
        var hasArrived = Model.IsRunningToPoint
            && _arrivalTurn is not { IsPlaying: true }
            && _navMeshAgent is { PathStatus: not NavMeshPathStatus.Invalid } agent
            && Vector3.Distance(Node.Position, agent.Destination) <= agent.StoppingDistance;
        if (hasArrived) OnDestinationReached();
        return hasArrived;
    }

    public void OnDestinationReached()
    {
        if (_navMeshAgent is null) return;

        // Walk may have replaced the agent's own stopping distance, which the next walk may rely
        // on.
        _navMeshAgent.StoppingDistance = _defaultStoppingDistance;
        StopAgent();
        _arrivalTurn?.Kill();
        if (Model.LookAtPointOnArrival)
        {
            _arrivalTurn = Turn(Model.PointToLookAt, Model.LookTweenDuration, false, Model.AdaptRotationForNavMesh, false);
            _arrivalTurn.OnComplete(OnMovingSequenceComplete);
        }
        else
        {
            OnMovingSequenceComplete();
        }
    }

    public void LookAtPoint(
        Vector3 point, float tweenDuration, bool lockXAxis, bool lockYAxis, bool lockZAxis, bool immediate,
        Action? onComplete = null)
    {
        if (immediate)
        {
            Turn(point, tweenDuration, lockXAxis, lockYAxis, lockZAxis).OnComplete(onComplete);
            return;
        }

        // Nothing turns yet: these values wait in the model until OnDestinationReached reads them.
        Model.LookAtPointOnArrival = true;
        Model.LookTweenDuration = tweenDuration;
        Model.AdaptRotationForNavMesh = lockYAxis;
        Model.PointToLookAt = point;
    }

    public void SetTalk(bool isTalk)
    {
        if (Get<Animator>() is { } animator) animator.SetBool(TalkAnimatorKey, isTalk);
        else Log.Error($"[ShowDialogWrapper]: Can't find animator on {Name}");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _navMeshAgent = Get<NavMeshAgent>();
        _defaultStoppingDistance = _navMeshAgent?.StoppingDistance ?? 0;
    }

    /// <summary>Whether a walk's stopping distance replaces the agent's own.</summary>
    private protected virtual bool TakesStoppingDistance(float stoppingDistance) => true;

    /// <summary>Runs when a walk is over, before anyone hears of it.</summary>
    private protected virtual void OnWalkEnded() { }

    /// <summary>An agent that a script switches on stands until the controller sends it somewhere.</summary>
    private protected void NoticeAgentSwitch()
    {
        // Only the change from disabled to enabled stops the agent; one that was already seen
        // enabled keeps walking.
        var isEnabled = _navMeshAgent is { Enabled: true };
        if (isEnabled && !_navMeshAgentEnabled) StopAgent();
        _navMeshAgentEnabled = isEnabled;
    }

    private protected void StopAgent()
    {
        if (_navMeshAgent is { IsLive: true }) _navMeshAgent.IsStopped = true;
    }

    private protected void Drive(GenericCharView? view)
    {
        if (!view.IsAlive()) return;

        if (_navMeshAgent is { IsLive: true }) view.Move(!_navMeshAgent.IsStopped);
        view.UpdateView();
    }

    /// <summary>Takes up the walk that the model holds.</summary>
    private protected void ResumeWalk()
    {
        // Enabled before the walk starts, because Walk records this state and NoticeAgentSwitch
        // would stop an agent that was enabled later.
        _navMeshAgent?.Enabled = true;
        RunToPoint(Model.DestinationPoint, isTeleport: false, Model.StoppingDistance);
    }

    private void SwitchAgentOff()
    {
        _navMeshAgent?.Enabled = false;
        _navMeshAgentEnabled = false;
    }

    private void Walk(NavMeshAgent agent, Vector3 destination, float stoppingDistance)
    {
        // Otherwise an agent enabled in this very frame would be noticed, and stopped, in the next.
        _navMeshAgentEnabled = agent.Enabled;

        // A subclass may refuse the distance: PlayableCharController ignores 0 and keeps the
        // agent's own, but takes 0.5. The model stores the requested value either way, so a
        // resumed walk passes the same test again.
        if (TakesStoppingDistance(stoppingDistance)) agent.StoppingDistance = stoppingDistance;
        agent.IsStopped = false;
        agent.SetDestination(destination);

        Model.IsRunningToPoint = true;
        Model.DestinationPoint = destination;
        Model.StoppingDistance = stoppingDistance;
        UpdatePositionInfo();
    }

    private void Teleport(NavMeshAgent agent, Vector3 destination)
    {
        // Cleared first, so that CheckPointReached cannot report a second arrival while the turn
        // after a teleport plays.
        Model.IsRunningToPoint = false;

        // A disabled agent moves nothing, and the arrival is reported all the same.
        if (agent.IsLive) agent.Warp(destination);
        else Node.Position = destination;

        OnDestinationReached();
    }

    private Tween Turn(Vector3 point, float duration, bool lockX, bool lockY, bool lockZ)
    {
        var own = Node.Position;
        // A locked axis takes the node's own coordinate: with the node at Y 1 and the point at Y
        // 3, lockY aims at Y 1, so the node does not tilt.
        return Node.TweenLookAt(new Vector3(lockX ? own.X : point.X, lockY ? own.Y : point.Y, lockZ ? own.Z : point.Z), duration);
    }

    private void OnMovingSequenceComplete()
    {
        // The pose is stored and the walk closed before anyone is told, so a listener that starts
        // a new walk does not have it wiped here.
        UpdatePositionInfo();
        Model.OnRunningToPointComplete();
        OnWalkEnded();
        EntitiesController.ReportEntityDestinationReached(this, Node.Position);
        Log.GuardEach(DestinationReached, BaseModel, Node.Position);
        // Listeners may have moved the node or given it another parent.
        UpdatePositionInfo();
    }
}
