namespace Diorama;

/// <summary>Takes over root motion: while one is enabled on an animator's node, the animator does not move the node itself.</summary>
public interface IRootMotionReceiver
{
    /// <summary>Called after the animator's step, in every frame in which time passes.</summary>
    void OnRootMotion();
}

/// <summary>Plays a controller's state machines on the nodes below it. Parameters need no declaration, and are always kept.</summary>
public sealed class Animator : PhasedComponent
{
    private readonly AnimatorParameters _parameters = new();
    private LayerPlayer[]? _layers;

    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field != value) (field, _layers) = (value, null);
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Moves the node by the clips' root motion, unless an <see cref="IRootMotionReceiver"/> does.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Keeps playing while game time is stopped.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>The root's displacement in this frame, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The node's rotation with this frame's root turn added.</summary>
    public Quaternion RootRotation => Node.Rotation * DeltaRotation;

    public int LayerCount => Layers.Length;

    private protected override FramePhase Phase => FramePhase.Animators;

    private LayerPlayer[] Layers =>
        _layers ??= [.. Controller?.Layers.Select((layer, index) => new LayerPlayer(this, _parameters, layer, index)) ?? []];

    private Pose Pose => field ??= new(Node);

    /// <summary>The id of a parameter, state, path or tag; the same in every run, and 0 for no name.</summary>
    public static int Hash(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;

        var hash = 2166136261;
        foreach (var letter in name) hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int id, bool value) => _parameters.Set(id, value ? 1 : 0);

    public void SetInteger(string name, int value) => _parameters.Set(Hash(name), value);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int id, float value) => _parameters.Set(id, value);

    /// <summary>It stays set until a transition consumes it.</summary>
    public void SetTrigger(string name) => _parameters.Set(Hash(name), 1, isTrigger: true);

    /// <summary>Also tells whether a trigger is still set.</summary>
    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => (float)_parameters[Hash(name)];

    /// <summary>During a transition, the state that is being left.</summary>
    public AnimatorStateInfo CurrentState(int layer = 0) => Layer(layer)?.Current ?? default;

    /// <summary>The state that a transition leads to; empty when there is none.</summary>
    public AnimatorStateInfo NextState(int layer = 0) => Layer(layer)?.Next ?? default;

    public bool IsInTransition(int layer = 0) => Layer(layer)?.IsInTransition ?? false;

    /// <inheritdoc cref="Play(int, int, float)"/>
    public void Play(string state, int layer = 0, float normalizedTime = 0) => Play(Hash(state), layer, normalizedTime);

    /// <summary>Cuts to a state, given by name or full path. Its behaviours hear of it in the next step.</summary>
    public void Play(int stateHash, int layer = 0, float normalizedTime = 0) => Layer(layer)?.CutTo(stateHash, normalizedTime);

    /// <summary>This animator's instances, of all layers and states.</summary>
    public List<T> GetBehaviours<T>() where T : class => [.. Layers.SelectMany(layer => layer.Behaviours).OfType<T>()];

    /// <summary>Moves and turns the node by this frame's root motion.</summary>
    public void ApplyOwnRootMotion()
    {
        Node.Position += DeltaPosition;
        Node.LocalRotation *= DeltaRotation;
    }

    protected override void OnDisable() => (DeltaPosition, DeltaRotation) = (Vector3.Zero, Quaternion.Identity);

    private protected override void Advance()
    {
        var delta = UsesRealTime ? Math.Min(Clock.RealDelta, Clock.MaxDelta) : Clock.Delta;
        var layers = Layers;
        foreach (var layer in layers) layer.Advance(delta * Speed);

        // Only now, so that one trigger can move several layers.
        _parameters.ConsumeUsed();
        if (IsDestroyed) return;

        foreach (var layer in layers) layer.AddTo(Pose);
        Pose.Apply();
        if (delta > 0 && layers is [var first, ..]) OfferRootMotion(first.RootVelocity * delta * Speed);
    }

    private LayerPlayer? Layer(int index) => index >= 0 && index < Layers.Length ? Layers[index] : null;

    private void OfferRootMotion(Vector2 travelAndYaw)
    {
        DeltaPosition = Node.Forward * travelAndYaw.X;
        DeltaRotation = Rotations.Euler(0, travelAndYaw.Y, 0);

        var isTaken = false;
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is not (IRootMotionReceiver receiver and Component { IsLive: true })) continue;

            isTaken = true;
            Log.Guard(receiver, static taker => taker.OnRootMotion());
        }

        if (!isTaken && ApplyRootMotion) ApplyOwnRootMotion();
    }
}
