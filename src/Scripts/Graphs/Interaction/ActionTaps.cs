namespace Zarn.Graphs;

/// <summary>Counts taps on its owner up to the hint's goal. Soon after the last tap, the count runs back down.</summary>
public sealed class ActionTaps : HintedGesture
{
    private const float Patience = 0.8f;

    private readonly Delay _pause;
    private readonly IntInterpolator _decay;
    private int _actionNumber;

    public ActionTaps() : base("Tap")
    {
        OnTouchUp(Released);
        _pause = Add(new Delay(BeginDecay));
        _decay = Add(new IntInterpolator(SetCount));
    }

    /// <summary>The seconds in which the count falls to nothing.</summary>
    public float LostProgressTime { get; set; } = 2;

    private void Released(Gesture touch)
    {
        if (!NodeTree.Same(touch.Picked, Owner, reportNull: true) || !IsHintActive) return;

        _pause.In(Patience);
        _decay.Stop();
        Printing.Print(Owner, postfix: " tap");
        SoundNodes.PlaySound(Sound, at: Owner);
        SetCount(_actionNumber + 1);

        // Only a tap reaches the goal: were the decay to check it too, a finished series would report again.
        if (_actionNumber >= Goal.MaxTapsCount) Report(EntityInteractionType.Taps, " taps");
    }

    private void BeginDecay() => _decay.Begin(_actionNumber, 0, LostProgressTime);

    private void SetCount(int count)
    {
        _actionNumber = count;
        GraphActUpdateInteractionHint.In(Owner, count, dragTime: 0);
    }
}

public sealed class ActionTaps_Component : GraphHost<ActionTaps>
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
    public float LostProgressTime { get => ExposedVariables.LostProgressTime; set => ExposedVariables.LostProgressTime = value; }
}
