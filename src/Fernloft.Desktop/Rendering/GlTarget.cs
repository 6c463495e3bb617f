using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// An offscreen framebuffer: a colour texture, multisampled when asked, that the copy programs read,
/// and a depth renderbuffer.
/// </summary>
internal sealed class GlTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _depth;

    public unsafe GlTarget(GL gl, int width, int height, int samples)
    {
        _gl = gl;
        Width = width;
        Height = height;
        Samples = samples;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Color = gl.GenTexture();
        if (samples > 1)
        {
            gl.BindTexture(TextureTarget.Texture2DMultisample, Color);
            gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height, true);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2DMultisample, Color, 0);
            gl.BindTexture(TextureTarget.Texture2DMultisample, 0);
        }
        else
        {
            gl.BindTexture(TextureTarget.Texture2D, Color);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            // Filtered for scaling to the viewport; a copy of the same size reads texels directly.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Color, 0);
            gl.BindTexture(TextureTarget.Texture2D, 0);
        }
        _depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        if (samples > 1)
        {
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        }
        else
        {
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        }
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, _depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            throw new InvalidOperationException($"Framebuffer {width}x{height} with {samples} samples is incomplete: {status}.");
        }
    }

    public uint Framebuffer { get; }

    /// <summary>The colour texture: a plain 2D texture, or a multisampled one when <see cref="Samples"/> is above 1.</summary>
    public uint Color { get; }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    public bool Matches(int width, int height, int samples) => Width == width && Height == height && Samples == samples;

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteTexture(Color);
        _gl.DeleteRenderbuffer(_depth);
    }
}
