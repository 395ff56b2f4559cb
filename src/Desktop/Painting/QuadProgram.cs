using Silk.NET.OpenGL;

namespace Zarn.Desktop.Painting;

/// <summary>
/// Draws one tinted texture with a variant of "stamp.glsl". Each way of filling has a program of its own, as a software renderer
/// pays for every branch on every pixel.
/// </summary>
internal sealed class QuadProgram(GL gl, string variant)
{
    private readonly GpuProgram _program = new(gl, "stamp", variant);

    /// <param name="area">What the texture covers before it is stretched, where the shape runs from 0 to its size.</param>
    public void Draw(Matrix3x2 toClip, Vector2 size, Rect area, float stretch, in UiBrush brush)
    {
        var tint = brush.Tint;
        var (seam, seamUv) = stretch > 0 ? (area.Center.X, 0.5f) : (area.X, 0);
        _program.Use()
            .Set("uToClip", new Matrix4x4(toClip))
            .Set("uColumns", new Vector4(area.X, seam, seam + stretch, area.Max.X + stretch))
            .Set("uRows", new Vector4(area.Y, area.Max.Y, seamUv, 0))
            .Set("uShape", new Vector4(size, brush.FillAmount, 0))
            .Set("uTint", new Vector4(tint.R, tint.G, tint.B, 1) * tint.A);
        if (stretch > 0) gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 8);
        else gl.DrawArrays(PrimitiveType.TriangleStrip, 4, 4);
    }
}
