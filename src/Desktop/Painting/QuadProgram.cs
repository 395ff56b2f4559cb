using Silk.NET.OpenGL;

namespace Zarn.Desktop.Painting;

/// <summary>
/// Draws one tinted texture as a strip of three quads, of which the middle one may stretch a single column. Each way of
/// filling has a program of its own, as a software renderer pays for every branch on every pixel.
/// </summary>
internal sealed class QuadProgram : IDisposable
{
    private const string Vertex = """
        uniform mat3x2 toClip;
        uniform vec4 columns, columnUvs;
        uniform vec2 rows, size;
        out vec2 uv, part;

        void main()
        {
            vec2 point = vec2(columns[gl_VertexID / 2], rows[gl_VertexID % 2]);
            uv = vec2(columnUvs[gl_VertexID / 2], 1 - gl_VertexID % 2);
            part = point / size;
            gl_Position = vec4(toClip * vec3(point, 1), 0, 1);
        }
        """;

    private const string Fragment = """
        uniform sampler2D stamp;
        uniform vec4 tint;
        uniform vec2 size;
        uniform float amount;
        in vec2 uv, part;
        out vec4 color;

        float horizontal() { return (amount - part.x) * size.x; }

        float vertical() { return (amount - part.y) * size.y; }

        float radial()
        {
            vec2 arm = (part - 0.5) * size;
            return (amount - fract(atan(arm.x, arm.y) / 6.2831853)) * 6.2831853 * length(arm);
        }

        void main() { color = COLOR; }
        """;

    private readonly GL _gl;
    private readonly uint _handle;
    private readonly int _toClip, _columns, _columnUvs, _rows, _size, _tint, _amount;

    /// <param name="color">The shader's expression for a pixel.</param>
    private QuadProgram(GL gl, string color)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, Vertex);
        Attach(ShaderType.FragmentShader, Fragment.Replace("COLOR", color));
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(_handle));

        (_toClip, _columns, _columnUvs, _rows) = (Uniform("toClip"), Uniform("columns"), Uniform("columnUvs"), Uniform("rows"));
        (_size, _tint, _amount) = (Uniform("size"), Uniform("tint"), Uniform("amount"));
    }

    public static QuadProgram Flat(GL gl) => new(gl, "tint");

    public static QuadProgram Whole(GL gl) => new(gl, "texture(stamp, uv) * tint");

    public static QuadProgram Filled(GL gl, FillMethod method) =>
        new(gl, $"texture(stamp, uv) * tint * clamp({method.ToString().ToLowerInvariant()}() + 0.5, 0.0, 1.0)");

    /// <param name="area">What the texture covers before it is stretched, where the shape runs from 0 to its size.</param>
    public unsafe void Draw(Matrix3x2 toClip, Vector2 size, Rect area, float stretch, in UiBrush brush)
    {
        var tint = brush.Tint;
        var seam = stretch > 0 ? area.Center.X : area.X;
        var seamUv = stretch > 0 ? 0.5f : 0;

        _gl.UseProgram(_handle);
        _gl.UniformMatrix3x2(_toClip, 1, false, &toClip.M11);
        _gl.Uniform4(_columns, area.X, seam, seam + stretch, area.Max.X + stretch);
        _gl.Uniform4(_columnUvs, 0f, seamUv, seamUv, 1f);
        _gl.Uniform2(_rows, area.Y, area.Max.Y);
        _gl.Uniform2(_size, size);
        _gl.Uniform4(_tint, new Vector4(tint.R, tint.G, tint.B, 1) * tint.A);
        _gl.Uniform1(_amount, brush.FillAmount);
        if (stretch > 0) _gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 8);
        else _gl.DrawArrays(PrimitiveType.TriangleStrip, 4, 4);
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private int Uniform(string name) => _gl.GetUniformLocation(_handle, name);

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, $"#version 330 core\n{source}");
        _gl.CompileShader(shader);
        _gl.AttachShader(_handle, shader);
        _gl.DeleteShader(shader);
    }
}
