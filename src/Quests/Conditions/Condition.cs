namespace Zarn.NodeQuestSystem.Nodes.Conditions;

/// <summary>One thing that a comparator waits for, as the author set it. Its controller does the waiting.</summary>
public class Condition : Asset
{
    public string Comment = "";
    public string ConditionGuid = "";

    /// <summary>The phrase that describes it, if it was read from a file.</summary>
    public ContentValue? Source { get; internal set; }

    /// <summary>The author has deleted it from its canvas.</summary>
    public bool IsDestroyed { get; private set; }

    public virtual Type? GetViewType() => null;

    public virtual Type? GetConditionController() => null;

    /// <summary>A copy with a GUID of its own.</summary>
    public virtual Condition Clone()
    {
        var copy = (Condition)Copy();
        copy.InitCondition();
        return copy;
    }

    public void InitCondition() => ConditionGuid = Chance.NewGuid().ToString();

    public void Destroy() => IsDestroyed = true;
}

/// <summary>A condition whose progress can be saved, which makes its comparator a checkpoint.</summary>
public interface IStorableCondition
{
    bool IsStorable { get; set; }
}

/// <summary>A condition that, when flagged, never reports, but must hold whenever another of its container does.</summary>
public interface IFlaggedCondition
{
    bool IsFlagged { get; set; }
}
