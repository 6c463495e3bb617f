using Fernloft.Engine;

namespace Fernloft.Desktop.Window;

/// <summary>
/// Turns the window's focus, visibility and closing into the engine's focus, pause and quit notices.
/// Each notice goes out only when the state changes, so a window minimised and then closed pauses
/// (and saves) once; closing always ends focused-off and paused before the quit.
/// </summary>
internal sealed class WindowNotices
{
    private readonly Runtime _runtime;

    public WindowNotices(Runtime runtime, bool focused)
    {
        _runtime = runtime;
        Focused = focused;
    }

    public bool Focused { get; private set; }

    public bool Paused { get; private set; }

    public void SetFocus(bool focused)
    {
        if (Focused != focused)
        {
            Focused = focused;
            _runtime.NotifyFocus(focused);
        }
    }

    public void SetPaused(bool paused)
    {
        if (Paused != paused)
        {
            Paused = paused;
            _runtime.NotifyPause(paused);
        }
    }

    /// <summary>Focus lost, paused, then quit: the game's last save happens on that pause.</summary>
    public void Close()
    {
        SetFocus(false);
        SetPaused(true);
        _runtime.Quit();
    }
}
