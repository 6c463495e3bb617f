using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Window;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// A hidden GL 3.3 core context with no display (the offscreen video driver), for renderer tests.
/// One at a time: tests that use it share one collection.
/// </summary>
internal sealed unsafe class GlTestContext : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    public GlTestContext(int width = 64, int height = 64)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new InvalidOperationException("No video: " + SDL_GetError());
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // The game window's depth and stencil, so frames drawn straight into this one cost what they cost there.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        _window = SDL_CreateWindow("Fernloft test", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (_window == null)
        {
            throw new InvalidOperationException("No window: " + SDL_GetError());
        }
        _context = SDL_GL_CreateContext(_window);
        if (_context == null)
        {
            throw new InvalidOperationException("No GL context: " + SDL_GetError());
        }
        SDL_GL_MakeCurrent(_window, _context);
        Gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>Waits until the renderer's second context, which sets itself up on its own thread, can take a share.</summary>
    public static void WaitUntilSplitting(GlRenderer renderer)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!renderer.CanSplit && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(10);
        }
        Assert.True(renderer.CanSplit, "The second context did not get ready.");
    }

    /// <summary>The colour of the window's own framebuffer from its corner, bottom row first; alpha reads as opaque, as the window may keep none.</summary>
    public byte[] ReadWindow(int width, int height)
    {
        var px = new byte[width * height * 4];
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = px)
        {
            Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        for (var i = 3; i < px.Length; i += 4)
        {
            px[i] = 255;
        }
        return px;
    }

    /// <summary>A second context sharing this one's objects, for a renderer's drawing thread; this one stays current.</summary>
    public ISharedGlContext CreateSharedContext()
        => SdlSharedContext.Create(_window, _context) ?? throw new InvalidOperationException("No second GL context.");

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
