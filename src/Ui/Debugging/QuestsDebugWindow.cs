/*
 * Builds one row per quest on opening and shows the details of the quest whose row was pressed. A
 * press travels from the row's ButtonClick to ChooserOnButtonClick, which looks the quest up and
 * keeps it as the selection that the pause and activate buttons act on. Changes to the selection
 * end with UpdateQuestInfo, as nothing here refreshes the texts by itself.
 */
using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Nodes;
using Zarn.UI;

namespace Zarn.Tarvel2.UI;

/// <summary>Lists the quests that were live when it opened, and pauses or starts the selected one.</summary>
public class QuestsDebugWindow : ClosableBaseWindow
{
    private const string NoQuest = "Quest is null!";
    private const string NoNextAction = "Next action is null!";

    private readonly List<QuestChooser> _questChoosers = [];

    [Authored] private QuestChooser _questChooser = null!;
    [Authored] private SceneNode _questChoosersParent = null!;
    [Authored] private Text _questId = null!;
    [Authored] private Text _questStatus = null!;
    [Authored] private Text _questStage = null!;
    [Authored] private Text _questPaused = null!;
    [Authored] private Text _questRunning = null!;
    [Authored] private Text _questCurAct = null!;
    [Authored] private Text _questCurActComment = null!;
    [Authored] private Text _questNextAct = null!;
    [Authored] private Button _setPaused = null!;
    [Authored] private Button _setActive = null!;

    private Quest? _currentlySelectedQuest;

    [Dependency]
    public IQuestSystem QuestSystem { get; set; } = null!;

    public void UpdateQuestInfo()
    {
        var quest = _currentlySelectedQuest;
        // The texts can be filled without a selection too: a null anywhere along a chain puts the
        // placeholder there. A node that is not a BaseQuestNode counts as null here.
        var node = quest?.CurrentAction?.BaseNode as BaseQuestNode;
        _questId.Value = quest?.QuestData.QuestId.ToString() ?? NoQuest;
        _questStatus.Value = quest?.QuestData.QuestState.ToString() ?? NoQuest;
        _questStage.Value = quest?.QuestData.QuestStage.ToString() ?? NoQuest;
        _questPaused.Value = quest?.IsPaused.ToString() ?? NoQuest;
        _questRunning.Value = quest?.QuestData.IsRunnable.ToString() ?? NoQuest;
        _questCurAct.Value = node?.Title ?? NoQuest;
        _questCurActComment.Value = node?.BaseQuestData.Comment ?? NoQuest;
        _questNextAct.Value = quest?.CurrentAction?.NextQuestAction?.BaseNode.Title ?? NoNextAction;
    }

    public void ChooserOnButtonClick(QuestIDs questId)
    {
        // Null if the quest has left the list since the row was made; the texts then show the
        // placeholders.
        _currentlySelectedQuest = QuestChooser.FindQuest(QuestSystem, questId);
        UpdateQuestInfo();
    }

    /// <summary>Only turns the flag over: the quest system does not hear of it.</summary>
    public void SetQuestPause()
    {
        if (_currentlySelectedQuest is { } quest) quest.IsPaused = !quest.IsPaused;
        UpdateQuestInfo();
    }

    public void SetQuestActive()
    {
        if (_currentlySelectedQuest is not { } quest) return;

        // A runnable quest has its running flag flipped, so a second press reverts the first. One
        // that is not runnable is handed to the quest system to start, with stage None.
        if (quest.QuestData.IsRunnable) quest.IsCurrentlyRunning = !quest.IsCurrentlyRunning;
        else QuestSystem.StartQuest(null, quest.QuestData.QuestId, QuestStages.None);
        UpdateQuestInfo();
    }

    public override void OnBackButtonAction() { }

    protected override void OnOpen()
    {
        base.OnOpen();
        // OfType drops null entries, and Order sorts the rows by id whatever their order in the
        // quest system.
        foreach (var questId in QuestSystem.Quests.OfType<Quest>().Select(quest => quest.QuestModel.QuestId).Order())
        {
            var row = _questChooser.Node.Instantiate(_questChoosersParent).Require<QuestChooser>();
            row.Node.LocalScale = Vector3.One;
            row.Init(questId);
            row.ButtonClick += ChooserOnButtonClick;
            _questChoosers.Add(row);
        }

        _setPaused.Clicked += SetQuestPause;
        _setActive.Clicked += SetQuestActive;
        UpdateQuestInfo();
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Destroying a row also takes the handlers off its button, in QuestChooser.OnDestroy.
        foreach (var row in _questChoosers) row.Node.Destroy();
    }
}
