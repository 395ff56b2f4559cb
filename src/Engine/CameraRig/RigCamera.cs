namespace Diorama;

/// <summary>
/// A point of view that the <see cref="CameraBrain"/> can show. It never moves its node. One that sits directly under another
/// rig camera is a part of that one, and does not compete for the screen.
/// </summary>
public abstract class RigCamera : Component
{
    private Shot _shot;
    private int _shotFrame = int.MinValue;

    /// <summary>The highest is shown; among equals, the one last enabled or moved to the top.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>What it travels with; its parts follow the same unless they have their own.</summary>
    public SceneNode? Follow { get; set; }

    /// <summary>What it turns to; its parts look at the same unless they have their own.</summary>
    public SceneNode? LookAt { get; set; }

    /// <summary>The seconds that a change to this camera takes, in place of the brain's.</summary>
    public float? BlendTime { get; set; }

    /// <summary>The vertical angle of view, in degrees. A camera with parts takes theirs.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>It is part of the picture on screen, or of a blend in progress.</summary>
    public bool IsOnScreen =>
        IsLive && (Owner is { } owner ? owner.IsOnScreen && owner.Shows(this) : CameraRig.Current.Shows(this));

    internal RigCamera? Owner => Node.Parent?.Get<RigCamera>();

    protected SceneNode? FollowTarget => Follow.IfAlive() ?? Owner?.FollowTarget;

    protected SceneNode? LookAtTarget => LookAt.IfAlive() ?? Owner?.LookAtTarget;

    protected Shot NodeShot => new(Node.Position, Node.Rotation, FieldOfView);

    /// <summary>Lets it win over the cameras of equal priority.</summary>
    public void MoveToTop()
    {
        if (IsLive) CameraRig.Current.MoveToTop(this);
    }

    /// <summary>This frame's shot; asking twice does not advance the camera twice.</summary>
    internal Shot GetShot()
    {
        if (_shotFrame != Clock.Frame) _shot = Compose(isContinued: _shotFrame == Clock.Frame - 1);
        _shotFrame = Clock.Frame;
        return _shot;
    }

    /// <param name="isContinued">False when it was not in use in the last frame, and so starts afresh.</param>
    protected abstract Shot Compose(bool isContinued);

    protected virtual bool Shows(RigCamera part) => false;

    protected override void OnEnable() => CameraRig.Current.MoveToTop(this);

    protected override void OnDisable() => CameraRig.Current.Remove(this);
}
