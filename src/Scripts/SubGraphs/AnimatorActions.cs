namespace Zarn.Graphs;

/// <summary>Starts any animator action, despite its name: fires the action's trigger and sets the bool that holds it.</summary>
public sealed class Action1TrueState : NestedGraph
{
    /// <summary>An action's name and this make the name of the bool that keeps it running.</summary>
    public const string HoldSuffix = "Hold";

    protected override string Title => "AnimatorActionStart";

    public void In(string actionName, params IEnumerable<SceneNode?> target)
    {
        if (!Pass("SetString") || !Pass("Concatenate") || !Pass("SetTrigger")) return;

        AnimatorInputs.SetTrigger(actionName, target);
        if (!Pass("SetBool")) return;

        AnimatorInputs.SetBool(actionName + HoldSuffix, true, target);
        if (Pass("Out")) RaiseOut();
    }
}

/// <summary>Lets any animator action end. A trigger that is still pending stays so.</summary>
public sealed class Action1FalseState : NestedGraph
{
    protected override string Title => "AnimatorActionStop";

    public void In(string actionName, params IEnumerable<SceneNode?> target)
    {
        if (!Pass("SetString") || !Pass("Concatenate") || !Pass("SetBool")) return;

        AnimatorInputs.SetBool(actionName + Action1TrueState.HoldSuffix, false, target);
        if (Pass("Out")) RaiseOut();
    }
}

public sealed class Action1TrueState_Component : GraphHost<Action1TrueState>;

public sealed class Action1FalseState_Component : GraphHost<Action1FalseState>;
