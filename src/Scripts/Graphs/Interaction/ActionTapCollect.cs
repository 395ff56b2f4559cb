namespace Zarn.Graphs;

/// <summary>Marks its owner as collectable when it is tapped, and reports the tap, whatever the hint says.</summary>
public sealed class ActionTapCollect : GraphLogic
{
    public ActionTapCollect()
    {
        OnSimpleTap(Tapped);

        // The hint decides nothing here, but an owner without one is still reported at the start.
        OnHint(activated: _ => { }, deactivated: _ => { });
    }

    public string Sound { get; set; } = SoundNodes.NoSound;

    private void Tapped(Gesture tap)
    {
        if (tap.Picked != Owner) return;

        SoundNodes.PlaySound(Sound, at: Owner);
        GraphActChangeEntityStatus.In(Owner, EntityStatus.Collectable);
        GraphActEntityInteracted.In(Owner, EntityInteractionType.Tap);
        Printing.Print(Owner, postfix: " collect");
    }
}

public sealed class ActionTapCollect_Component : GraphHost<ActionTapCollect>
{
    public string Sound { get => ExposedVariables.Sound; set => ExposedVariables.Sound = value; }
}
