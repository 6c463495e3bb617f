using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list with OpenGL 3.3 core. The scene is rendered at the screen's render size
/// into our own (multisampled) framebuffer, then scaled into the viewport; interface overlays follow at
/// the viewport's full resolution. While <see cref="KeepsPicture"/> is on, everything presented is also
/// kept for <see cref="ReadPixels"/>; while off, the frame goes straight into the bound window.
/// Repeats of a mesh and material draw as one instanced batch, and batches of static meshes whose
/// materials draw alike go out together as one multi-draw where the context offers it.
/// Must be created, used and disposed on the thread whose GL context is current.
/// </summary>
public sealed partial class GlRenderer : IDisposable
{
    private readonly GL _gl;
    private readonly GlShaderLibrary _shaders;
    private readonly GlResources _resources;
    private readonly uint _instanceBuffer;
    private readonly uint _skyVao;
    private readonly uint _globalsBuffer;
    private readonly uint _indirectBuffer;
    /// <summary>
    /// Depth clears take the unused stencil along: the depth buffers hold both, and clearing the depth
    /// alone makes a software rasteriser keep every stencil byte, reading and rewriting each value.
    /// </summary>
    private const ClearBufferMask DepthAndStencil = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;

    private readonly int _maxSamples;
    private readonly bool _multiDraw;
    private GlTarget? _scene;
    private GlTarget? _resolve;
    private GlTarget? _present;
    private bool _disposed;

    /// <summary>
    /// A renderer for the context current with <paramref name="gl"/>. Given a second context sharing its
    /// objects, it splits big frames between two threads on Mesa's software rasteriser (see
    /// <see cref="SplitsScene"/>); it owns that context either way.
    /// </summary>
    public GlRenderer(GL gl, ISharedGlContext? second = null)
    {
        _gl = gl;
        NativeHeap.KeepFreedMemory();
        _instanceBuffer = gl.GenBuffer();
        _skyVao = gl.GenVertexArray();
        _globalsBuffer = gl.GenBuffer();
        _indirectBuffer = gl.GenBuffer();
        gl.GetInteger(GLEnum.UniformBufferOffsetAlignment, out var align);
        align = Math.Max(1, align);
        _globalsStride = (GlPassGlobals.Size + align - 1) / align * align;
        _shaders = new GlShaderLibrary(gl);
        _resources = new GlResources(gl, _instanceBuffer);
        gl.GetInteger(GLEnum.MaxSamples, out _maxSamples);
        UsesBaseInstance = HasBaseInstance(gl);
        _multiDraw = HasExtension(gl, 4, 3, "GL_ARB_multi_draw_indirect");
        var renderer = gl.GetStringS(StringName.Renderer);
        OverlapsRasterising = IsSoftware(renderer);
        if (second is not null)
        {
            if (SharesOneRasteriser(renderer) && Environment.ProcessorCount >= ShareProcessors)
            {
                _split = new SplitSubmission(new GlSceneHelper(this, second));
            }
            else
            {
                second.Dispose();
            }
        }
    }

    /// <summary>
    /// Draw calls issued by the last <see cref="Render"/>: an instanced batch counts once, and so does a
    /// multi-draw of several meshes that draw alike.
    /// </summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Meshes drawn by the last <see cref="Render"/>, however submitted: each batch of instances once.</summary>
    public int LastMeshDraws { get; private set; }

    /// <summary>
    /// Whether batches of different static meshes that draw alike go to the driver as one multi-draw.
    /// Tests switch it off to compare pictures.
    /// </summary>
    internal bool MergesDraws { get; set; } = true;

    /// <summary>
    /// Whether each frame is drawn into a picture of our own, then copied into the window, so
    /// <see cref="ReadPixels"/> can read it afterwards (on by default). Off, the scene and the overlays go
    /// straight into the window's framebuffer inside the viewport: a software rasteriser then spares a
    /// copy of the whole picture every frame, and <see cref="ReadPixels"/> reads what the last frame that
    /// kept its picture presented.
    /// </summary>
    public bool KeepsPicture { get; set; } = true;

    /// <summary>
    /// Whether the frame is handed to the rasteriser in parts as it is submitted, the sky first, instead
    /// of all at the end (on by default with a software rasteriser, whose threads then fill the first
    /// parts' tiles while the calling thread still transforms and bins the rest). The picture is the same
    /// either way; tests switch it to compare.
    /// </summary>
    internal bool OverlapsRasterising { get; set; }

    /// <summary>How many times the last <see cref="Render"/> handed its work to the rasteriser before the end.</summary>
    internal int LastFlushes { get; private set; }

    /// <summary>Timestamp at which the last frame's scene draws were all issued, before any resolve, for measuring.</summary>
    internal long LastSubmitTicks { get; private set; }

    internal int ResidentMeshCount => _resources.MeshCount;

