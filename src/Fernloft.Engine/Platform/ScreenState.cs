namespace Fernloft.Engine.Platform;

/// <summary>
/// The screen as the game sees it: the host's viewport in pixels, its density, and the display
/// settings the game may change. A resolution cap changes only the render size.
/// </summary>
public sealed class ScreenState
{
    public int Width { get; internal set; } = 540;

    public int Height { get; internal set; } = 960;

    public float Dpi { get; internal set; } = 96f;

    /// <summary>Size the scene is rendered at before it is scaled to the viewport.</summary>
    public int RenderWidth { get; private set; } = 540;

    public int RenderHeight { get; private set; } = 960;

    public int TargetFrameRate { get; set; } = 60;

    public int VSyncCount { get; set; } = 1;

    public bool RunInBackground { get; set; }

    /// <summary>Multisampling for the scene: 0 off, else the sample count.</summary>
    public int AntiAliasing { get; set; } = 4;

    private int _capWidth;
    private int _capHeight;

    /// <summary>Called by the host when the window's drawable area changes.</summary>
    public void SetViewport(int width, int height, float dpi)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0 ? dpi : 96f;
        UpdateRenderSize();
    }

    /// <summary>Caps the render size; the picture still fills the viewport.</summary>
    public void SetResolution(int width, int height)
    {
        _capWidth = width;
        _capHeight = height;
        UpdateRenderSize();
    }

    private void UpdateRenderSize()
    {
        if (_capWidth <= 0 || _capHeight <= 0 || (_capWidth >= Width && _capHeight >= Height))
        {
            RenderWidth = Width;
            RenderHeight = Height;
            return;
        }
        var scale = Math.Min((float)_capWidth / Width, (float)_capHeight / Height);
        RenderWidth = Math.Max(1, (int)MathF.Round(Width * scale));
        RenderHeight = Math.Max(1, (int)MathF.Round(Height * scale));
    }
}
