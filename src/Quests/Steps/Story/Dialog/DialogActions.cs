using Zarn.NodeQuestSystem.Data.Actions;
using Zarn.NodeQuestSystem.Nodes.Actions;

namespace Zarn.NodeQuestSystem.QuestActions.Actions;

/// <summary>Shows a dialog. While it waits, the end of any sequence ends it, not only that of its own.</summary>
public sealed class DialogShowAction : SequentialAction<DialogQuestData, DialogNode>
{
    [Dependency]
    public IShowDialogWrapper ShowDialogWrapper { get; set; } = null!;

    protected override void Run(Quest quest)
    {
        Log.Info("Dialog Show Action");
        ShowDialogWrapper.DialogSeqEnds -= OnDialogEnded;
        ShowDialogWrapper.DialogSeqEnds += OnDialogEnded;
        if (QuestData.Dialogs is not [])
        {
            ShowDialogWrapper.ShowDialogs(QuestData.Dialogs, quest.QuestData.QuestId);
            if (QuestData.WaitForDialogEnd) return;
        }

        OnDialogEnded();
    }

    private void OnDialogEnded()
    {
        ShowDialogWrapper.DialogSeqEnds -= OnDialogEnded;
        FinishExecution();
    }
}

/// <summary>Tells the dialog service how to offer the quest's repeatable line.</summary>
public sealed class SetLastDialogDefaultPositionAction : SequentialAction<DialogPositionData, SetLastDialogDefaultPositionNode>
{
    [Dependency]
    public IShowDialogWrapper ShowDialogWrapper { get; set; } = null!;

    protected override void Run(Quest quest)
    {
        Log.Info("[DeactivatePreviousRepeatableDialogAction] Execute");
        ShowDialogWrapper.SetDialogDefaultPosition(QuestData.Hiden, quest.QuestData.QuestId);
        FinishExecution();
    }
}
