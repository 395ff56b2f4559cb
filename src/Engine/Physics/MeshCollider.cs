using System.Runtime.CompilerServices;

namespace Diorama;

/// <summary>The triangles of a mesh, which rays hit from both sides. It has no inside, so it makes no trigger contacts.</summary>
public sealed class MeshCollider : Collider
{
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> _trees = [];

    private Matrix4x4 _toLocal;
    private Mesh? _placedMesh;

    /// <summary>Without one, it takes that of its node's renderer.</summary>
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    private protected override Bounds Place()
    {
        _placedMesh = Matrix4x4.Invert(Node.WorldMatrix, out _toLocal) ? Mesh ?? Get<MeshRenderer>()?.Mesh : null;
        return _placedMesh?.Bounds.Transformed(Node.WorldMatrix) ?? Bounds.Around(Node.Position, Vector3.Zero);
    }

    private protected override SurfaceHit? Cast(Ray ray, float maxDistance)
    {
        if (_placedMesh is not { } mesh) return null;

        // The direction is left at its local length, so that distances stay those of the world.
        var (origin, direction) = (Vector3.Transform(ray.Origin, _toLocal), Vector3.TransformNormal(ray.Direction, _toLocal));
        if (_trees.GetValue(mesh, static mesh => new TriangleTree(mesh)).Cast(origin, direction, maxDistance) is not { } hit)
            return null;

        var uv = Vector2.Zero;
        for (var i = 0; i < 3; i++) uv += mesh.Uvs[mesh.Indices[3 * hit.Index + i]] * hit.Weights[i];
        var normal = Vector3.TransformNormal(hit.Normal, Matrix4x4.Transpose(_toLocal));
        return new SurfaceHit(hit.Distance, Vector3.Normalize(normal), uv);
    }
}
