namespace Zarn.Graphs;

/// <summary>
/// Takes a creature off the ground: two frames after the enable it glides onto a node, faces as that does and starts an action.
/// Meanwhile the actions of a stop list end, the first at once and the others one a frame.
/// </summary>
public abstract class Landing : GraphLogic
{
    private const float GlideTime = 0.1f;

    private readonly string _action;
    private readonly string[] _stopList;
    private readonly MoveToLocation _glide;
    private readonly Action1TrueState _start;
    private readonly ListIterator<string> _stops;

    /// <param name="action">The number of the action to start.</param>
    /// <param name="stopList">The numbers of the actions to stop, in order.</param>
    protected Landing(int action, int[] stopList)
    {
        _action = ActionSwitch.ActionName(action);
        _stopList = Array.ConvertAll(stopList, ActionSwitch.ActionName);
        OnGraphEnable(TakeOff);
        _glide = Add(new MoveToLocation());
        _start = Nest<Action1TrueState>(then: CommentOnAction);
        var stop = Nest<Action1FalseState>();
        var pause = Add(new Delay(Land));
        _stops = Add(new ListIterator<string>(name => stop.In(name, Owner)) { Immediate = pause.InSingleFrame });
    }

    /// <summary>Read once, as the glide begins. Without one the creature glides to the origin and keeps its heading.</summary>
    protected abstract SceneNode? Spot { get; }

    /// <summary>The chain that runs on enable.</summary>
    protected virtual void TakeOff()
    {
        ComponentSwitches.TurnOff<NavMeshAgent>(Owner);
        _stops.In(_stopList);
    }

    /// <summary>Runs before and after the action is started.</summary>
    protected virtual void CommentOnAction() => GraphDebug.Comment("In Hollow Animation");

    private void Land()
    {
        var spot = Placement.Pose(Spot);
        _glide.In(Owner, spot.Position, GlideTime);
        Placement.SetRotation(Owner, spot.Rotation);
        CommentOnAction();
        _start.In(_action, Owner);
    }
}
