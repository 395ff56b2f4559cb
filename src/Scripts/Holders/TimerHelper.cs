namespace Zarn.Graphs;

/// <summary>Times a creature that fades in, stays and fades out.</summary>
public sealed class TimerHelper : GraphLogic
{
    /// <summary>How long it stays.</summary>
    public float Timer { get; set; } = 1;

    /// <summary>The state that follows.</summary>
    public EntitiesStates State { get; set; }

    /// <summary>How long a fade takes.</summary>
    public float Timer2 { get; set; } = 1;
}

public sealed class TimerHelper_Component : GraphHost<TimerHelper>
{
    public float Timer { get => ExposedVariables.Timer; set => ExposedVariables.Timer = value; }
    public EntitiesStates State { get => ExposedVariables.State; set => ExposedVariables.State = value; }
    public float Timer2 { get => ExposedVariables.Timer2; set => ExposedVariables.Timer2 = value; }
}
