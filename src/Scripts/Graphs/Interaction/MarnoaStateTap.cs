namespace Zarn.Graphs;

/// <summary>Reports a tap on its owner, and traces every tap of the screen in the log.</summary>
public sealed class MarnoaStateTap : GraphLogic
{
    public MarnoaStateTap() => OnSimpleTap(Tapped);

    /// <summary>What the last tap picked.</summary>
    public SceneNode? SelectedObject { get; set; }

    private void Tapped(Gesture tap)
    {
        SelectedObject = tap.Picked;
        Printing.PrintList("Taped", SelectedObject is null ? "Taped is null" : "Taped is not null");
        if (SelectedObject is null) return;

        Printing.PrintList(SelectedObject == Owner ? "GO are same" : "GO are different");
        if (SelectedObject != Owner) return;

        GraphActEntityInteracted.In(Owner, EntityInteractionType.Tap);
        Printing.PrintList("Tap on Entity");
    }
}

public sealed class MarnoaStateTap_Component : GraphHost<MarnoaStateTap>
{
    public SceneNode? SelectedObject { get => ExposedVariables.SelectedObject; set => ExposedVariables.SelectedObject = value; }
}
