using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>A texture that can be drawn into.</summary>
internal sealed class GpuTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _depth;
    private readonly bool _ownsDepth;

    /// <param name="depthOf">A target whose depth buffer this one uses too, if it is of the same size; otherwise it has its own.</param>
    public GpuTarget(GL gl, Resolution size, bool hasDepth = false, GpuTarget? depthOf = null)
    {
        (_gl, Handle, Texture) = (gl, gl.GenFramebuffer(), new(gl, size));
        Bind();
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Texture.Handle, 0);
        if (!hasDepth) return;

        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;
        _ownsDepth = depthOf is not { _depth: > 0 } || depthOf.Size != size;
        _depth = _ownsDepth ? gl.GenRenderbuffer() : depthOf!._depth;
        gl.BindRenderbuffer(Buffer, _depth);
        if (_ownsDepth) gl.RenderbufferStorage(Buffer, InternalFormat.DepthComponent24, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Buffer, _depth);
    }

    public uint Handle { get; }

    public GpuTexture Texture { get; }

    public Resolution Size => Texture.Size;

    /// <summary>Keeps a target while it has the wanted size, and otherwise replaces it.</summary>
    public static GpuTarget Fit(GL gl, ref GpuTarget? target, Resolution size, bool hasDepth = false, GpuTarget? depthOf = null)
    {
        if (target is not null && target.Size == size) return target;

        target?.Dispose();
        return target = new(gl, size, hasDepth, depthOf);
    }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        _gl.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Handle);
        if (_ownsDepth) _gl.DeleteRenderbuffer(_depth);
        Texture.Dispose();
    }
}
