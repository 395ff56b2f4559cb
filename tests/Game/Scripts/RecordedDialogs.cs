/*
 * Stands in for the dialog service in tests: ShowDialog only records each request, and a line
 * stays open until the test calls End, which raises DialogSeqEnds for its subscribers at once.
 */
using Zarn.EntitySystem;
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.QuestActions.Actions;

namespace Zarn.Tests.Scripts;

/// <summary>A dialog service that notes the lines asked of it, and ends them when the test says so.</summary>
public sealed class RecordedDialogs : IShowDialogWrapper
{
    public event Action? DialogSeqEnds;

    public List<(EntityIDs Speaker, string Line, QuestIDs Quest)> Requests { get; } = [];

    public IEnumerable<string> Lines => Requests.Select(request => request.Line);

    public void End() => DialogSeqEnds?.Invoke();

    /// <summary>
    /// Both mode flags are dropped, so a test can compare only speaker, line and quest.
    /// </summary>
    public void ShowDialog(EntityIDs characterId, string localizationKey, bool manualMode, bool isRepeatable, QuestIDs questIDs) =>
        Requests.Add((characterId, localizationKey, questIDs));

    /// <summary>
    /// Throws so that a node taking another route than the single-line ShowDialog fails its test.
    /// </summary>
    public void ShowDialogs(List<DialogData> dialogs, QuestIDs questIDs) => throw new NotSupportedException();

    public void ShowDialog(DialogData dialog, QuestIDs questIDs) => throw new NotSupportedException();

    public void SetDialogDefaultPosition(bool hiden, QuestIDs questId) => throw new NotSupportedException();
}
