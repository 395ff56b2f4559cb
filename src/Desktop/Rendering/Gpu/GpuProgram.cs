using System.IO;
using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>
/// A shader of the folder "Shaders", compiled at first use. Its file holds both stages under the defines VERTEX and FRAGMENT,
/// and follows "common.glsl". A variant is one define, or several with spaces between them.
/// </summary>
/// <param name="captured">An output of the vertex stage that <see cref="GpuMesh.Capture"/> keeps; such a program draws nothing.</param>
/// <param name="gpu">That of the 3D passes, which made it with the states that it is drawn in, and notes its draws.</param>
internal sealed unsafe class GpuProgram(GL gl, string name, string variant = "PLAIN", string? captured = null, Gpu? gpu = null)
{
    public const int MainUnit = 0;
    public const int GroundUnit = 1;
    public const int ExtraUnit = 2;

    private readonly Dictionary<string, int> _locations = [];
    private uint _handle;

    public bool Captures => captured is not null;

    public GpuProgram Use()
    {
        if (_handle == 0) Link();
        gl.UseProgram(_handle);
        gpu?.Note(this);
        return this;
    }

    public GpuProgram Set(string uniform, float value)
    {
        gl.Uniform1(Locate(uniform), value);
        return this;
    }

    public GpuProgram Set(string uniform, Vector4 value)
    {
        gl.Uniform4(Locate(uniform), value);
        return this;
    }

    public GpuProgram Set(string uniform, Color value) => Set(uniform, value.ToVector());

    public GpuProgram Set(string uniform, Matrix4x4 value)
    {
        gl.UniformMatrix4(Locate(uniform), 1, transpose: false, &value.M11);
        return this;
    }

    /// <summary>As "model FINE".</summary>
    public override string ToString() => $"{name} {variant}";

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        return reader.ReadToEnd();
    }

    private int Locate(string uniform) =>
        _locations.TryGetValue(uniform, out var location) ? location : _locations[uniform] = gl.GetUniformLocation(_handle, uniform);

    private void Link()
    {
        _handle = gl.CreateProgram();
        var vertex = Attach(ShaderType.VertexShader, "VERTEX");
        var fragment = Attach(ShaderType.FragmentShader, "FRAGMENT");
        if (captured is not null) gl.TransformFeedbackVaryings(_handle, 1, [captured], TransformFeedbackBufferMode.InterleavedAttribs);
        gl.LinkProgram(_handle);
        // The driver keeps a shader's compiled form for as long as a program holds it, and the program needs it no more.
        gl.DetachShader(_handle, vertex);
        gl.DetachShader(_handle, fragment);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader \"{name}\" does not link: {gl.GetProgramInfoLog(_handle)}");

        gl.UseProgram(_handle);
        gl.Uniform1(Locate("uGround"), GroundUnit);
        gl.Uniform1(Locate("uExtra"), ExtraUnit);
    }

    private uint Attach(ShaderType type, string stage)
    {
        var shader = gl.CreateShader(type);
        var defines = string.Concat(variant.Split(' ').Select(define => $"#define {define}\n"));
        gl.ShaderSource(shader, $"#version 330 core\n#define {stage}\n{defines}{Source("common")}\n#line 1\n{Source(name)}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The shader \"{name}\" does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(_handle, shader);
        gl.DeleteShader(shader);
        return shader;
    }
}
