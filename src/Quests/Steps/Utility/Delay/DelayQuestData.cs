namespace Zarn.NodeQuestSystem.Data;

/// <summary>How long a quest waits.</summary>
public sealed class DelayQuestData : QuestData
{
    /// <summary>Seconds of scaled time, whatever the tooltips say.</summary>
    public float Delay;
}
