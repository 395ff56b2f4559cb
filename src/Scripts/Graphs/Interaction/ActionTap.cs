namespace Zarn.Graphs;

/// <summary>Answers a tap on its owner with a sound and, while the hint allows, an interaction report.</summary>
public sealed class ActionTap : GraphLogic
{
    private bool _hintAllows = true;

    public ActionTap()
    {
        OnSimpleTap(Tapped);
        OnHint(activated: _ => _hintAllows = true, deactivated: _ => _hintAllows = false);
    }

    public string Sound { get; set; } = "Tap";

    private void Tapped(Gesture tap)
    {
        if (tap.Picked != Owner) return;

        SoundNodes.PlaySound(Sound, at: Owner);
        if (!_hintAllows) return;

        GraphActEntityInteracted.In(Owner, EntityInteractionType.Tap);
        Printing.Print(Owner, postfix: " tap");
    }
}

public sealed class ActionTap_Component : GraphHost<ActionTap>
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
}
