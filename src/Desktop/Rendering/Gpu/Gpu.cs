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

/// <summary>The OpenGL context with the tools that all passes share.</summary>
internal sealed class Gpu(GL gl)
{
    private readonly GpuProgram _blur = new(gl, "blur");
    private readonly GpuMesh _cover = new GpuMesh(gl).Fill([Corner(-1, -1), Corner(-1, 3), Corner(3, -1)], [0, 1, 2]);

    public GL Gl => gl;

    public void Set(DrawState state)
    {
        Switch(EnableCap.DepthTest, Has(DrawState.TestDepth));
        Switch(EnableCap.CullFace, Has(DrawState.FrontsOnly | DrawState.BacksOnly));
        Switch(EnableCap.Blend, Has(DrawState.Blend));
        gl.DepthMask(Has(DrawState.WriteDepth));
        gl.DepthFunc(DepthFunction.Lequal);
        gl.FrontFace(Has(DrawState.BacksOnly) ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BlendFunc(BlendingFactor.One, Has(DrawState.Blend) ? (BlendingFactor)GLEnum.OneMinusSrc1Alpha : BlendingFactor.Zero);

        bool Has(DrawState flags) => (state & flags) != 0;
    }

    public void Clear(Color color)
    {
        gl.DepthMask(true);
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Lets the driver start on what it has been given so far, without waiting for it.</summary>
    public void Flush() => gl.Flush();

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

    private static Vertex Corner(float x, float y) => new(new(x, y, 1), 0, 0, (new Vector2(x, y) + Vector2.One) / 2);

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn) gl.Enable(capability);
        else gl.Disable(capability);
    }
}
