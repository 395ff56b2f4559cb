using Newtonsoft.Json;
using Zarn.EntitySystem.Models;

namespace Zarn.Tarvel2.Models;

/// <summary>A sphere inside which a mixing camera leans towards another view.</summary>
public class CameraModifierModel : EntityFullModel
{
    public float Radius;

    /// <summary>
    /// The view's share over the distance from the centre, where 1 is the edge. It comes from the scene, never from a save.
    /// </summary>
    [JsonIgnore]
    public AnimationCurve? BlendCurve;
}

/// <summary>What all virtual cameras save.</summary>
public abstract class BaseVirtualCameraModel : EntityFullModel
{
    /// <summary>This is the camera that follows the player's character.</summary>
    public bool IsDefaultPlayerCamera;
}

public class VirtualCameraModel : BaseVirtualCameraModel;

public class BlendListCameraModel : BaseVirtualCameraModel;

public class MixingCameraModel : BaseVirtualCameraModel;

public class PlayableDirectorModel : BaseVirtualCameraModel;

public class CameraBrainModel : EntityFullModel;
