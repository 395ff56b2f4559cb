using Zarn.ScenesSystem;

namespace Zarn.NodeQuestSystem;

/// <summary>Chooses a location's music.</summary>
public interface IChangePlaylist
{
    /// <summary>The choice is always recorded. With the check, it is heard at once only in that scene.</summary>
    void ChangePlaylist(SceneId sceneId, string playlistName, bool checkCurrentScene);
}
