namespace Fernloft.Engine.Platform;

/// <summary>
/// Graphics quality presets by name and the settings they carry. The renderer reads the current
/// preset's anti-aliasing and shadow values; the game picks a preset for the device.
/// </summary>
public sealed class QualitySettings
{
    private readonly string[] _names = { "Low", "High" };
    private int _level = 1;

    public IReadOnlyList<string> Names => _names;

    public int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, _names.Length - 1);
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
        return true;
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
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
