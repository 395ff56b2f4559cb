using Zarn.ScenesSystem;

namespace Zarn.Tarvel2.Core;

/// <summary>Sits on a location's "SCENE", and reports the location once its objects have had a frame.</summary>
public class SceneController : SceneObject
{
    public const string ObjectName = "SCENE";

    [Authored] private BaseEntityController _locationEntitiesRoot = null!;

    [Dependency]
    public ScenesSystemController ScenesSystemController { get; set; } = null!;

    [Dependency]
    public ILocationController LocationController { get; set; } = null!;

    public SceneId LocationId => ScenesSystemController.GetCurrentSneneId();

    public BaseEntityController LocationEntitiesRoot => _locationEntitiesRoot;

    protected override void OnCreated()
    {
        base.OnCreated();
        Timers.AfterFrames(1, () =>
        {
            // A second load may have replaced the scene already.
            if (this.IsAlive()) LocationController.ReportSceneLoaded(_locationEntitiesRoot, LocationId);
        });
    }
}
