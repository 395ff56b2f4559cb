/*
 * Fills one row's texts from the quest system in Init and passes a press on as ButtonClick with
 * the quest's id. Creation must have run first, since Init attaches to the button that OnCreated
 * finds.
 */
using Zarn.NodeQuestSystem;

namespace Zarn.Tarvel2.UI;

/// <summary>A row of the quest list. It shows its quest as it was when the row was made.</summary>
public class QuestChooser : SceneObject
{
    [Authored] private Text _questId = null!;
    [Authored] private Text _questLoc = null!;
    [Authored] private Text _questPaused = null!;
    [Authored] private Text _questRunning = null!;
    [Authored] private Text _questStage = null!;

    private Button _button = null!;
    private Quest? _quest;

    public event Action<QuestIDs>? ButtonClick;

    [Dependency]
    public IQuestSystem QuestSystem { get; set; } = null!;

    public QuestIDs QuestId { get; private set; }

    public void Init(QuestIDs questId)
    {
        QuestId = questId;
        _quest = FindQuest(QuestSystem, questId);
        _button.Clicked += () => ButtonClick?.Invoke(QuestId);
        // The press is already wired at this point, so a row whose quest is missing still reports
        // its id; its texts stay as authored.
        if (_quest is not { QuestData: { } progress, QuestModel: { } model }) return;

        _questId.Value = $"Quest ID: {questId}";
        _questLoc.Value = $"Quest Loc: {model.SceneId}";
        _questPaused.Value = $"Quest Paused: {_quest.IsPaused}";
        _questRunning.Value = $"Quest Running: {progress.IsRunnable}";
        if (_quest.CurrentAction is { } action) _questStage.Value = $"Quest Stage: {action.BaseNode.Title}";
    }

    /// <summary>
    /// Gives the first quest in list order with this id, or null if there is none. Null entries in
    /// the list match no id.
    /// </summary>
    internal static Quest? FindQuest(IQuestSystem quests, QuestIDs questId) =>
        quests.Quests.Find(quest => quest?.QuestData.QuestId == questId);

    protected override void OnCreated()
    {
        base.OnCreated();
        _button = Node.Require<Button>();
    }

    protected override void OnDestroy() => _button?.RemoveAllListeners();
}
