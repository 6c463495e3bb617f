/*
 * Allocates a framebuffer whose size and sample count are fixed at construction, so a change of
 * either needs a new object. The constructor binds and fills each renderbuffer in turn through a
 * shared helper, attaches it, then checks completeness. The GL names stay owned here until
 * disposal, which needs the creating context current because framebuffers are not shared between
 * contexts.
 */
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>An offscreen framebuffer with colour and depth renderbuffers, multisampled when asked.</summary>
internal sealed class GlTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _color;
    private readonly uint _depth;

    public GlTarget(GL gl, int width, int height, int samples)
    {
        _gl = gl;
        // Set before any storage is allocated, since Storage reads these properties.
        Width = width;
        Height = height;
        Samples = samples;
        Framebuffer = gl.GenFramebuffer();
        // Still bound when the constructor returns, so the caller must bind whatever it draws to
        // next.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        _color = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _color);
        Storage(InternalFormat.Rgba8);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _color);
        _depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        Storage(InternalFormat.Depth24Stencil8);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, _depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            throw new InvalidOperationException($"Framebuffer {width}x{height} with {samples} samples is incomplete: {status}.");
        }
    }

    /// <summary>
    /// Shared by all targets and incremented atomically, so targets made on different threads get
    /// distinct serials; the first gets 1.
    /// </summary>
    private static int _serials;

    public uint Framebuffer { get; }

    /// <summary>Tells targets apart even when a new one is given the names of a deleted one.</summary>
    public int Serial { get; } = Interlocked.Increment(ref _serials);

    /// <summary>The colour renderbuffer, which contexts sharing objects can attach too.</summary>
    public uint Color => _color;

    /// <summary>The depth and stencil renderbuffer.</summary>
    public uint Depth => _depth;

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>
    /// Compares exactly: 0 and 1 samples do not match, though both allocate single-sampled storage.
    /// </summary>
    public bool Matches(int width, int height, int samples) => Width == width && Height == height && Samples == samples;

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depth);
    }

    /// <summary>
    /// Acts on the renderbuffer currently bound, so bind first. Both attachments take the same
    /// sample count, which completeness requires.
    /// </summary>
    private void Storage(InternalFormat format)
    {
        if (Samples > 1)
        {
            _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        }
        else
        {
            _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Width, (uint)Height);
        }
    }
}
