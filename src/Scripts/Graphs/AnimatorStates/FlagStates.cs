namespace Zarn.Graphs;

/// <summary>Sets one bool of the owner's animator when enabled, after a trigger if it has one, and leaves all else alone.</summary>
public abstract class FlagState : GraphLogic
{
    protected FlagState(string flag, bool value, string? trigger = null) => OnGraphEnable(() =>
    {
        if (trigger is not null) AnimatorInputs.SetTrigger(trigger, Owner);
        AnimatorInputs.SetBool(flag, value, Owner);
    });
}

public sealed class Action1True() : FlagState("Action1Hold", true, trigger: "Action1");

public sealed class Action1False() : FlagState("Action1Hold", false);

public sealed class TalkState() : FlagState("TalkHold", true);

public sealed class TalkOffState() : FlagState("TalkHold", false);

public sealed class Action1True_Component : GraphHost<Action1True>;

public sealed class Action1False_Component : GraphHost<Action1False>;

public sealed class TalkState_Component : GraphHost<TalkState>;

public sealed class TalkOffState_Component : GraphHost<TalkOffState>;
