/*
 * These states differ only in the numbers they give to ActionSwitch, which on enable hands the
 * stop list to its iterator and starts the state's own action before the first stop.
 */
namespace Zarn.Graphs;

// Each starts the action of its name and lets the seven others end. The order of a list fixes the frame of each stop.

public sealed class Action2TrueState() : ActionSwitch(2, stopList: [1, 3, 4, 5, 6, 7, 8]);

public sealed class Action3TrueState() : ActionSwitch(3, stopList: [1, 2, 4, 5, 6, 7, 8]);

/// <summary>
/// Here Action1 stops at once, Action3 a frame later, Action2 a frame after that, and Action8 last,
/// six frames after the first.
/// </summary>
public sealed class Action4TrueState() : ActionSwitch(4, stopList: [1, 3, 2, 5, 6, 7, 8]);

public sealed class Action5TrueState() : ActionSwitch(5, stopList: [1, 3, 4, 2, 6, 7, 8]);

public sealed class Action6TrueState() : ActionSwitch(6, stopList: [1, 3, 4, 5, 2, 7, 8])
{
    protected override void StartAction()
    {
        GraphDebug.Comment("Action6");
        base.StartAction();
    }

    /// <summary>
    /// Runs within base.StartAction, so one start logs the comment twice: before the trigger is set
    /// and again after it.
    /// </summary>
    protected override void ActionStarted() => GraphDebug.Comment("Action6");
}

public sealed class Action7TrueState() : ActionSwitch(7, stopList: [1, 3, 4, 5, 6, 2, 8]);

public sealed class Action8TrueState() : ActionSwitch(8, stopList: [1, 3, 4, 5, 6, 7, 2]);

public sealed class Action2TrueState_Component : GraphHost<Action2TrueState>;

public sealed class Action3TrueState_Component : GraphHost<Action3TrueState>;

public sealed class Action4TrueState_Component : GraphHost<Action4TrueState>;

public sealed class Action5TrueState_Component : GraphHost<Action5TrueState>;

public sealed class Action6TrueState_Component : GraphHost<Action6TrueState>;

public sealed class Action7TrueState_Component : GraphHost<Action7TrueState>;

public sealed class Action8TrueState_Component : GraphHost<Action8TrueState>;
