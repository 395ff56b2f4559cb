using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>The location's real camera. The view stands still until the entity is in place.</summary>
public class CameraBrainController : EntityController<CameraBrainModel>
{
    private Camera? _camera;
    private CameraBrain? _rigBrain;

    public Camera? AttachedCamera => _camera;

    public RigCamera? ActiveVirtualCamera => _rigBrain.IfAlive()?.ActiveCamera;

    public override void OnEntityInitialied()
    {
        _rigBrain?.Enabled = true;
        base.OnEntityInitialied();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _camera = Get<Camera>();
        _rigBrain = Get<CameraBrain>();
        _rigBrain?.Enabled = false;
    }
}
