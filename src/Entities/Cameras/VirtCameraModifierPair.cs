using Zarn.Tarvel2.Controllers;

namespace Zarn.Tarvel2.Models.Cameras;

/// <summary>One part of a mixing camera, and the volume that gives it weight.</summary>
public class VirtCameraModifierPair(
    VirtualCameraController? virtualCamera = null, CameraModifierController? cameraModifier = null)
{
    public VirtualCameraController? VirtualCamera = virtualCamera;
    public CameraModifierController? CameraModifier = cameraModifier;
}
