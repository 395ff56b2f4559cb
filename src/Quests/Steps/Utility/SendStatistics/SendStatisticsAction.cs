/*
 * Finishes as soon as it runs and leaves the event's data unread.
 */
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>Sends nothing.</summary>
public sealed class SendStatisticsAction : SequentialAction<SendStatisticsData, SendStatisticsNode>
{
    protected override void Run(Quest quest) => FinishExecution();
}
