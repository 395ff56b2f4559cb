namespace Diorama;

/// <summary>Where a ray met a collider. Meshes and boxes give a texture coordinate.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal, Vector2 TextureCoordinate)
{
    public SceneNode Node => Collider.Node;
}

internal readonly record struct SurfaceHit(float Distance, Vector3 Normal, Vector2 TextureCoordinate);

internal static class RayMaths
{
    /// <summary>A ray that starts this little behind a surface still hits it, as from the feet of one who stands there.</summary>
    public const float Skin = 1e-3f;

    /// <summary>Whether a ray, given by the reciprocal of its direction, comes within the skin of a box.</summary>
    public static bool Reaches(Vector3 origin, Vector3 reciprocal, in Bounds box, float maxDistance)
    {
        var toMin = (box.Min - new Vector3(Skin) - origin) * reciprocal;
        var toMax = (box.Max + new Vector3(Skin) - origin) * reciprocal;
        var (near, far) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
        var entry = Math.Max(Math.Max(near.X, near.Y), Math.Max(near.Z, 0));
        return entry <= Math.Min(Math.Min(far.X, far.Y), Math.Min(far.Z, maxDistance));
    }
}
