/*
 * Holds the scene and playlist name that the music step passes on.
 */
using Zarn.ScenesSystem;

namespace Zarn.NodeQuestSystem.Data;

/// <summary>A location's new music.</summary>
public sealed class ChangePlaylistQuestData : QuestData
{
    public SceneId SceneId;
    public string PlaylistName = "";
}
