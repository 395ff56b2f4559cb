using Zarn.EntitySystem.Controllers;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Core;
using Zarn.Tarvel2.Core.Entities;
using Zarn.Tarvel2.Core.Locations;
using Zarn.Tarvel2.Core.Saves;

namespace Zarn.Tools.Building;

/// <summary>The entities of every location as a new game finds them: the scenes, in the form of a save.</summary>
public static class InitialLocations
{
    /// <summary>Below the content's root.</summary>
    public const string FilePath = "assets/Saves/InitialLocations.txt";


    /// <summary>The text for the current world's content. It depends on nothing that was generated before.</summary>
    /// <param name="readScene">Gives a scene by its name, read and not started.</param>
    public static string Generate(Func<string, SceneNode?> readScene)
    {
        List<LocationEntitiesPair> locations = [];
        var table = Assets.Load<ScenesModelKeeper>(ScenesModelKeeper.AssetPath);
        foreach (var row in table?.LocationModels.DistinctBy(row => row.SceneId) ?? [])
        {
            if (FindRoot(readScene(row.Scene)) is not { } root) continue;

            var entities = EntitiesController.EntitiesUnder(root).Prepend(root).ToList();
            foreach (var entity in entities)
            {
                entity.BaseModel.LocationId = row.SceneId;
                entity.UpdatePositionInfo();
            }

            locations.Add(new(row.SceneId, entities.ConvertAll(entity => entity.BaseModel)));
        }

        ParsersFactory.Init();
        return SaveSerializator.CreateJson(locations) + "\n";
    }

    /// <summary>The root entity of a scene; null for a scene that is no location.</summary>
    public static BaseEntityController? FindRoot(SceneNode? scene) =>
        scene?.GetInChildren<SceneController>(includeInactive: true)?.LocationEntitiesRoot;
}
