using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>How the next triangles meet what is already drawn.</summary>
[Flags]
internal enum DrawState
{
    Overwrite = 0,
    TestDepth = 1,
    WriteDepth = 2,
    FrontsOnly = 4,
    BacksOnly = 8,

    /// <summary>Adds the shader's first output, and dims what is behind by its second. The alpha channel holds the glow.</summary>
    Blend = 16,
    Solid = TestDepth | WriteDepth | FrontsOnly,
    Translucent = TestDepth | Blend,
}

/// <summary>
/// The OpenGL context with the tools that all passes share. It knows each program and state that the passes can draw with, and
/// notes each that is drawn with.
/// </summary>
internal sealed class Gpu
{
    private readonly GL _gl;
    private readonly List<Drawing> _declared = [];
    private readonly HashSet<Drawing> _isDeclared = [];
    private readonly GpuProgram _blur;
    private readonly GpuMesh _cover;
    private GpuMesh? _sample;
    private GpuProgram? _program;
    private DrawState _state;

    public Gpu(GL gl)
    {
        _gl = gl;
        _blur = Program("blur", "PLAIN", [DrawState.Overwrite]);
        _cover = new GpuMesh(this).Fill([Corner(-1, -1), Corner(-1, 3), Corner(3, -1)], [0, 1, 2]);
    }

    public GL Gl => _gl;

    /// <summary>Each program in each state that it may be drawn in, in the order of their declaration.</summary>
    public IReadOnlyList<Drawing> Declared => _declared;

    /// <summary>Where each program and state is noted at its first draw; it takes no memory once all have been drawn.</summary>
    public HashSet<Drawing> Drawn { get; set; } = [];

    /// <summary>
    /// A program of the folder "Shaders", with the states that it may be drawn in. The warm-up draws it in each of them, and a
    /// draw in any other is logged once.
    /// </summary>
    public GpuProgram Program(string name, string variant, ReadOnlySpan<DrawState> states, string? captured = null)
    {
        var program = new GpuProgram(_gl, name, variant, captured, this);
        foreach (var state in states)
        {
            if (_isDeclared.Add(new(program, state))) _declared.Add(new(program, state));
        }

        return program;
    }

    public void Set(DrawState state)
    {
        _state = state;
        Switch(EnableCap.DepthTest, Has(DrawState.TestDepth));
        Switch(EnableCap.CullFace, Has(DrawState.FrontsOnly | DrawState.BacksOnly));
        Switch(EnableCap.Blend, Has(DrawState.Blend));
        _gl.DepthMask(Has(DrawState.WriteDepth));
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.FrontFace(Has(DrawState.BacksOnly) ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        _gl.BlendFunc(BlendingFactor.One, Has(DrawState.Blend) ? (BlendingFactor)GLEnum.OneMinusSrc1Alpha : BlendingFactor.Zero);

        bool Has(DrawState flags) => (state & flags) != 0;
    }

    public void Clear(Color color)
    {
        _gl.DepthMask(true);
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Lets the driver start on what it has been given so far, without waiting for it.</summary>
    public void Flush() => _gl.Flush();

    /// <summary>Runs the current program over the whole target.</summary>
    public void Cover() => _cover.Draw();

    /// <summary>Softens a target by way of a spare one of its size; the step is in texels.</summary>
    public void Blur(GpuTarget target, GpuTarget spare, float step)
    {
        Set(DrawState.Overwrite);
        Pass(target, spare, new(step / target.Size.Width, 0, 0, 0));
        Pass(spare, target, new(0, step / target.Size.Height, 0, 0));

        void Pass(GpuTarget from, GpuTarget to, Vector4 way)
        {
            to.Bind();
            from.Texture.Bind();
            _blur.Use().Set("uStep", way);
            Cover();
        }
    }

    /// <summary>
    /// Draws a small triangle in the middle of the bound target, as a model placed at the origin; a program that captures runs
    /// over it instead.
    /// </summary>
    public void DrawSample(Drawing drawing)
    {
        Set(drawing.State);
        drawing.Program.Use().Set("uPose", Matrix4x4.Identity).Set("uColor", Color.White);
        // With strands, as the sampler's scene draws meshes without: the driver compiles a program's vertex stage again for
        // each way its inputs are laid out, and a strand's way comes from a buffer of its own.
        var strand = new Strand(Vector3.UnitX / 100);
        _sample ??= new GpuMesh(this).Fill([Corner(-0.5f, 0.5f), Corner(0.5f, 0.5f), Corner(0, 0.9f)], [0, 1, 2], [strand, strand, strand]);
        if (!drawing.Program.Captures)
        {
            _sample.Draw();
            return;
        }

        _gl.Enable(EnableCap.RasterizerDiscard);
        _sample.Capture();
        _gl.Disable(EnableCap.RasterizerDiscard);
    }

    /// <summary>Called by a program as it comes into use.</summary>
    public void Note(GpuProgram program) => _program = program;

    /// <summary>Called by a mesh as it is drawn with the program in use.</summary>
    public void NoteDraw()
    {
        if (_program is null || !Drawn.Add(new(_program, _state)) || _isDeclared.Contains(new(_program, _state))) return;

        Log.Warning($"The shader \"{_program}\" is drawn as {_state}, which its pass does not declare, and may not have been warmed up.");
    }

    private static Vertex Corner(float x, float y) => new(new(x, y, 1), 0, 0, (new Vector2(x, y) + Vector2.One) / 2);

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn) _gl.Enable(capability);
        else _gl.Disable(capability);
    }
}
