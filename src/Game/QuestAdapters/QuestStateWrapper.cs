/*
 * Finds the dialog entry that belongs to a finished quest, clears its repeatable line and then
 * reports the end to ShowDialogWrapper.
 */
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.QuestActions.States;

namespace Zarn.Tarvel2.Wrappers;

/// <summary>Retires a quest's repeatable line when the quest finishes. Its other checkpoints change nothing.</summary>
public sealed class QuestStateWrapper : IStateWrapper, IDependent
{
    [Dependency]
    public ShowDialogWrapper ShowDialogWrapper { get; set; } = null!;

    public void OnInjected() { }

    public void ReportStartQuestState(QuestIDs questId) { }

    public void ReportFinishQuestState(QuestIDs questId)
    {
        // A quest without an entry gets no report either.
        if (ShowDialogWrapper.DialogLocationPairs.Find(pair => pair.QuestId == questId) is not { } offered) return;

        (offered.RepeatableDialog, offered.HidenByDefault) = (null, false);
        // Called after the entry has changed, so that the report works with the new values.
        ShowDialogWrapper.ReportDialogQuestEnd(questId);
    }

    public void ReportSaveQuestState(QuestIDs questId) { }
}
