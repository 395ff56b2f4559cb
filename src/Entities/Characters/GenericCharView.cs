namespace Zarn.Tarvel2.Views;

/// <summary>Tells a character's animator how it walks, lays it along the ground, and takes its speed from the clips.</summary>
public class GenericCharView : Component, IRootMotionReceiver
{
    public const string LayerGround = "Ground";

    private const float GroundRayLength = 0.5f;
    private const float TiltSeconds = 0.2f;

    /// <summary>Tilts the character to the slope under it.</summary>
    public bool LookAlongVerticalDirection;

    protected Animator? Animator;
    protected NavMeshAgent? NavMeshAgent;

    private readonly int _runHash = Animator.Hash("Run");
    private readonly int _lockableAngleHash = Animator.Hash("LockableAngle");
    private readonly int _nonLockableAngleHash = Animator.Hash("NonLockableAngle");
    private bool _canUpdateAngle;
    private float _lockableAngle;
    private float _nonLockableAngle;
    private bool _run;
    private Vector3 _eulerAngles;
    private Quaternion _rotation;
    private Vector3 _normal;
    private LayerSet _groundLayer;

    /// <summary>While false, "LockableAngle" keeps its value, so that a turning animation can play out.</summary>
    [Runtime]
    public bool CanUpdateAngle
    {
        get => _canUpdateAngle;
        set
        {
            _canUpdateAngle = value;
            if (value) _lockableAngle = _nonLockableAngle;
        }
    }

    /// <summary>While set, the animator's root rotation is not copied onto the node.</summary>
    [Runtime]
    public bool RotateTransform { get; set; }

    public void Move(bool move)
    {
        _run = move;
        PushParameters();
    }

    /// <summary>Measures the turn to the destination and corrects pitch and roll. It needs an enabled agent.</summary>
    public void UpdateView()
    {
        if (NavMeshAgent is not { Enabled: true }) return;

        var yaw = Node.EulerAngles.Y;
        var target = Rotations.Look(NavMeshAgent.Destination - Node.Position, fallback: Node.Rotation);
        _nonLockableAngle = Maths.DeltaAngle(yaw, target.ToEuler().Y);
        if (_canUpdateAngle) _lockableAngle = _nonLockableAngle;
        PushParameters();

        _eulerAngles = Vector3.Zero;
        if (LookAlongVerticalDirection) TiltToGround();

        // Writing the same pose back would let the heading of one who stands creep by rounding.
        var pose = Rotations.Euler(_eulerAngles with { Y = yaw });
        if (Rotations.Angle(pose, Node.Rotation) > 1e-3f) Node.Rotation = pose;
    }

    public virtual void OnRootMotion() => FollowAnimation();

    protected override void OnCreate()
    {
        Animator = Get<Animator>();
        NavMeshAgent = Get<NavMeshAgent>();
        _groundLayer = LayerSet.Named(LayerGround);
    }

    /// <summary>While a state has switched root motion on, the animation itself moves and turns the character.</summary>
    protected void ApplyOrFollowAnimation()
    {
        if (Animator is { ApplyRootMotion: true }) Animator.ApplyOwnRootMotion();
        else FollowAnimation();
    }

    private void FollowAnimation()
    {
        if (Animator is null) return;

        if (Clock.Delta > 0) NavMeshAgent?.Speed = Animator.DeltaPosition.Length() / Clock.Delta;
        if (!RotateTransform) Node.Rotation = Animator.RootRotation;
    }

    private void PushParameters()
    {
        Animator?.SetBool(_runHash, _run);
        Animator?.SetFloat(_lockableAngleHash, _lockableAngle);
        Animator?.SetFloat(_nonLockableAngleHash, _nonLockableAngle);
    }

    private void TiltToGround()
    {
        if (!Physics.Raycast(new Ray(Node.Position, -Vector3.UnitY), out var ground, GroundRayLength, _groundLayer)) return;

        if (!_normal.IsNear(ground.Normal))
            Tween.To(this, () => _normal, normal => _normal = normal, ground.Normal, TiltSeconds).WithEase(Ease.InOutCirc);

        var forward = Node.Forward;
        _rotation = Rotations.Look(forward - Vector3.Dot(forward, _normal) * _normal, up: _normal);
        _eulerAngles = _rotation.ToEuler();
    }
}
