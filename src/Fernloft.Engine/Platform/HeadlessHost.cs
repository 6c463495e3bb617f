using System.Numerics;
using Fernloft.Engine.Input;

namespace Fernloft.Engine.Platform;

/// <summary>
/// Runs the engine with no window: a manual clock and calendar, a fixed seed, injected input, a fresh
/// temporary data folder (deleted on dispose) and answers to web requests from a handler.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly bool _ownsFolder;

    public HeadlessHost(int seed = 1, string? dataFolder = null, string? shippedFolder = null)
    {
        RandomSeed = seed;
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "fernloft-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        ShippedFolder = shippedFolder ?? Path.Combine(DataFolder, "shipped");
        Calendar = new ManualCalendar(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        Web = new ScriptedWeb();
        Runtime = new Runtime(this);
        Runtime.Screen.SetViewport(540, 960, 96f);
        Runtime.System<Audio.AudioSystem>().PlayLog = PlayedClips;
    }

    /// <summary>Every clip a source of the game started, in order, with its group and frame.</summary>
    public List<Audio.PlayedClip> PlayedClips { get; } = new();

    public Runtime Runtime { get; }

    public string DataFolder { get; }

    public string ShippedFolder { get; }

    public string AppId { get; set; } = "com.fernloft.game";

    public string AppVersion { get; set; } = "1.0.0";

    public string PlatformName { get; set; } = "Linux";

    public string DeviceLanguage { get; set; } = "en";

    public string DeviceModel => "Headless";

    public string DeviceId => "headless-device";

    public float BatteryLevel { get; set; } = -1f;

    public bool IsNetworkReachable { get; set; } = true;

    public int RandomSeed { get; }

    public ManualCalendar Calendar { get; }

    ICalendar IHost.Calendar => Calendar;

    public ScriptedWeb Web { get; }

    IWebTransport IHost.Web => Web;

    public string? BackendUrl { get; set; }

    /// <summary>Stands in for a phone whose keyboard covers the lower screen; off, as on a desktop.</summary>
    public bool HasOnScreenKeyboard { get; set; }

    public List<string> OpenedUrls { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Whether background bundle opens answer after a fixed number of frames, for runs that repeat exactly.</summary>
    public bool SteadyLoads
    {
        get => Runtime.System<Assets.BundleSystem>().SteadyPace;
        set => Runtime.System<Assets.BundleSystem>().SteadyPace = value;
    }

    /// <summary>Seconds per frame that <see cref="Run"/> advances by default.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs frames, moving the calendar with the clock.</summary>
    public HeadlessHost Run(int frames = 1, double? seconds = null)
    {
        var dt = seconds ?? FrameSeconds;
        for (var i = 0; i < frames; i++)
        {
            Calendar.Advance(TimeSpan.FromSeconds(dt));
            Runtime.Frame(dt);
        }
        return this;
    }

    /// <summary>Runs frames until the condition holds; false when it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Run();
        }
        return condition();
    }

    public HeadlessHost RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds);
        return Run(frames);
    }

    public HeadlessHost Press(Key key)
    {
        Runtime.Input.Enqueue(InputEvent.KeyDown(key));
        Runtime.Input.Enqueue(InputEvent.KeyUp(key));
        return this;
    }

    public HeadlessHost Click(Vector2 position)
    {
        Runtime.Input.Enqueue(InputEvent.PointerMove(position));
        Runtime.Input.Enqueue(InputEvent.PointerDown(position));
        Runtime.Input.Enqueue(InputEvent.PointerUp(position));
        return this;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
