using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>The one vertex layout of all shaders; each says what its fourth parts and its extra pair mean.</summary>
internal readonly record struct Vertex(Vector3 Position, uint Normal, uint Color, Vector2 Extra)
{
    public Vertex(Vector3 position, Vector4 normal, Vector4 color, Vector2 extra)
        : this(position, Pack(normal * 127), Pack(Vector4.Clamp(color, default, Vector4.One) * 255), extra)
    { }

    private static uint Pack(Vector4 parts)
    {
        var whole = Vector128.ConvertToInt32(Vector4.Round(parts).AsVector128());
        return (uint)(whole[0] & 255 | (whole[1] & 255) << 8 | (whole[2] & 255) << 16 | whole[3] << 24);
    }
}

/// <summary>
/// In half floats, the way to a vertex from the centre line of a part that may be drawn wider than it is (<see cref="Mesh.Strands"/>).
/// Only a mesh with strands has them, in a buffer of their own, so that other vertices stay small; a shader reads zero for
/// the others.
/// </summary>
internal readonly record struct Strand(uint XY, uint Z)
{
    public Strand(Vector3 way)
        : this(Halves(way.X, way.Y), Halves(way.Z, 0))
    { }

    private static uint Halves(float low, float high) =>
        BitConverter.HalfToUInt16Bits((Half)low) | (uint)BitConverter.HalfToUInt16Bits((Half)high) << 16;
}

/// <summary>Vertices and indices on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const uint CapturedSlot = 4;
    private const uint StrandSlot = 5;

    private readonly Gpu _gpu;
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private uint _strands;
    private int _count;
    private int _vertexCount;
    private uint _captured;

    public GpuMesh(Gpu gpu)
    {
        var gl = gpu.Gl;
        (_gpu, _gl, _array, _vertices, _indices) = (gpu, gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Describe(0, 3, VertexAttribPointerType.Float, offset: 0);
        Describe(1, 4, VertexAttribPointerType.Byte, offset: 12);
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, offset: 16);
        Describe(3, 2, VertexAttribPointerType.Float, offset: 20);

        void Describe(uint slot, int parts, VertexAttribPointerType type, int offset)
        {
            gl.EnableVertexAttribArray(slot);
            gl.VertexAttribPointer(slot, parts, type, type != VertexAttribPointerType.Float, (uint)sizeof(Vertex), (void*)offset);
        }
    }

    /// <summary>A normal's fourth part is the gloss, a colour's the glow, and the extra pair the texture coordinate.</summary>
    public static Vertex[] VerticesOf(Mesh mesh) =>
    [
        .. mesh.Positions.Select((position, i) => new Vertex(
            position,
            new Vector4(mesh.Normals[i], mesh.Finishes[i].Gloss),
            mesh.Colors[i].ToVector() with { W = mesh.Finishes[i].Glow },
            mesh.Uvs[i])),
    ];

    /// <summary>A model's mesh, followed where it has twins by their coarse vertices, with the twins' indices.</summary>
    public static GpuMesh OfModel(Gpu gpu, Mesh mesh)
    {
        if (mesh.Twins is not { } twins) return new GpuMesh(gpu).Fill(VerticesOf(mesh), mesh.Indices, StrandsOf(mesh.Strands));

        var ways = new Vector3[mesh.Positions.Length + twins.Coarse.Positions.Length];
        mesh.Strands.CopyTo(ways, 0);
        twins.Coarse.Strands.CopyTo(ways, mesh.Positions.Length);
        return new GpuMesh(gpu).Fill([.. VerticesOf(mesh), .. VerticesOf(twins.Coarse)], twins.Indices(), StrandsOf(ways));
    }

    /// <summary>Empty where every way is zero, as a shader then reads it.</summary>
    public static Strand[] StrandsOf(ReadOnlySpan<Vector3> ways)
    {
        if (!ways.ContainsAnyExcept(Vector3.Zero)) return [];

        var strands = new Strand[ways.Length];
        for (var i = 0; i < ways.Length; i++) strands[i] = new(ways[i]);
        return strands;
    }

    /// <param name="strands">For each vertex, or none where the mesh has no strands.</param>
    public GpuMesh Fill(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Strand> strands = default,
        BufferUsageARB usage = BufferUsageARB.StaticDraw)
    {
        _gl.BindVertexArray(_array);
        if (_captured != 0)
        {
            _gl.DisableVertexAttribArray(CapturedSlot);
            _gl.DeleteBuffer(_captured);
            _captured = 0;
        }

        if (strands.IsEmpty && _strands != 0)
        {
            _gl.DisableVertexAttribArray(StrandSlot);
            _gl.DeleteBuffer(_strands);
            _strands = 0;
        }
        else if (!strands.IsEmpty)
        {
            if (_strands == 0) _strands = _gl.GenBuffer();
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _strands);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, strands, usage);
            _gl.EnableVertexAttribArray(StrandSlot);
            _gl.VertexAttribPointer(StrandSlot, 3, VertexAttribPointerType.HalfFloat, false, (uint)sizeof(Strand), null);
        }

        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        (_count, _vertexCount) = (indices.Length, vertices.Length);
        return this;
    }

    /// <summary>
    /// Runs the program in use, which must capture a vec4, over each vertex once, and keeps what it gives as the input at
    /// location 4 of the programs that draw this mesh.
    /// </summary>
    public void Capture()
    {
        _gl.BindVertexArray(_array);
        if (_captured == 0)
        {
            _captured = _gl.GenBuffer();
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _captured);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(_vertexCount * sizeof(Vector4)), null, BufferUsageARB.StaticCopy);
            _gl.VertexAttribPointer(CapturedSlot, 4, VertexAttribPointerType.Float, false, (uint)sizeof(Vector4), null);
        }

        // A buffer must not be read while it is being written.
        _gl.DisableVertexAttribArray(CapturedSlot);
        _gpu.NoteDraw();
        _gl.BindBufferBase(BufferTargetARB.TransformFeedbackBuffer, 0, _captured);
        _gl.BeginTransformFeedback(PrimitiveType.Points);
        _gl.DrawArrays(PrimitiveType.Points, 0, (uint)_vertexCount);
        _gl.EndTransformFeedback();
        _gl.BindBufferBase(BufferTargetARB.TransformFeedbackBuffer, 0, 0);
        _gl.EnableVertexAttribArray(CapturedSlot);
    }

    public void Draw() => Draw(0, _count);

    public void Draw(int firstIndex, int count)
    {
        _gl.BindVertexArray(_array);
        _gpu.NoteDraw();
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    /// <summary>All runs in one call, so that the driver sets its state up once. None may be empty.</summary>
    public void Draw(IndexRuns runs)
    {
        if (runs.Ranges is [var (first, count)])
        {
            Draw(first, count);
            return;
        }

        _gl.BindVertexArray(_array);
        _gpu.NoteDraw();
        Span<uint> counts = stackalloc uint[runs.Ranges.Count];
        Span<nint> starts = stackalloc nint[runs.Ranges.Count];
        for (var i = 0; i < counts.Length; i++) (counts[i], starts[i]) = ((uint)runs.Ranges[i].Count, runs.Ranges[i].First * sizeof(int));
        fixed (nint* offsets = starts)
        {
            _gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, (void**)offsets, (uint)counts.Length);
        }
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
        _gl.DeleteBuffer(_captured);
        _gl.DeleteBuffer(_strands);
    }
}
