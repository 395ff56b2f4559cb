/*
 * Enabling the graph sets off one chain, each step starting the next: show the renderers, turn the
 * agent off and start Action4, wait a frame, slide to the spot, turn about Y.
 */
namespace Zarn.Graphs;

/// <summary>A lemming starts to play, slides to its spot and turns to face as the spot does.</summary>
public sealed class LemmingPlayAction : GraphLogic
{
    private const float SlideTime = 0.5f;
    private const float TurnTime = 0.15f;

    private readonly LookAt _turn;
    private readonly Action1TrueState _startAction;
    private readonly MoveToLocation _slide;
    private readonly RenderAllEnable _show;
    private readonly Delay _pause;
    /// <summary>
    /// Read once as the slide begins and used again by Turn, so position and heading belong to the
    /// same moment.
    /// </summary>
    private NodePose _spot;

    public LemmingPlayAction()
    {
        OnGraphEnable(Appear);
        _turn = Add(new LookAt { Lock = LookAt.LockAxis.Y });
        _startAction = Nest<Action1TrueState>(then: Pause);
        _slide = Add(new MoveToLocation(finished: Turn));
        _show = Nest<RenderAllEnable>(then: Play);
        _pause = Add(new Delay(Slide));
    }

    private void Appear() => _show.In();

    private void Play()
    {
        // Off before the slide, so that the agent does not move the owner as well.
        ComponentSwitches.TurnOff<NavMeshAgent>(Owner);
        _startAction.In("Action4", Owner);
    }

    private void Pause() => _pause.InSingleFrame();

    private void Slide()
    {
        _spot = Placement.Pose(Holder<LemmingPlayHelper>()?.LookAt);
        _slide.In(Owner, _spot.Position, SlideTime);
    }

    /// <summary>
    /// The turn aims one unit ahead along the spot's heading: an owner at (2, 0, 5) and an unturned
    /// spot give (2, 0, 6).
    /// </summary>
    private void Turn()
    {
        // A missing spot has no heading to take.
        if (_spot.Rotation != default) _turn.In(Owner, Owner.Position + _spot.Rotation.Rotate(Vector3.UnitZ), TurnTime);
    }
}

public sealed class LemmingPlayAction_Component : GraphHost<LemmingPlayAction>;
