namespace Zarn.NodeQuestSystem.Data;

/// <summary>What the author set in a node. The saved progress record of the same name is another class.</summary>
public class QuestData
{
    /// <summary>The author's note, shown in the runner's log.</summary>
    public string Comment = "";

    /// <summary>Payloads that hold lists copy them too.</summary>
    public virtual QuestData Clone() => (QuestData)MemberwiseClone();
}
