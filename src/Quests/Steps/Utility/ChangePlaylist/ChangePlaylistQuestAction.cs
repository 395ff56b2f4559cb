/*
 * Hands the step's scene and playlist name to the injected IChangePlaylist service, with its check
 * of the current scene switched on, and finishes the step once that call returns.
 */
using Zarn.NodeQuestSystem.Data;
using Zarn.NodeQuestSystem.Nodes;

namespace Zarn.NodeQuestSystem.QuestActions;

/// <summary>Changes a location's music, for good.</summary>
public sealed class ChangePlaylistQuestAction : SequentialAction<ChangePlaylistQuestData, ChangePlaylistQuestNode>
{
    [Dependency]
    public IChangePlaylist ChangePlaylist { get; set; } = null!;

    protected override void Run(Quest quest)
    {
        Log.Info("ChangePlaylistQuestAction");
        ChangePlaylist.ChangePlaylist(QuestData.SceneId, QuestData.PlaylistName, checkCurrentScene: true);
        FinishExecution();
    }
}
