/*
 * Three states lead a Harz into alarm, into panic and out of it, and each turns its NavMeshAgent
 * on. Panic sets the animator's RunInt to 1 and the calming state sets it back to 0, so the two
 * must stay paired.
 */
namespace Zarn.Graphs;

/// <summary>A Harz is alarmed, and ready to run.</summary>
public sealed class HarzAlarmedState() : ActionSwitch(1, stopList: [2, 3, 4, 5, 6, 7, 8])
{
    protected override void ActionStarted() => ComponentSwitches.TurnOn<NavMeshAgent>(Owner);
}

/// <summary>A Harz drops all that it was doing, and then panics.</summary>
public sealed class HarzPanikState() : ActionSwitch(8, stopList: [1, 3, 4, 5, 6, 2, 7], startsLast: true)
{
    /// <summary>
    /// The agent is turned on before the first stop. With seven stops, Action1 ends on frame 0 and
    /// Action7 on frame 6, and Action8 starts on frame 7.
    /// </summary>
    protected override void Switch()
    {
        ComponentSwitches.TurnOn<NavMeshAgent>(Owner);
        GraphDebug.Comment("ListAvto");
        base.Switch();
    }

    protected override void StopAction(string name)
    {
        GraphDebug.Comment("ActionStop");
        base.StopAction(name);
        GraphDebug.Comment("ActionStop");
    }

    protected override void StartAction()
    {
        GraphDebug.Comment("Action8");
        base.StartAction();
    }

    /// <summary>
    /// RunInt is raised only here, after the trigger of Action8, and so not while the other actions
    /// are still ending.
    /// </summary>
    protected override void ActionStarted()
    {
        GraphDebug.Comment("Action8");
        AnimatorInputs.SetInt("RunInt", 1, Owner);
    }
}

/// <summary>A Harz gets over its panic.</summary>
public sealed class HarzStopPanikState : GraphLogic
{
    private readonly Action1FalseState _stopAction;

    public HarzStopPanikState()
    {
        OnGraphEnable(CalmDown);
        // RunInt is reset as the follow-up of the nested stop, not beside it.
        _stopAction = Nest<Action1FalseState>(then: () => AnimatorInputs.SetInt("RunInt", 0, Owner));
    }

    private void CalmDown()
    {
        ComponentSwitches.TurnOn<NavMeshAgent>(Owner);
        _stopAction.In("Action8", Owner);
    }
}

public sealed class HarzAlarmedState_Component : GraphHost<HarzAlarmedState>;

public sealed class HarzPanikState_Component : GraphHost<HarzPanikState>;

public sealed class HarzStopPanikState_Component : GraphHost<HarzStopPanikState>;
