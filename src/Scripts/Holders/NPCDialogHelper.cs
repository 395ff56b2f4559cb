namespace Zarn.Graphs;

/// <summary>What a creature says when it is tapped, in each of its two dialog states.</summary>
public sealed class NPCDialogHelper : GraphLogic
{
    public string LocKey1 { get; set; } = "";
    public string LocKey2 { get; set; } = "";
    public EntityIDs CharID { get; set; }
}

public sealed class NPCDialogHelper_Component : GraphHost<NPCDialogHelper>
{
    public string LocKey1 { get => ExposedVariables.LocKey1; set => ExposedVariables.LocKey1 = value; }
    public string LocKey2 { get => ExposedVariables.LocKey2; set => ExposedVariables.LocKey2 = value; }
    public EntityIDs CharID { get => ExposedVariables.CharID; set => ExposedVariables.CharID = value; }
}