    /// <summary>Vertices the shared buffers of static meshes hold before they must grow.</summary>
    internal int ArenaVertexCapacity => _resources.Arena.VertexCapacity;

    /// <summary>
    /// Whether draws name their first instance (GL 4.2); otherwise each draw points the matrix attributes
    /// at its instances. Tests switch it off to check the older way.
    /// </summary>
    internal bool UsesBaseInstance { get; set; }

    /// <summary>Multi-draws name each command's first instance, so they need both.</summary>
    private bool CanMultiDraw => _multiDraw && UsesBaseInstance;

    public void Render(DrawList list, int viewportX, int viewportY, int viewportWidth, int viewportHeight, ScreenState screen)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _resources.CollectReleased();
        LastDrawCalls = 0;
        LastMeshDraws = 0;
        var vw = Math.Max(1, viewportWidth);
        var vh = Math.Max(1, viewportHeight);
        var samples = Math.Clamp(screen.AntiAliasing, 0, Math.Max(0, _maxSamples));
        var rw = Math.Max(1, screen.RenderWidth);
        var rh = Math.Max(1, screen.RenderHeight);
        var msaa = samples > 1 ? samples : 0;
        var keep = KeepsPicture;
        var passes = list.Passes;
        // A share still out from a frame that failed before waiting for it reads the arrays made again here.
        _split?.WaitForStray();
        ForgetState();
        _submission = OverlapsRasterising ? OverlappedSubmission.Instance : PlainSubmission.Instance;
        PreparePasses(passes, list.Globals);
        // Read once: the second context may get ready at any moment, and a split needs the target made for it.
        var splitting = SplitsScene && CanSplit;
        EnsureTargets(rw, rh, msaa, vw, vh, keep, splitting);
        // Where the presented picture goes: our own, or the window's framebuffer inside the viewport.
        var present = keep ? new Surface(_present!.Framebuffer, 0, 0, vw, vh) : new Surface(0, viewportX, viewportY, vw, vh);
        // At full size without multisampling the scene goes straight into the presented picture.
        var scene = _scene is null ? present : new Surface(_scene.Framebuffer, 0, 0, _scene.Width, _scene.Height);
        _gl.FrontFace(FrontFaceDirection.CW);
        UploadGlobals(passes, list.Globals, scene, present);
        if (_split is not null)
        {
            PlanSplit(passes, list.Globals, splitting ? (_scene ?? _present)! : null);
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, scene.Framebuffer);
        ClearWhole(scene);
        _gl.Enable(EnableCap.ScissorTest);
        for (var i = 0; i < passes.Count; i++)
        {
            if (!passes[i].IsOverlay)
            {
                DrawPass(i, passes[i], list.Globals, scene, vw);
            }
        }

