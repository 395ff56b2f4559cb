using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>Draws what the main camera sees into the window.</summary>
internal sealed class SceneRenderer(GL gl)
{
    public void Draw()
    {
        var background = Camera.Main?.Background ?? Color.Black;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);
        gl.ClearColor(background.R, background.G, background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
