/*
 * Checks the scenes of the pack one by one. Check wants the graph master and a table row for each
 * scene, and passes those that are playable locations to CheckLocation, which goes on to the root
 * entity, cameras and entry point. CheckPortals comes last because it needs both the root and the
 * entry point's position.
 */
using Zarn.EntitySystem.Extensions;
using Zarn.Graphs;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;
using Zarn.Tools.Building;

namespace Zarn.Tools.Checking;

/// <summary>Every scene has its row and its graph master, and every location all that a load needs to finish.</summary>
public sealed class SceneRule : IContentRule
{
    private const float CharacterRadius = 0.4f;

    private static readonly Type[] _masterParts =
    [
        typeof(GraphMaster), typeof(DiResolverForGraphs), typeof(SpecialActionGlobal_Component), typeof(CameraTriggersGlobal_Component),
    ];

    public void Check(ContentPack pack)
    {
        var rows = Assets.Load<ScenesModelKeeper>(ScenesModelKeeper.AssetPath)?.LocationModels;
        foreach (var (name, scene) in pack.Scenes)
        {
            if (scene.FindChild(GraphMaster.ObjectName) is not { } master || _masterParts.Any(part => master.Get(part) is null))
                scene.Fault($"needs a root \"{GraphMaster.ObjectName}\" with the resolver and the scene-wide holders");

            // The three ids named below are exempt from the location checks, though not from the
            // two for the graph master and the row.
            if (rows?.Find(row => row.Scene == name) is not { } row) scene.Fault("has no row in the table of scenes");
            else if (row.SceneId is not (SceneId.PreloadPermission or SceneId.Start or SceneId.Empty)) CheckLocation(scene, row.SceneId);
        }
    }

    private static void CheckLocation(SceneNode scene, SceneId location)
    {
        if (InitialLocations.FindRoot(scene)?.Node is not { } root)
        {
            scene.Fault("has no root entity");
            // Everything below looks inside the root, so there is nothing more to check without
            // one.
            return;
        }

        // With an identity matrix, positions local to the root are world positions too, and
        // CheckPortals uses PointLocalPosition without converting it.
        if (!root.WorldMatrix.IsIdentity) root.Fault("must not be moved, turned or scaled");
        if (root.GetInChildren<CameraBrainController>(includeInactive: true) is null) root.Fault("has no camera brain");

        var cameras = root.GetAllInChildren<ICameraController>(includeInactive: true);
        if (location != SceneId.LOC_Hub && !cameras.Exists(camera => camera.CameraModel.IsDefaultPlayerCamera))
            root.Fault("has no default player camera");

        var entry = Assets.Load<LocationPositions>("Location/LocationPositions")?.IntialPositions.Find(row => row.SceneId == location);
        if (entry is null) root.Fault("has no entry point");
        else CheckPortals(root, entry.PointLocalPosition);
    }

    private static void CheckPortals(SceneNode root, Vector3 entryPoint)
    {
        // As tall as any hill, since both the portal and the character are put on the ground only later.
        var character = SceneNode.NewTemplate("Character").Add<CapsuleCollider>();
        (character.Radius, character.Height, character.Center) = (CharacterRadius, 100, entryPoint);
        foreach (var portal in root.GetAllInChildren<PortalController>(includeInactive: true))
        {
            // The capsule is centred on the entry point and 100 high, so it reaches 50 up and 50
            // down: a portal 30 above the point is still caught if it is close enough sideways. A
            // portal without a SolidCollider passes.
            if (portal.Get<SolidCollider>()?.Overlaps(character) == true) portal.Node.Fault("reaches the location's entry point");
        }
    }
}