        LastSubmitTicks = System.Diagnostics.Stopwatch.GetTimestamp();
        if (_scene is not null)
        {
            var source = scene;
            if (_resolve is not null)
            {
                // Multisampled pictures cannot be scaled in one blit: resolve first.
                var resolved = new Surface(_resolve.Framebuffer, 0, 0, _resolve.Width, _resolve.Height);
                Blit(scene, resolved, BlitFramebufferFilter.Nearest);
                source = resolved;
            }
            var same = source.Width == vw && source.Height == vh;
            Blit(source, present, same ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        }

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, present.Framebuffer);
        _depthCleared = false;
        _gl.Enable(EnableCap.ScissorTest);
        _scissor = new Rect(-1, -1, -1, -1);
        for (var i = 0; i < passes.Count; i++)
        {
            if (passes[i].IsOverlay)
            {
                DrawPass(i, passes[i], list.Globals, present, vw);
            }
        }
        _gl.BindVertexArray(0);
        _gl.Disable(EnableCap.ScissorTest);
        if (keep)
        {
            // Present: the window's own framebuffer gets the picture inside its viewport.
            _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _present!.Framebuffer);
            _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
            _gl.BlitFramebuffer(0, 0, vw, vh, viewportX, viewportY, viewportX + vw, viewportY + vh, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>
    /// RGBA bytes, bottom row first, of the last presented picture; x and y count from the viewport's
    /// bottom-left corner. Pixels outside the picture read as zero.
    /// </summary>
    public unsafe byte[] ReadPixels(int x, int y, int width, int height)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var result = new byte[Math.Max(0, width) * Math.Max(0, height) * 4];
        if (_present is null || width <= 0 || height <= 0)
        {
            return result;
        }
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(_present.Width, x + width);
        var y1 = Math.Min(_present.Height, y + height);
        if (x1 <= x0 || y1 <= y0)
        {
            return result;
        }
        var w = x1 - x0;
        var rows = new byte[w * (y1 - y0) * 4];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _present.Framebuffer);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = rows)
        {
            _gl.ReadPixels(x0, y0, (uint)w, (uint)(y1 - y0), PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        for (var row = y0; row < y1; row++)
        {
            System.Buffer.BlockCopy(rows, (row - y0) * w * 4, result, (((row - y) * width) + (x0 - x)) * 4, w * 4);
        }
        return result;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        DisposeShares();
        _shaders.Dispose();
        _gl.DeleteVertexArray(_skyVao);
        _gl.DeleteBuffer(_indirectBuffer);
        if (_main is not null)
        {
            // The rest belongs to the renderer whose shares this one drew.
            return;
        }
        _resources.Dispose();
        _scene?.Dispose();
        _resolve?.Dispose();
        _present?.Dispose();
        _gl.DeleteBuffer(_instanceBuffer);
        _gl.DeleteBuffer(_globalsBuffer);
    }

    /// <summary>
    /// Whether the context draws on the processor. A GPU gains nothing from a frame flushed in parts, and a
    /// tiling one may store and reload its tiles at each flush.
    /// </summary>
    private static bool IsSoftware(string? renderer)
        => renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("software", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Whether the context is Mesa's llvmpipe, whose contexts all hand their frames to one rasteriser that
    /// carries out whole hand-overs one at a time: only there may two contexts draw into one picture at
    /// once. Other software rasterisers fill pixels as each draw is submitted.
    /// </summary>
    private static bool SharesOneRasteriser(string? renderer)
        => renderer is not null && renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether draws can name their first instance, so the matrices need no re-pointing per draw.</summary>
    private static bool HasBaseInstance(GL gl) => HasExtension(gl, 4, 2, "GL_ARB_base_instance");

    /// <summary>Whether the context is at least the given version or offers the extension.</summary>
    private static bool HasExtension(GL gl, int needMajor, int needMinor, string extension)
    {
        gl.GetInteger(GLEnum.MajorVersion, out var major);
        gl.GetInteger(GLEnum.MinorVersion, out var minor);
        if (major > needMajor || (major == needMajor && minor >= needMinor))
        {
            return true;
        }
        gl.GetInteger(GLEnum.NumExtensions, out var count);
        for (uint i = 0; i < count; i++)
        {
            if (gl.GetStringS(StringName.Extensions, i) == extension)
            {
                return true;
            }
        }
        return false;
    }

    private void EnsureTargets(int width, int height, int samples, int viewportWidth, int viewportHeight, bool keep, bool splitting)
    {
        var sameSize = width == viewportWidth && height == viewportHeight;
        // Two contexts cannot both draw into the window's framebuffer, so while frames may be split every
        // frame goes through a picture of our own, the small ones too: the picture then never changes
        // with the split, nor is the target made again whenever a frame crosses the split's threshold.
        var needScene = samples > 1 || !sameSize || (splitting && !keep);
        if (!needScene)
        {
            _scene?.Dispose();
            _scene = null;
        }
        else if (_scene is null || !_scene.Matches(width, height, samples))
        {
            _scene?.Dispose();
            _scene = new GlTarget(_gl, width, height, samples);
        }
        var needResolve = samples > 1 && !sameSize;
        if (!needResolve)
        {
            _resolve?.Dispose();
            _resolve = null;
        }
        else if (_resolve is null || !_resolve.Matches(width, height, 0))
        {
            _resolve?.Dispose();
            _resolve = new GlTarget(_gl, width, height, 0);
        }
        // Frames that go straight into the window leave the kept picture as it was, for reading.
        if (keep && (_present is null || !_present.Matches(viewportWidth, viewportHeight, 0)))
        {
            _present?.Dispose();
            _present = new GlTarget(_gl, viewportWidth, viewportHeight, 0);
        }
    }

    /// <summary>Clears the surface's colour and depth; only its own rectangle, when it is part of the window.</summary>
    private void ClearWhole(Surface surface)
    {
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(surface.X, surface.Y, (uint)surface.Width, (uint)surface.Height);
        _gl.Viewport(surface.X, surface.Y, (uint)surface.Width, (uint)surface.Height);
        _gl.ColorMask(true, true, true, true);
        SetDepth(_depthTest, true);
        _gl.ClearColor(0f, 0f, 0f, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit | DepthAndStencil);
        _scissor = new Rect(surface.X, surface.Y, surface.Width, surface.Height);
        _depthCleared = true;
    }

    private void Blit(Surface from, Surface to, BlitFramebufferFilter filter)
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Framebuffer);
        _gl.BlitFramebuffer(from.X, from.Y, from.X + from.Width, from.Y + from.Height, to.X, to.Y, to.X + to.Width, to.Y + to.Height, ClearBufferMask.ColorBufferBit, filter);
    }

    /// <summary>A rectangle of a framebuffer that a picture is drawn into; framebuffer 0 is the window's.</summary>
    private readonly record struct Surface(uint Framebuffer, int X, int Y, int Width, int Height);
}
