namespace Zarn.Graphs;

/// <summary>Marks its owner as collectable when it is tapped, and reports the tap, without sound or hint.</summary>
public sealed class BerryStateTap : GraphLogic
{
    public BerryStateTap() => OnSimpleTap(Tapped);

    private void Tapped(Gesture tap)
    {
        if (tap.Picked != Owner) return;

        GraphActChangeEntityStatus.In(Owner, EntityStatus.Collectable);
        GraphActEntityInteracted.In(Owner, EntityInteractionType.Tap);
        Printing.PrintList("Tap on Entity");
    }
}

public sealed class BerryStateTap_Component : GraphHost<BerryStateTap>;
