namespace Zarn.NodeQuestSystem.Data.Actions;

/// <summary>The lines of one dialog.</summary>
public sealed class DialogQuestData : QuestData
{
    public bool WaitForDialogEnd = true;
    public List<DialogData> Dialogs = [];

    public override QuestData Clone()
    {
        var copy = (DialogQuestData)base.Clone();
        copy.Dialogs = Dialogs.ConvertAll(line => line.Clone());
        return copy;
    }
}

/// <summary>Whether the quest's repeatable line waits behind the portrait when the player comes back.</summary>
public sealed class DialogPositionData : QuestData
{
    public bool Hiden = true;
}
