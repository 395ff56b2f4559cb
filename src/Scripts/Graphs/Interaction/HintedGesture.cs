namespace Zarn.Graphs;

/// <summary>A gesture that takes its goal from the owner's hint, and counts only while that hint is active.</summary>
public abstract class HintedGesture : GraphLogic
{
    protected HintedGesture(string sound)
    {
        Sound = sound;
        OnHint(
            activated: goal =>
            {
                Goal = goal;
                AnnounceHint();
                IsHintActive = true;
            },
            deactivated: goal => (Goal, IsHintActive) = (goal, false));
    }

    public string Sound { get; set; }

    protected bool IsHintActive { get; private set; }

    protected InteractionHintEventArgs Goal { get; private set; } = new(EntityInteractionType.None, 0, 0);

    protected virtual void AnnounceHint() => Printing.Print(Owner, postfix: " Hint Activated");

    protected void Report(EntityInteractionType type, string logPostfix)
    {
        GraphActEntityInteracted.In(Owner, type);
        Printing.Print(Owner, postfix: logPostfix);
    }
}

/// <summary>A gesture that must last for the hint's time, with a sound that lasts as long. Time that was gained runs back down.</summary>
public abstract class TimedGesture : HintedGesture
{
    private readonly FloatInterpolator _decay;
    private float _actionTime;

    protected TimedGesture() : base("LeafShakingLoop") => _decay = Add(new FloatInterpolator(SetActionTime));

    /// <summary>Whether the sound comes from the owner, or from nowhere in particular.</summary>
    public bool Sound_From_Caller { get; set; } = true;

    /// <summary>The seconds in which the progress falls to nothing.</summary>
    public float LostProgressTime { get; set; } = 2;

    protected override void AnnounceHint() => Printing.PrintList("Hint Activated");

    /// <summary>Starts the sound, and stops the decay where it is.</summary>
    protected void Engage()
    {
        SoundNodes.PlaySound(Sound, at: Sound_From_Caller ? Owner : null);
        _decay.Stop();
    }

    /// <summary>Adds this frame, and reports once the time exceeds the goal. The time survives the report.</summary>
    protected void CountFrame(EntityInteractionType type, string logPostfix)
    {
        SetActionTime(_actionTime + Clock.Delta);
        if (_actionTime <= Goal.MaxDragTime) return;

        Report(type, logPostfix);
        Diorama.Sound.Stop(Sound);
    }

    protected void LetGo(bool decay)
    {
        Diorama.Sound.Pause(Sound);
        if (decay) _decay.Begin(_actionTime, 0, LostProgressTime);
    }

    private void SetActionTime(float seconds)
    {
        _actionTime = seconds;
        GraphActUpdateInteractionHint.In(Owner, tapCount: 0, seconds);
    }
}

public abstract class TimedGestureHost<TGraph> : GraphHost<TGraph> where TGraph : TimedGesture, new()
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
    public bool Sound_From_Caller { get => ExposedVariables.Sound_From_Caller; set => ExposedVariables.Sound_From_Caller = value; }
    public float LostProgressTime { get => ExposedVariables.LostProgressTime; set => ExposedVariables.LostProgressTime = value; }
}
