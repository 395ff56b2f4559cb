namespace Zarn.NodeQuestSystem.Data;

/// <summary>An event that is described and never sent.</summary>
public sealed class SendStatisticsData : QuestData
{
    public bool SendOnce = true;

    /// <summary>The keys, and last the value.</summary>
    public List<string>? EventKeys;

    public override QuestData Clone()
    {
        var copy = (SendStatisticsData)base.Clone();
        copy.EventKeys = EventKeys?.ToList();
        return copy;
    }
}
