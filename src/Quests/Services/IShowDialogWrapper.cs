using Zarn.NodeQuestSystem.Data;

namespace Zarn.NodeQuestSystem.QuestActions.Actions;

/// <summary>Shows dialogs once the panel is there. One shown for a quest leaves its repeatable line with the location.</summary>
public interface IShowDialogWrapper
{
    /// <summary>Raised after the last line of any sequence.</summary>
    event Action? DialogSeqEnds;

    void ShowDialogs(List<DialogData> dialogs, QuestIDs questIDs);

    void ShowDialog(DialogData dialog, QuestIDs questIDs);

    /// <summary>In manual mode the key is the text itself.</summary>
    void ShowDialog(EntityIDs characterId, string localizationKey, bool manualMode, bool isRepeatable, QuestIDs questIDs);

    /// <summary>Sets whether the quest's repeatable line waits behind the portrait instead of showing by itself.</summary>
    void SetDialogDefaultPosition(bool hiden, QuestIDs questId);
}
