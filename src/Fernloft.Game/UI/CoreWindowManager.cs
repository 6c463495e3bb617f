using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>
/// The window manager: the registry of live windows by id (the window's object name), opening by id
/// (creating the window from its template the first time), closing one or all, and a queue that shows one
/// popup at a time. Its whole interface is static and does nothing without a live manager.
/// </summary>
[NothingPlaces("a framework base: the main core holds the game's WindowManager")]
public partial class CoreWindowManager : CoreManagerBase<CoreWindowManager>
{
    private readonly Dictionary<string, UI_Window> _windows = new(StringComparer.Ordinal);
    private readonly Queue<QueuedWindow> _queuedWindows = new();
    private readonly List<string> _loadingWindows = new();
    private UI_Window? _currentQueuedWindow;
    private string _loadingQeuedWindowID = "";

    public IReadOnlyDictionary<string, UI_Window> Windows => _windows;

    /// <summary>The popup of the queue now shown, or null.</summary>
    public UI_Window? CurrentQueuedWindow => _currentQueuedWindow.OrNull();

    public int QueuedCount => _queuedWindows.Count;

    /// <summary>The ids of the windows whose templates are being loaded now; a second open of one of them is dropped.</summary>
    public IReadOnlyList<string> LoadingWindows => _loadingWindows;

    /// <summary>Raised with the id of every window asked to open, before it is found or loaded; the verbose log lists them.</summary>
    public event Action<string>? WindowAsked;

    private static CoreWindowManager? Live => coreInstance.OrNull();

    public static UI_Window? GetWindow(string inWindowID) => GetWindow<UI_Window>(inWindowID);

    public static T? GetWindow<T>(string inWindowID) where T : UI_Window
        => Live is { } m && m._windows.TryGetValue(inWindowID, out var w) && w.Exists() ? w as T : null;

    public static void AddWindow(UI_Window inWindow)
    {
        if (Live is { } m && inWindow.Exists())
        {
            m._windows[inWindow.Entity.Name] = inWindow;
        }
    }

    public static void RemoveWindow(UI_Window inWindow)
    {
        if (Live is { } m && inWindow.Exists())
        {
            m._windows.Remove(inWindow.Entity.Name);
        }
    }

    public static void RemoveWindow(string inWindowID) => Live?._windows.Remove(inWindowID);

    public static void CloseWindow(string inWindowID, bool inAnimate)
        => GetWindow(inWindowID)?.Close(!inAnimate, inAnimate);

    public static void CloseWindow<T>(bool inAnimate) where T : UI_Window => CloseWindow(typeof(T).Name, inAnimate);

    /// <summary>Closes, animated, every open or opening window but the one given.</summary>
    public static void CloseAllWindows(UI_Window? inExceptionWindow)
    {
        if (Live is not { } m)
        {
            return;
        }
        foreach (var id in m._windows.Keys.ToArray())
        {
            if (m._windows.TryGetValue(id, out var w) && w.Exists() && w.CanClose && !ReferenceEquals(w, inExceptionWindow))
            {
                w.Close(true);
            }
        }
    }

    public static T? ToggleWindow<T>(string inWindowID) where T : UI_Window
    {
        var w = GetWindow<T>(inWindowID);
        w?.Toggle();
        return w;
    }

    public override void Init()
    {
        base.Init();
        WindowAsked -= LogAsked;
        WindowAsked += LogAsked;
    }

    private void LogAsked(string inWindowID) => Log("Opening window '" + inWindowID + "'");

    public override void Deinit()
    {
        base.Deinit();
        WindowAsked -= LogAsked;
        _queuedWindows.Clear();
        _loadingWindows.Clear();
        _currentQueuedWindow = null;
        _loadingQeuedWindowID = "";
    }
}
