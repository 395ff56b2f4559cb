using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>Collects four-cornered pieces and draws them in one call. Each has a free parameter in its normal's fourth part.</summary>
internal sealed class QuadBatch(Gpu gpu) : IDisposable
{
    private readonly GpuMesh _mesh = new(gpu);
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public static Vertex Corner(Vector3 position, Vector2 uv, Color color, float parameter = 0) =>
        new(position, new Vector4(0, 0, 0, parameter), color.ToVector(), uv);

    /// <summary>Adds a rectangle that reaches so far right and up from its centre.</summary>
    public void Add(Vector3 center, Vector3 right, Vector3 up, Rect uv, Color color, float parameter = 0)
    {
        var corner = Corner(center - right - up, uv.Min, color, parameter);
        Add(
            corner,
            corner with { Position = center - right + up, Extra = new(uv.X, uv.Max.Y) },
            corner with { Position = center + right + up, Extra = uv.Max },
            corner with { Position = center + right - up, Extra = new(uv.Max.X, uv.Y) });
    }

    public void Add(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var first = _vertices.Count;
        _vertices.AddRange(a, b, c, d);
        _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    /// <summary>Draws what was collected with the current program, and forgets it.</summary>
    public void Flush()
    {
        if (_indices.Count == 0) return;

        _mesh.Fill(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices), usage: BufferUsageARB.StreamDraw).Draw();
        _vertices.Clear();
        _indices.Clear();
    }

    public void Dispose() => _mesh.Dispose();
}
