using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>An entity that is a camera of the rig.</summary>
public interface ICameraController
{
    RigCamera? RigCamera { get; }

    BaseVirtualCameraModel CameraModel { get; }

    /// <summary>It is part of the picture on screen, or of a blend in progress.</summary>
    bool IsLiveCamera { get; }

    /// <summary>Lets it win over the cameras of equal priority.</summary>
    void SetToTopPriority();

    void SetFollowTarget(SceneNode? target);
}
