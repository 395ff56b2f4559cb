/*
 * Spawns entities on randomly chosen free anchors. OnCreated reads the anchors from the definition
 * and makes sure each has a marker node under the spawner. GetAvaliableAnchors strikes out anchors
 * whose marker has a spawned item on it, and SpawnItems calls it again before each item.
 */
using Zarn.Generic.Extensions;
using Zarn.EntitySystem.Components;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>Puts items on its anchors. It finds the used ones by where its items stand, so no save lists them.</summary>
public class SpawnerController : EntityController<SpawnerModel>, ISpawnerController
{
    /// <summary>Moving an item under a turned root shifts it by rounding, further than two points may differ and be equal.</summary>
    private const float PlaceTolerance = 1e-3f;

    private readonly List<SceneNode> _allAnchorGameObjects = [];
    private List<TransformAnchorComponent> _allAnchors = [];
    /// <summary>
    /// Only shrinks after OnCreated, and callers receive this very list.
    /// </summary>
    private List<TransformAnchorComponent> _avaliableAnchors = [];

    /// <summary>
    /// Reading this also runs the scan that strikes out used anchors.
    /// </summary>
    public int AvailableAnchorsCount => GetAvaliableAnchors().Count;

    public TransformAnchorComponent? FirstAvailableAnchor => GetAvaliableAnchors().FirstOrDefault();

    public List<TransformAnchorComponent> GetAvaliableAnchors()
    {
        foreach (var model in Model.EntitiesOnSpawner)
        {
            // An item that is not on the location now is skipped; that does not put its anchor
            // back.
            if (EntitiesController.GetEntityOnLocation(model.EntitiyGuid)?.Node is not { } item) continue;

            // Items and markers are compared in world space, then the marker is matched to its
            // anchor in local space. An item 0.0004 away counts as on the marker, one 0.002 away
            // does not.
            var marker = _allAnchorGameObjects.Find(
                node => Vector3.Distance(node.Position, item.Position) < PlaceTolerance && node.Rotation.IsNear(item.Rotation));
            if (marker is not null && _avaliableAnchors.Find(anchor => Marks(marker, anchor)) is { } used)
                _avaliableAnchors.Remove(used);
        }

        return _avaliableAnchors;
    }

    public int SpawnItems(EntityIDs itemId, int itemCount)
    {
        var spawned = 0;
        // Stops at the requested count, when no anchor is left or when a spawn yields nothing.
        // Asking for 5 with 3 anchors free gives at most 3; zero or less gives 0.
        while (spawned < itemCount
            && GetAvaliableAnchors().RandomElement() is { } anchor
            && EntitiesController.SpawnNewEntity(itemId, Model.EntitiyGuid, anchor) is { } item)
        {
            // Must precede the next scan, which walks this list to find the anchor just used.
            Model.EntitiesOnSpawner.Add(item.BaseModel);
            spawned++;
        }

        return spawned;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var definition = EntitySystemTools.GetDataModelById(Model.DataModel?.EntityId ?? EntityId);
        // Without a definition there are no anchors, and nothing is spawned.
        _allAnchors = [.. definition?.Components.OfType<TransformAnchorComponent>() ?? []];
        _avaliableAnchors = [.. _allAnchors];

        // A snapshot, so markers created in the loop do not disturb the search.
        var children = Node.Children.ToList();
        foreach (var anchor in _allAnchors)
        {
            var marker = children.Find(child => Marks(child, anchor))
                ?? new SceneNode("Anchor", Node) { LocalPosition = anchor.LocalPosition, LocalRotation = anchor.LocalRotation };
            // Two anchors with the same pose can find the same child, which is listed once.
            if (!_allAnchorGameObjects.Contains(marker)) _allAnchorGameObjects.Add(marker);
        }
    }

    /// <summary>An anchor's all-zero rotation leaves its marker unturned.</summary>
    private static bool Marks(SceneNode marker, TransformAnchorComponent anchor) =>
        marker.LocalPosition.IsNear(anchor.LocalPosition)
        && marker.LocalRotation.IsNear(Rotations.IsUsable(anchor.LocalRotation) ? anchor.LocalRotation : Quaternion.Identity);
}
