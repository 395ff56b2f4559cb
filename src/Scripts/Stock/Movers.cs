namespace Zarn.Graphs;

/// <summary>Turns a node toward a focus over a time, aiming from where the node stood at the start.</summary>
public sealed class LookAt(Action? finished = null) : GraphMember
{
    private SceneNode? _target;
    private SceneNode? _focusNode;
    private Vector3 _focus;
    private Vector3 _startPosition;
    private Quaternion _startRotation;
    private float _duration;
    private float _elapsed;
    private bool _isTurning;

    public enum LockAxis { None = 0, X = 1, Y = 2, Z = 3 }

    /// <summary>The only axis about which it turns.</summary>
    public LockAxis Lock { get; init; }

    /// <summary>Above 0, it turns at this rate, whatever time it is given.</summary>
    public float DegreesPerSecond { get; init; }

    /// <summary>
    /// Replaces a turn in progress; a time of 0 completes it inside the call. The focus is a node, which is followed, or a
    /// point; anything else stands for the point (0, 0, 1), and without a focus nothing starts.
    /// </summary>
    public void In(SceneNode? target, object? focus, float time)
    {
        if (!focus.IsAlive()) return;

        _target = target.IfAlive();
        (_startPosition, _startRotation) = (_target?.Position ?? default, _target?.Rotation ?? Quaternion.Identity);
        _focusNode = focus as SceneNode;
        _focus = _focusNode?.Position ?? focus as Vector3? ?? Vector3.UnitZ;
        (_duration, _elapsed, _isTurning) = (time, 0, true);
        if (time <= 0 && DegreesPerSecond <= 0) Update();
    }

    protected override void Update()
    {
        if (!_isTurning) return;

        if (_focusNode.IsAlive()) _focus = _focusNode.Position;
        var direction = _focus - _startPosition;
        if (Lock != LockAxis.None) direction[(int)Lock - 1] = 0;
        var goal = Rotations.Look(direction, fallback: _startRotation);

        var duration = DegreesPerSecond > 0 ? Rotations.Angle(_startRotation, goal) / DegreesPerSecond : _duration;
        var progress = duration > 0 ? _elapsed / duration : 1;
        _elapsed += Clock.Delta;
        _target.IfAlive()?.Rotation = Rotations.Slerp(_startRotation, goal, progress);
        if (progress < 1) return;

        _isTurning = false;
        Follow(finished);
    }
}

/// <summary>Moves a node in a straight line over a time.</summary>
public sealed class MoveToLocation(Action? finished = null) : GraphMember
{
    private SceneNode? _target;
    private Vector3 _from;
    private Vector3 _to;
    private float _duration;
    private float _elapsed;
    private bool _isMoving;

    /// <summary>Starts from where the node is now. A time of 0 places it at once and never reports a finish.</summary>
    public void In(SceneNode? target, Vector3 location, float time, bool asOffset = false)
    {
        _target = target.IfAlive();
        _from = _target?.Position ?? default;
        _to = asOffset ? _from + location : location;
        (_duration, _elapsed, _isMoving) = (time, 0, time != 0);
        if (!_isMoving) _target?.Position = _to;
    }

    /// <summary>Ends the move where it is, without a finish.</summary>
    public void Cancel() => _isMoving = false;

    protected override void Update()
    {
        if (!_isMoving) return;

        _elapsed += Clock.Delta;
        _isMoving = _elapsed < _duration;
        _target.IfAlive()?.Position = _isMoving ? Maths.Lerp(_from, _to, _elapsed / _duration) : _to;
        if (!_isMoving) Follow(finished);
    }
}
