namespace Zarn.Graphs;

/// <summary>The hub's exit is open and calm.</summary>
public sealed class ExitHubActiveState : GraphLogic
{
    public ExitHubActiveState() => OnGraphEnable(Open);

    private void Open()
    {
        AnimatorInputs.SetBool("Active", true, Owner);
        AnimatorInputs.SetBool("Blink", false, Owner);
        Emitters.StopEmitting(clear: false, RendererGroup(3));
    }
}

/// <summary>The hub's exit blinks and sparkles for attention, open or not.</summary>
public sealed class ExitHubBlinkState : GraphLogic
{
    public ExitHubBlinkState() => OnGraphEnable(Blink);

    private void Blink()
    {
        GraphDebug.Comment("Blink ON");
        AnimatorInputs.SetBool("Blink", true, Owner);
        Emitters.StartEmitting(clear: false, RendererGroup(3));
    }
}

public sealed class ExitHubActiveState_Component : GraphHost<ExitHubActiveState>;

public sealed class ExitHubBlinkState_Component : GraphHost<ExitHubBlinkState>;
