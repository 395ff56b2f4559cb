namespace Diorama;

/// <summary>A shape that rays hit and triggers notice while it is live. It follows its node and pushes nothing.</summary>
public abstract class Collider : Component
{
    private int _poseVersion = -1;
    private Bounds _bounds;

    /// <summary>Whether it reports the colliders that overlap it. Rays hit it either way.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>The layers of the colliders that it notices as a trigger.</summary>
    public LayerSet Notices { get; set => Reshape(ref field, value); } = LayerSet.All;

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>Rises whenever its shape or place in the world is found to have changed.</summary>
    internal int Revision { get; private set; }

    /// <summary>Casts a ray against this collider alone. A ray that starts inside a solid misses it.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return IsLive && ray.Direction != Vector3.Zero && Intersect(ray, maxDistance, out hit);
    }

    /// <summary>As <see cref="Raycast"/>, live or not.</summary>
    internal bool Intersect(Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (!RayMaths.Reaches(ray.Origin, Vector3.One / ray.Direction, Bounds, maxDistance)) return false;
        if (Cast(ray, maxDistance) is not { } surface || surface.Distance > maxDistance) return false;

        hit = new RayHit(this, surface.Distance, ray.At(surface.Distance), surface.Normal, surface.TextureCoordinate);
        return true;
    }

    internal void Refresh()
    {
        if (_poseVersion == Node.PoseVersion) return;

        _poseVersion = Node.PoseVersion;
        _bounds = Place();
        Revision++;
    }

    protected override void OnEnable() => PhysicsScene.Current.Add(this);

    protected override void OnDisable() => PhysicsScene.Current.Remove(this);

    /// <summary>Works out the shape in the world, and gives the box around it.</summary>
    private protected abstract Bounds Place();

    private protected abstract SurfaceHit? Cast(Ray ray, float maxDistance);

    private protected void Reshape<T>(ref T member, T value)
    {
        member = value;
        _poseVersion = -1;
    }
}

/// <summary>A convex collider with an inside. Only these make trigger contacts.</summary>
public abstract class SolidCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>Whether the two share a point, live or not.</summary>
    public bool Overlaps(SolidCollider other) => Bounds.Overlaps(other.Bounds) && (this, other) switch
    {
        (RoundCollider round, _) => round.Touches(other),
        (_, RoundCollider round) => round.Touches(this),
        _ => ((BoxCollider)this).Touches((BoxCollider)other),
    };

    /// <summary>How far a point lies outside the shape as last placed; 0 inside.</summary>
    internal abstract float DistanceTo(Vector3 point);
}
