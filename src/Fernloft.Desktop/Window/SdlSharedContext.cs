using Fernloft.Desktop.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Fernloft.Desktop.Window;

/// <summary>
/// A second GL context in the share group of a window's own, made current by another thread with a hidden
/// window of its own (a surface may be current on one thread only); it draws only into framebuffers.
/// </summary>
internal sealed unsafe class SdlSharedContext : ISharedGlContext
{
    private readonly SDL_Window* _window;
    private SDL_GLContextState* _context;

    private SdlSharedContext(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    /// <summary>
    /// Creates the context while <paramref name="current"/>, the window's own, is current on the calling
    /// thread, and leaves that one current; null, with SDL's reason logged, where the driver refuses.
    /// </summary>
    public static SdlSharedContext? Create(SDL_Window* window, SDL_GLContextState* current)
    {
        var surface = SDL_CreateWindow("Fernloft drawing", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (surface == null)
        {
            Fernloft.Engine.Log.Info($"No second GL surface ({SDL_GetError()}); frames are drawn on one thread.");
            return null;
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var context = SDL_GL_CreateContext(surface);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(window, current);
        if (context == null)
        {
            Fernloft.Engine.Log.Info($"No second GL context ({SDL_GetError()}); frames are drawn on one thread.");
            SDL_DestroyWindow(surface);
            return null;
        }
        return new SdlSharedContext(surface, context);
    }

    public GL MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(_window, _context))
        {
            throw new InvalidOperationException("The second GL context could not be made current: " + SDL_GetError());
        }
        return GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
    }

    public void Release() => SDL_GL_MakeCurrent(_window, null);

    public void Dispose()
    {
        if (_context != null)
        {
            SDL_GL_DestroyContext(_context);
            SDL_DestroyWindow(_window);
            _context = null;
        }
    }
}
