/*
 * Holds the current location's entity root, scene id and entity list, which ReportSceneLoaded
 * replaces together.
 */
using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Core;

/// <summary>The record of the location that reported itself last.</summary>
public class LocationController : ILocationController, IDependent
{
    [Dependency]
    public ScenesSystemController? ScenesSystemController { get; set; }

    public BaseEntityController LocationEntitiesRoot { get; private set; } = null!;

    public List<BaseEntityController> EntitiesOnLocation { get; private set; } = [];

    public SceneId CurrentSceneId { get; private set; }

    public void OnInjected() { }

    public void ReportSceneLoaded(BaseEntityController root, SceneId sceneId)
    {
        LocationEntitiesRoot = root;
        CurrentSceneId = sceneId;
        // A new list, not a cleared one: whoever still holds the previous location's list keeps
        // its contents.
        EntitiesOnLocation = [];
        Gestures.Current.Cameras.RemoveAll(static camera => !camera.IsAlive());
        // Comes last, so that whatever this sets off finds the new root and id in place.
        ScenesSystemController.IfAlive()?.SceneLoaded(sceneId);
    }
}
