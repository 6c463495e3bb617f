using Fernloft.Engine;
using SDL;
using static SDL.SDL3;

namespace Fernloft.Desktop.Window;

/// <summary>
/// The SDL window with its GL 3.3 core context. Video must start or nothing can be shown; audio starts
/// separately and falls back to the silent dummy driver, so a machine without a sound card still plays.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private int _swapInterval = int.MinValue;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    /// <summary>Starts SDL's video; on failure answers SDL's reason.</summary>
    public static bool TryStartVideo(out string error)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Fernloft");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            error = Reason("no video driver could start");
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>Opens the portrait window and its GL context; null with SDL's reason on failure.</summary>
    public static SdlWindow? TryOpen(string title, out string error)
    {
        var usable = new SDL_Rect();
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        var (width, height) = WindowSizing.Initial(usable.w, usable.h);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, 0x2); // forward-compatible, required there
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            error = Reason("the window could not be created");
            return null;
        }
        SDL_SetWindowMinimumSize(window, 90, 160);
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            error = Reason("no OpenGL 3.3 core context");
            SDL_DestroyWindow(window);
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_StartTextInput(window);
        error = "";
        return new SdlWindow(window, context);
    }

    public nint GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>A second context sharing the window's, for the renderer's drawing thread; null where there is none.</summary>
    public SdlSharedContext? CreateSharedContext() => SdlSharedContext.Create(_window, _context);

    public (int Width, int Height) SizeInPoints
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(_window, &w, &h);
            return (w, h);
        }
    }

    public (int Width, int Height) SizeInPixels
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Physical pixels per inch, taking 96 as the density of an unscaled desktop.</summary>
    public float Dpi
    {
        get
        {
            var scale = SDL_GetWindowDisplayScale(_window);
            return scale > 0 ? 96f * scale : 96f;
        }
    }

    /// <summary>The display's refresh rate in hertz, or 0 when it does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode != null ? mode->refresh_rate : 0f;
        }
    }

    public bool IsHidden => (SDL_GetWindowFlags(_window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public bool HasFocus => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>False when the driver refused the last swap interval asked for.</summary>
    public bool SwapIntervalHonoured { get; private set; } = true;

    /// <summary>Sets the swap interval when it changes; 0 turns vertical sync off.</summary>
    public void SetSwapInterval(int interval)
    {
        if (interval == _swapInterval)
        {
            return;
        }
        _swapInterval = interval;
        SwapIntervalHonoured = SDL_GL_SetSwapInterval(interval);
        if (!SwapIntervalHonoured)
        {
            Log.Warning($"Swap interval {interval} refused: {Reason("unknown reason")}");
        }
    }

    public void Swap() => SDL_GL_SwapWindow(_window);

    public static float BatteryLevel()
    {
        int percent;
        var state = SDL_GetPowerInfo(null, &percent);
        return state == SDL_PowerState.SDL_POWERSTATE_ON_BATTERY && percent >= 0 ? percent / 100f : -1f;
    }

    public static bool OpenUrl(string url) => SDL_OpenURL(url);

    private static string Reason(string fallback)
    {
        var text = SDL_GetError();
        return string.IsNullOrWhiteSpace(text) ? fallback : text;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
    }
}
