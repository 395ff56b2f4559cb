namespace Diorama;

/// <summary>Puts its node, and the camera on it, where the rig's active camera is, and blends when that changes.</summary>
public sealed class CameraBrain : Component
{
    private RigCamera? _shown;
    private RigCamera? _outgoing;
    private Shot _last;
    private Shot _from;
    private float _elapsed;
    private float _duration;

    /// <summary>The seconds that a change of camera takes.</summary>
    public float BlendTime { get; set; } = 1;

    /// <summary>
    /// The narrowest screen that sees the whole width of each shot. A narrower one sees more above and below instead, so that
    /// nothing at the sides is lost; a wider one sees more at the sides. Zero lets the height decide alone.
    /// </summary>
    public float FullWidthAspect { get; set; }

    /// <summary>The camera that it shows or would show, whether or not it is on.</summary>
    public RigCamera? ActiveCamera => CameraRig.Current.Top;

    public bool IsBlending => _elapsed < _duration;

    internal bool Shows(RigCamera camera) => camera == ActiveCamera || (IsBlending && camera == _outgoing);

    internal void Advance()
    {
        if (ActiveCamera is not { } active) return;
        if (active != _shown) ChangeTo(active);

        _elapsed += Clock.Delta;
        if (IsBlending && _outgoing is { IsLive: true }) _from = _outgoing.GetShot();

        _last = Shot.Blend(_from, active.GetShot(), _elapsed, _duration);
        (Node.Position, Node.Rotation) = (_last.Position, _last.Rotation);
        if (Get<Camera>() is { } camera) camera.FieldOfView = FittedToScreen(_last.FieldOfView);
    }

    /// <summary>The field of view, which is the height's, that keeps the shot's width at <see cref="FullWidthAspect"/>.</summary>
    private float FittedToScreen(float fieldOfView)
    {
        if (FullWidthAspect <= 0 || Screen.Aspect >= FullWidthAspect) return fieldOfView;

        var halfHeight = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2) * FullWidthAspect / Screen.Aspect;
        return float.RadiansToDegrees(2 * MathF.Atan(halfHeight));
    }

    protected override void OnEnable() => CameraRig.Current.Add(this);

    protected override void OnDisable()
    {
        CameraRig.Current.Remove(this);
        (_shown, _outgoing, _duration) = (null, null, 0);
    }

    /// <summary>The first camera is a cut. A change during a blend sets out from the picture as it stands.</summary>
    private void ChangeTo(RigCamera camera)
    {
        _outgoing = IsBlending ? null : _shown;
        _duration = _shown is null ? 0 : camera.BlendTime ?? BlendTime;
        (_shown, _from, _elapsed) = (camera, _last, 0);
    }
}
