namespace Fernloft.Engine.Platform;

/// <summary>
/// Graphics quality presets by name and the settings they carry: "High" draws smooth edges (4x
/// multisampling), "Low" draws none. The game picks a preset for the device.
/// </summary>
public sealed class QualitySettings
{
    private static readonly int[] AntiAliasingByLevel = { 0, 4 };
    private readonly string[] _names = { "Low", "High" };
    private readonly ScreenState? _screen;
    private int _level = 1;

    public QualitySettings()
    {
    }

    /// <summary>Presets that set the screen's anti-aliasing as they are chosen.</summary>
    public QualitySettings(ScreenState screen)
    {
        _screen = screen;
        Apply();
    }

    public IReadOnlyList<string> Names => _names;

    public int Level
    {
        get => _level;
        set
        {
            _level = Math.Clamp(value, 0, _names.Length - 1);
            Apply();
        }
    }

    public string LevelName => _names[_level];

    /// <summary>Selects a preset by name; false when there is none of that name.</summary>
    public bool SetLevel(string name)
    {
        var index = Array.IndexOf(_names, name);
        if (index < 0)
        {
            return false;
        }
        _level = index;
        Apply();
        return true;
    }

    private void Apply()
    {
        if (_screen is not null)
        {
            _screen.AntiAliasing = AntiAliasingByLevel[_level];
        }
    }

    public float ShadowDistance { get; set; } = 40f;

    /// <summary>0 none, 1 hard, 2 soft.</summary>
    public int ShadowQuality { get; set; }

    /// <summary>0 close fit, 1 stable fit.</summary>
    public int ShadowProjection { get; set; }

    /// <summary>Share of frame time given to background loading: 0 low .. 3 high.</summary>
    public int LoadingPriority { get; set; } = 2;

    /// <summary>Compiles shaders before they are first needed; the desktop renderer compiles all at start, so this does nothing.</summary>
    public void WarmUpShaders()
    {
    }

    /// <summary>Collects released memory at once.</summary>
    public static void CollectNow()
    {
        Fernloft.Engine.Assets.FullCollection.Run(waitForFinalisers: true);
    }
}
