namespace Zarn.Graphs;

/// <summary>Logs each custom event without data that its owner sends.</summary>
public sealed class AnimationEventListener : GraphLogic
{
    public AnimationEventListener() => OnCustomEvent(message =>
    {
        if (NodeTree.Same(message.Sender, Owner, reportNull: true)) Printing.Print(message.Sender, postfix: message.Name);
    });
}

/// <summary>Logs on enable whether its owner has an animator that is switched on.</summary>
public sealed class ComponentCheck : GraphLogic
{
    public ComponentCheck() => OnGraphEnable(() => Printing.PrintList(ComponentSwitches.IsOn<Animator>(Owner) ? "Active" : "Inactive"));
}

public sealed class AnimationEventListener_Component : GraphHost<AnimationEventListener>;

public sealed class ComponentCheck_Component : GraphHost<ComponentCheck>;
