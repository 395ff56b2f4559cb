namespace Diorama;

/// <summary>Rays against the live colliders, triggers included. Without a layer set, all layers count.</summary>
public static class Physics
{
    /// <summary>Finds the nearest hit. A ray that starts inside a solid misses that solid.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, LayerSet? layers = null)
    {
        hit = default;
        var wanted = layers ?? LayerSet.All;
        foreach (var collider in PhysicsScene.Current.Colliders)
        {
            if (wanted.Contains(collider.Node.Layer) && collider.Raycast(ray, out var nearer, maxDistance))
                (hit, maxDistance) = (nearer, nearer.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Finds the hit nearest to the start of a segment. A segment without length misses.</summary>
    public static bool CastSegment(Vector3 from, Vector3 to, out RayHit hit, LayerSet? layers = null) =>
        Raycast(new Ray(from, to - from), out hit, Vector3.Distance(from, to), layers);
}
