namespace Zarn.NodeQuestSystem;

/// <summary>What a reporter of statistics would offer. The game has none, and sends nothing.</summary>
public interface IStatisticsController
{
    void ReportEvent(List<string> eventKeys, bool sendOnce);
}
