using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Wrappers;

/// <summary>The game's quest runner: a quest that belongs to a location is paused everywhere else.</summary>
public sealed class TarvelQuestSystem : QuestSystem
{
    [Dependency]
    public ScenesSystemController ScenesSystemController { get; set; } = null!;

    /// <summary>Pauses or resumes every started quest; a resume restarts its current action.</summary>
    public void OnLocationFullyLoaded(SceneId sceneId)
    {
        // A copy, since a restarted action may start or finish quests.
        foreach (var quest in Quests.ToArray())
        {
            if (quest is { QuestData.IsRunnable: true, QuestModel: not null })
                SetQuestPaused(quest.QuestData.QuestId, IsAway(quest, sceneId));
        }
    }

    protected override void SetInitPauseFlag(Quest quest)
    {
        if (quest.QuestModel is not null) SetQuestPaused(quest.QuestData.QuestId, IsQuestPaused(quest));
    }

    protected override bool IsQuestPaused(Quest quest) =>
        quest.QuestModel is not null && IsAway(quest, ScenesSystemController.GetCurrentSneneId());

    private static bool IsAway(Quest quest, SceneId sceneId) =>
        quest.QuestModel.SceneId != SceneId.None && quest.QuestModel.SceneId != sceneId;
}
