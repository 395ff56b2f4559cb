/*
 * Swaps the music when the location changes and starts the playlist that belongs there. A change
 * takes two calls: OnLocationStartChanging creates the new group beside the old one and picks a
 * playlist, then OnLocationInited destroys the old group. Templates and default playlists come
 * from the table, while the last choice is read from and written to the list in the game cache.
 * Outside callers choose through ChangePlaylist, which a location change uses too, so both kinds
 * of choice are recorded alike.
 */
using Zarn.NodeQuestSystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.BundleSystem;

namespace Zarn.Tarvel2.MusicChange;

/// <summary>Gives each location its music, and remembers in the game cache which playlist was last chosen for it.</summary>
public class MusicManager : IChangePlaylist, IDependent
{
    private MusicChangeModelKeeper? _musicChangeModelKeeper;

    [Dependency]
    public ITarvelBundleManager BundleManager { get; set; } = null!;

    [Dependency]
    public ICurrentLocation LocationController { get; set; } = null!;

    [Dependency]
    public IPlaylistCacheController GameCacheController { get; set; } = null!;

    public SoundGroupSet? CurrentSoundGroup { get; private set; }

    /// <summary>The music of the location being left, kept until the new one is ready.</summary>
    public SoundGroupSet? PrevSoundGroup { get; private set; }

    /// <summary>
    /// A failed load is not remembered: while the field is null, each read tries again.
    /// </summary>
    public MusicChangeModelKeeper? MusicChangeModelKeeper => _musicChangeModelKeeper ??= MusicChangeTools.LoadKeeper();

    public void OnInjected() { }

    public void OnLocationStartChanging(SceneId sceneId)
    {
        var template = GetSoundGroup(sceneId);
        // Noted before CurrentSoundGroup is overwritten, since OnLocationInited reaches the old
        // group only through PrevSoundGroup.
        if (CurrentSoundGroup.IsAlive()) PrevSoundGroup = CurrentSoundGroup;

        CurrentSoundGroup = template?.Node.Instantiate().Require<SoundGroupSet>();
        CurrentSoundGroup?.Node.KeepAcrossScenes();
        CheckSaveAndChangePlaylist(sceneId);
    }

    public void OnLocationInited(SceneId sceneId) => PrevSoundGroup.IfAlive()?.Node.Destroy();

    /// <summary>The choice is recorded also when it is for another location, and so not played now.</summary>
    public void ChangePlaylist(SceneId sceneId, string playlistName, bool checkCurrentScene)
    {
        if (!checkCurrentScene || sceneId == LocationController.CurrentSceneId) Sound.ChangePlaylist(playlistName);

        var pairs = GameCacheController.PlaylistLocationPairs;
        // The old pair goes first, because CheckSaveAndChangePlaylist takes the first match, and
        // an older pair left in the list would win over the new one.
        if (pairs.FindIndex(pair => pair.SceneId == sceneId) is >= 0 and var known) pairs.RemoveAt(known);
        pairs.Add(new PlaylistLocationPair { SceneId = sceneId, PlaylistName = playlistName });
    }

    /// <summary>Music needs no bundle, so this completes at once.</summary>
    public void PrepareBeforeSoundChanged(bool canDownload, Action? onCompleted) => onCompleted?.Invoke();

    private MusicChangeModel? FindModel(SceneId sceneId) =>
        MusicChangeModelKeeper?.MusicChangeModels.Find(model => model.SceneId == sceneId);

    private SoundGroupSet? GetSoundGroup(SceneId sceneId)
    {
        var model = FindModel(sceneId);
        if (model is null) Log.Error($"[MusicManager] Can't find Sound Group for scene: {sceneId}");
        else if (!model.DynamicSoundGroup.IsAlive()) Log.Error($"[MusicManager] SoundGroup prefab is null. Scene [{sceneId}];");

        return model?.DynamicSoundGroup.IfAlive();
    }

    /// <summary>
    /// A saved choice beats the default. The default is itself recorded when used, so the next
    /// visit finds it as saved, even if the table names another by then. A model without playlists
    /// ends in an error before the saved choice is looked up. The scene check is off, so that
    /// playing does not depend on which scene LocationController reports at this moment.
    /// </summary>
    private void CheckSaveAndChangePlaylist(SceneId currentScene)
    {
        if (FindModel(currentScene) is not { } model)
            Log.Error($"[MusicManager] Can't find Music Model for scene: {currentScene}");
        else if (model.PlaylistData is [])
            Log.Error($"[MusicManager] Can't find Playlists for scene: {currentScene}");
        else if (GameCacheController.PlaylistLocationPairs.Find(pair => pair.SceneId == currentScene) is { } saved)
            ChangePlaylist(currentScene, saved.PlaylistName, checkCurrentScene: false);
        else if (model.PlaylistData.Find(playlist => playlist.IsDefault) is { } usual)
            ChangePlaylist(currentScene, usual.PlaylistName, checkCurrentScene: false);
        else
            Log.Error($"[MusicManager] Can't find default playlist for scene: {currentScene}");
    }
}
