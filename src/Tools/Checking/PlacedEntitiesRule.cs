using Zarn.EntitySystem;
using Zarn.EntitySystem.Controllers;
using Zarn.Tools.Building;

namespace Zarn.Tools.Checking;

/// <summary>Loading a location finds every entity of its scene, and a save can tell each from all others in the game.</summary>
public sealed class PlacedEntitiesRule : IContentRule
{
    public void Check(ContentPack pack)
    {
        Dictionary<string, string> owners = [];
        foreach (var (sceneName, scene) in pack.Scenes)
        {
            var root = InitialLocations.FindRoot(scene);
            foreach (var entity in scene.GetAllInChildren<BaseEntityController>(includeInactive: true))
            {
                var guid = entity.BaseModel.EntitiyGuid;
                if (entity.Get<Entity>() is null or { Kind: EntityIDs.None }) Fault("has no Entity line with a kind");
                else if (guid is "") Fault("has no guid");
                else if (!owners.TryAdd(guid, $"\"{entity.Name}\" in {sceneName}")) Fault($"has the guid of {owners[guid]}");

                if (entity != root && entity.Node.Parent?.Get<BaseEntityController>() is null)
                    Fault("is neither directly under an entity nor the root that the SceneController names");

                // A node inside a template has its line there, which does not tell the copies apart.
                void Fault(string problem) => entity.Node.Origin?.Fault($"the entity \"{entity.Node.Path}\" {problem}");
            }
        }
    }
}
