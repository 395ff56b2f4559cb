/*
 * Fetches the rig camera from the entity's node in OnCreated and forwards priority, follow target
 * and on-screen state to it; the closed classes at the end only choose the model type.
 */
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>Makes the rig camera of its node an entity.</summary>
public abstract class BaseVirtualCameraController<TModel> : EntityController<TModel>, ICameraController
    where TModel : BaseVirtualCameraModel, new()
{
    private RigCamera? _rigCamera;

    public virtual RigCamera? RigCamera => _rigCamera.IfAlive();

    public virtual BaseVirtualCameraModel CameraModel => Model;

    /// <summary>
    /// False without a living rig camera, as null fails the pattern.
    /// </summary>
    public virtual bool IsLiveCamera => RigCamera is { IsOnScreen: true };

    public virtual void SetToTopPriority() => RigCamera?.MoveToTop();

    public virtual void SetFollowTarget(SceneNode? target) => RigCamera?.Follow = target;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Overrides must call the base first, as MixingCameraController does before it casts
        // RigCamera.
        _rigCamera = Get<RigCamera>();
    }
}

public class VirtualCameraController : BaseVirtualCameraController<VirtualCameraModel>;

public class BlendListCameraController : BaseVirtualCameraController<BlendListCameraModel>;
