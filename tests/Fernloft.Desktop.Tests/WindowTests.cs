using Fernloft.Desktop.Demo;

namespace Fernloft.Desktop.Tests;

/// <summary>Starts the real game process and drives its window the way a player would.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly string _folder = PlatformTests.TempFolder();

    [WindowFact]
    public void A_real_click_and_key_change_the_captured_frame()
    {
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var captures = Path.Combine(_folder, "captures");
        using var game = GameProcess.Start(Path.Combine(_folder, "data"), new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            ["FERNLOFT_CAPTURE"] = captures,
            ["SDL_VIDEO_DRIVER"] = null,
            ["WAYLAND_DISPLAY"] = null,
        });
        var search = Tools.Run("xdotool", display.Name, Patience, "search", "--sync", "--onlyvisible", "--name", "^Fernloft$");
        var window = search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        Assert.True(window is not null, $"no window appeared; the game said: {game.Stderr} {game.LogText}");
        Xdo(display, "windowfocus", "--sync", window);
        Assert.True(game.WaitForLog("First frame shown", Patience), game.LogText);
        Assert.Contains("Video driver: x11", game.LogText);

        var before = CaptureFrame(display, game, captures, 1);
        Xdo(display, "mousemove", "--window", window, "40", "60", "click", "1");
        var afterClick = CaptureFrame(display, game, captures, 2);
        Xdo(display, "key", "space");
        var afterKey = CaptureFrame(display, game, captures, 3);

        Assert.Equal(Rgba(DemoBackdrop.Palette[0]), Centre(before));
        Assert.Equal(Rgba(DemoBackdrop.Palette[1]), Centre(afterClick));
        Assert.Equal(Rgba(DemoBackdrop.Palette[2]), Centre(afterKey));
        Assert.InRange(before.Width * 16f / before.Height, 8.9f, 9.1f);
        Assert.Equal(Centre(afterKey), afterKey.At(0, 0)); // the capture holds the picture, not the bars
        Assert.Contains("Demo: key Space pressed", game.LogText);

        // A landscape window letterboxes the portrait picture: a click in the bars is no touch.
        Xdo(display, "windowsize", "--sync", window, "800", "600");
        Assert.True(game.WaitForLog("Viewport 338x600 at 231,0", Patience), game.LogText);
        Xdo(display, "mousemove", "--window", window, "50", "300", "click", "1");
        var barClicked = CaptureFrame(display, game, captures, 4);
        Xdo(display, "mousemove", "--window", window, "400", "300", "click", "1");
        var pictureClicked = CaptureFrame(display, game, captures, 5);
        Assert.Equal((338, 600), (barClicked.Width, barClicked.Height));
        Assert.Equal(Rgba(DemoBackdrop.Palette[2]), Centre(barClicked));
        Assert.Equal(Rgba(DemoBackdrop.Palette[3]), Centre(pictureClicked));
        Assert.Contains("Demo: pointer pressed at 169,300", game.LogText);

        Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    [Fact]
    public void Closing_gives_focus_pause_and_quit_notices_in_order_and_exits_cleanly()
    {
        // The offscreen driver draws without any display, as headless screenshots do.
        using var game = GameProcess.Start(Path.Combine(_folder, "data"), new Dictionary<string, string?>
        {
            ["SDL_VIDEO_DRIVER"] = "offscreen",
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
        });
        Assert.True(game.WaitForLog("First frame shown", Patience), game.Stderr + game.LogText);
        Assert.Contains("Video driver: offscreen", game.LogText);
        Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
        var log = game.LogText;
        var focus = log.IndexOf("Demo: focus lost", StringComparison.Ordinal);
        var pause = log.IndexOf("Demo: paused", StringComparison.Ordinal);
        var quit = log.IndexOf("Demo: quit", StringComparison.Ordinal);
        Assert.True(pause > 0 && quit > pause && (focus < 0 || focus < pause), log);
        Assert.Equal("", game.Stderr);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_fails()
    {
        using var game = GameProcess.Start(Path.Combine(_folder, "data"), new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEO_DRIVER"] = null,
        });
        var code = game.WaitForExit(Patience);
        Assert.NotNull(code);
        Assert.NotEqual(0, code);
        var lines = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("Fernloft needs a display: ", lines[0]);
    }

    private static PngImage CaptureFrame(XDisplay display, GameProcess game, string folder, int number)
    {
        Xdo(display, "key", "F12");
        var path = Path.Combine(folder, $"frame-{number}.png");
        var until = DateTime.UtcNow + Patience;
        while (!File.Exists(path) && DateTime.UtcNow < until && !game.HasExited)
        {
            Thread.Sleep(50);
        }
        Assert.True(File.Exists(path), $"no capture {number}; the game logged: {game.LogText}");
        return PngImage.Read(File.ReadAllBytes(path));
    }

    private static (byte, byte, byte, byte) Centre(PngImage image) => image.At(image.Width / 2, image.Height / 2);

    private static (byte, byte, byte, byte) Rgba(Engine.Rendering.Color c)
    {
        var packed = c.ToRgba32();
        return ((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), 255);
    }

    private static void Xdo(XDisplay display, params string[] args)
    {
        var (code, _) = Tools.Run("xdotool", display.Name, Patience, args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed with {code}");
    }

    private static void Signal(GameProcess game, string signal)
        => Assert.Equal(0, Tools.Run("kill", "", Patience, "-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Code);

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
