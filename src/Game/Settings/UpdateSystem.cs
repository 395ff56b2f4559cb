using Zarn.BuildUtils;
using Zarn.Config;
using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.Core.Saves;
using Zarn.Tarvel2.PlayerPrefsKeys;

namespace Zarn.Tarvel2.Core.Update;

/// <summary>Brings a save up to the content that the game ships with.</summary>
public interface IUpdateSystem
{
    /// <summary>
    /// Adds the entities that a new version has brought. True when it added any: they are then in memory only, so the version
    /// must not be recorded before the next save has been written.
    /// </summary>
    bool InjectUpdateInSave(GameState save);

    void WriteNewVersionToPlayerPrefs();
}

/// <summary>The entities that this version adds to older saves.</summary>
public class UpdateContainer
{
    public const string FileName = "UpdateContainer";

    public List<EntityFullModel> Entities = [];
}

/// <inheritdoc cref="IUpdateSystem"/>
public class UpdateSystem : IUpdateSystem
{
    public const string VersionFileName = VersionLabel.VersionAssetName;

    private static string NewVersion => Assets.Load<TextAsset>(VersionFileName)?.Text ?? VersionLabel.DefaultVersion;

    public bool InjectUpdateInSave(GameState save)
    {
        if (ZPlayerPrefs.GetString(PlayerPrefKey.Version) == NewVersion) return false;
        if (Assets.Load<TextAsset>(UpdateContainer.FileName) is not { } file) return false;

        var hasAdded = false;
        foreach (var entity in JsonUtils.GetObjectFromJson<UpdateContainer>(file.Text)?.Entities ?? [])
        {
            // A location that the save lacks will start from its scene, whole. An entry made here would kill the rest of it.
            var entities = save.LocationsState.Find(location => location.LocationId == entity.LocationId)?.EntitiesOnLocation;
            if (entities is null || entities.Exists(saved => saved.EntitiyGuid == entity.EntitiyGuid)) continue;

            entities.Add(entity);
            hasAdded = true;
        }

        return hasAdded;
    }

    public void WriteNewVersionToPlayerPrefs()
    {
        ZPlayerPrefs.SetString(PlayerPrefKey.Version, NewVersion);
        ZPlayerPrefs.Save();
    }
}
