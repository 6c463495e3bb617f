namespace Fernloft.Desktop.Window;

/// <summary>What an SDL event means for the window itself, beside any input it carries.</summary>
internal enum WindowSignal
{
    None,
    FocusGained,
    FocusLost,

    /// <summary>Minimised or hidden: the game is paused.</summary>
    Hidden,

    /// <summary>Restored or shown again.</summary>
    Shown,

    /// <summary>The drawable changed size or density; the viewport must be fitted again.</summary>
    Resized,
    CloseRequested,

    /// <summary>F12: save the next rendered frame.</summary>
    Capture,
}
