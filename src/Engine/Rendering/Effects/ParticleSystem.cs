using System.Runtime.InteropServices;

namespace Diorama;

public enum ParticleLook { Dot, Star, Leaf, Ring, Heart, Puff, Drop, Note }

/// <summary>One particle. Its position is in the world, or relative to the node of a local system.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Lifetime, float Size, Color Color, float Angle, float Spin)
{
    public float Age { get; set; }

    /// <summary>From 0 at its birth to 1 at its end.</summary>
    public readonly float Progress => Age / Lifetime;
}

/// <summary>
/// Emits small soft pictures. It is its own renderer: disabling it only hides the particles, while switching its node off
/// ends them. A pair of numbers is a range from which each particle draws.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> _particles = [];
    private bool _isAwake;
    private bool _isBurstDue;
    private float _time;
    private float _owed;

    public ParticleLook Look { get; set; }

    /// <summary>Plays whenever its node becomes active.</summary>
    public bool AutoPlay { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>The seconds of one round of emission.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Starts as if it had been playing for a while.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 300;

    /// <summary>The size of the box around the node in which particles are born.</summary>
    public Vector3 Area { get; set; }

    public Vector2 Lifetime { get; set; } = Vector2.One;

    public Vector2 Speed { get; set; } = Vector2.One;

    /// <summary>The greatest angle between a particle's way and the node's +y; 180 is every direction.</summary>
    public float Spread { get; set; } = 25;

    public Vector2 Size { get; set; } = new(0.25f);

    /// <summary>The factor that a particle's size has reached at its end.</summary>
    public float Grow { get; set; } = 1;

    /// <summary>Each particle takes one of them.</summary>
    public List<Color> Colors { get; set; } = [Color.White];

    /// <summary>Gravity and wind, in the world's axes.</summary>
    public Vector3 Force { get; set; }

    /// <summary>How quickly particles lose their speed.</summary>
    public float Drag { get; set; }

    /// <summary>The speed of an aimless flutter.</summary>
    public float Wander { get; set; }

    /// <summary>The fastest turn, either way, in degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>From 0 to 1: how much particles shine and bloom.</summary>
    public float Glow { get; set; }

    /// <summary>Lays particles level, like rings on water, where otherwise they face the camera.</summary>
    public bool Flat { get; set; }

    /// <summary>Makes particles move with the node, where otherwise they trail behind it.</summary>
    public bool Local { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True until it has stopped emitting and its last particle has run out.</summary>
    public bool IsPlaying => IsEmitting || _particles.Count > 0;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Starts emitting, unless it is doing so already or its node is off.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.Begin());

    /// <summary>Ends the emission and lets the particles run out.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static system => system.IsEmitting = false);

    /// <summary>Removes the live particles; the emission goes on.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system._particles.Clear());

    /// <summary>Adds particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var random = World.Current.Service<Simulation>().Random;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++) _particles.Add(NewParticle(random));
    }

    protected override void OnCreate()
    {
        World.Current.Service<Simulation>();
        Showing<ParticleSystem>.Add(this);
        FollowNode();
    }

    protected override void OnEnable() => FollowNode();

    protected override void OnDisable() => FollowNode();

    protected override void OnDestroy()
    {
        Showing<ParticleSystem>.Remove(this);
        IsEmitting = false;
        _particles.Clear();
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (withChildren) Node.GetAllInChildren<ParticleSystem>(includeInactive: true).ForEach(action);
        else action(this);
    }

    private void FollowNode()
    {
        if (_isAwake == Node.IsActiveInHierarchy) return;

        _isAwake = !_isAwake;
        if (_isAwake)
        {
            if (AutoPlay) Begin();
        }
        else
        {
            IsEmitting = false;
            _particles.Clear();
        }
    }

    private void Begin()
    {
        if (IsEmitting || !Node.IsActiveInHierarchy) return;

        (IsEmitting, _isBurstDue, _time, _owed) = (true, true, 0, 0);
        for (var warmed = 0f; Prewarm && Loop && warmed < Lifetime.Y; warmed += Clock.MaxDelta) Advance(Clock.MaxDelta);
    }

    private void Advance(float seconds)
    {
        var force = Local ? Node.ToLocalDirection(Force) : Force;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + force * seconds) / (1 + Drag * seconds);
            particle.Angle += particle.Spin * seconds;

            // A particle's lifetime is as good a seed for its flutter as any.
            var flutter = Vector3.Sin(new Vector3(1.7f, 2.3f, 1.3f) * (particle.Age + particle.Lifetime * 97));
            particle.Position += (particle.Velocity + flutter * Wander) * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting) EmitDue(seconds);
    }

    private void EmitDue(float seconds)
    {
        _owed += Rate * seconds + (_isBurstDue ? Burst : 0);
        Emit((int)_owed);
        _owed %= 1;
        _time += seconds;
        _isBurstDue = _time >= Duration;
        if (_isBurstDue) (IsEmitting, _time) = (Loop, Maths.Repeat(_time, Duration));
    }

    private Particle NewParticle(Random random)
    {
        var rise = float.Lerp(1, MathF.Cos(float.DegreesToRadians(Spread)), random.NextSingle());
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var outward = MathF.Sqrt(Math.Max(0, 1 - rise * rise));
        var velocity = new Vector3(cos * outward, rise, sin * outward) * Within(Speed);
        var position = Area * new Vector3(Signed(), Signed(), Signed()) / 2;
        return new(
            Local ? position : Node.ToWorldPoint(position),
            Local ? velocity : Node.ToWorldDirection(velocity),
            Math.Max(Within(Lifetime), 0.01f),
            Within(Size),
            Colors is [] ? Color.White : Colors[random.Next(Colors.Count)],
            Angle: Spin == 0 ? 0 : Signed() * 180,
            Spin * Signed());

        float Within(Vector2 range) => float.Lerp(range.X, range.Y, random.NextSingle());
        float Signed() => random.NextSingle() * 2 - 1;
    }

    private sealed class Simulation
    {
        public Simulation() => World.Current.Loop.On(FramePhase.Presentation, Step);

        /// <summary>Not <see cref="Chance"/>, so that a change to an effect never changes what happens in the game.</summary>
        public Random Random { get; } = new(1);

        private static void Step()
        {
            var seconds = Clock.Delta;
            foreach (var system in Showing<ParticleSystem>.All)
            {
                system.FollowNode();
                if (system.IsPlaying) system.Advance(seconds);
            }
        }
    }
}
