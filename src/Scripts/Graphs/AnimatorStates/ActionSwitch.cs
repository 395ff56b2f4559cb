namespace Zarn.Graphs;

/// <summary>
/// Puts the owner's animator into one action when the graph is enabled, and lets the actions of a stop list end: the first at
/// once, the others one a frame. It neither finishes nor changes the entity's state.
/// </summary>
public abstract class ActionSwitch : GraphLogic
{
    private readonly string _action;
    private readonly string[] _stopList;
    private readonly Action1TrueState _start;
    private readonly Action1FalseState _stop;
    private readonly ListIterator<string> _stops;

    /// <param name="action">The number of the action to start.</param>
    /// <param name="stopList">The numbers of the actions to stop, in order.</param>
    /// <param name="startsLast">Starts the action a frame after the last stop, instead of before the first.</param>
    protected ActionSwitch(int action, int[] stopList, bool startsLast = false)
    {
        _action = ActionName(action);
        _stopList = Array.ConvertAll(stopList, ActionName);
        OnGraphEnable(Switch);
        _start = Nest<Action1TrueState>(then: ActionStarted);
        _stop = Nest<Action1FalseState>();
        _stops = Add(new ListIterator<string>(StopAction)
        {
            Immediate = startsLast ? null : StartAction,
            Done = startsLast ? StartAction : null,
        });
    }

    /// <summary>The name of the trigger of an animator action, 1 to 8.</summary>
    public static string ActionName(int number) => $"Action{number}";

    /// <summary>The chain that runs on enable.</summary>
    protected virtual void Switch() => _stops.In(_stopList);

    protected virtual void StartAction() => _start.In(_action, Owner);

    /// <summary>Runs inside <see cref="StartAction"/>, once the trigger and its bool are set.</summary>
    protected virtual void ActionStarted() { }

    protected virtual void StopAction(string name) => _stop.In(name, Owner);
}
