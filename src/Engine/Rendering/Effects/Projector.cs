namespace Diorama;

/// <summary>Casts a soft shadow on the ground under its node.</summary>
public sealed class Projector : Component
{
    /// <summary>Half the shadow's width and length, before the node's scale.</summary>
    public Vector2 Radius { get; set; } = new(0.55f);

    public float Strength { get; set; } = 0.8f;

    /// <summary>With a <see cref="ShadowCaster"/> beside it, it casts only while a live receiver takes its shadow.</summary>
    public bool IsCasting
    {
        get
        {
            if (!IsLive || Get<ShadowCaster>() is null) return IsLive;

            foreach (var receiver in Showing<ShadowReceiver>.All)
            {
                if (receiver.Projector == this) return true;
            }

            return false;
        }
    }

    protected override void OnEnable() => Showing<Projector>.Add(this);

    protected override void OnDisable() => Showing<Projector>.Remove(this);
}

/// <summary>Makes the shadow of the projector beside it fall away from a light, and depend on a <see cref="ShadowReceiver"/>.</summary>
public sealed class ShadowCaster : Component
{
    /// <summary>The node along whose +z the light shines; without one, the shadow lies straight below.</summary>
    public SceneNode? TargetDirection { get; set; }
}

/// <summary>Lets the ground take one projector's shadow.</summary>
public sealed class ShadowReceiver : Component
{
    public Projector? Projector { get; set; }

    protected override void OnEnable() => Showing<ShadowReceiver>.Add(this);

    protected override void OnDisable() => Showing<ShadowReceiver>.Remove(this);
}
