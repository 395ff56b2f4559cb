using Zarn.NodeQuestSystem;
using Zarn.NodeQuestSystem.Data;
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Models;

/// <summary>The line that the player can hear again on one location, and the quest that said it.</summary>
public class DialogLocationPair
{
    public SceneId SceneId;
    public QuestIDs QuestId;
    public DialogData? RepeatableDialog;

    /// <summary>On arrival the line waits behind the portrait instead of showing itself.</summary>
    public bool HidenByDefault;

    public DialogLocationPair Clone() => new()
    {
        SceneId = SceneId,
        QuestId = QuestId,
        RepeatableDialog = RepeatableDialog?.Clone(),
        HidenByDefault = HidenByDefault,
    };
}
