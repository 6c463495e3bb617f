/*
 * Runs the game as a separate process and checks it from outside, through its log, exit code,
 * error output and the frames it saves on F12. Window tests open an X display, start the game with
 * `Launch`, steer it with `Xdo`, look at pictures from `CaptureFrame` and finish with `Signal` and
 * a wait for exit code 0. The other tests start the process with no display at all. A temporary
 * folder holds the game's data and captures, and `Dispose` searches it for logged chart misses
 * before deleting it, so a test can still fail after its body has passed.
 */
namespace Fernloft.Desktop.Tests;

/// <summary>Starts the real game process and drives its window the way a player would.</summary>
[Collection(WallClockCollection.Name)]
public sealed partial class WindowTests : IDisposable
{
    /// <summary>
    /// The limit for one wait, not for a whole test. Waits that poll end as soon as their condition
    /// holds, so a generous value costs time only on failure.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    /// <summary>
    /// xUnit builds a new instance for each test, so tests do not see each other's saved data,
    /// while two launches inside one test can share it.
    /// </summary>
    private readonly string _folder = PlatformTests.TempFolder();

    [WindowFact]
    public void First_launch_answers_the_age_gate_by_mouse_and_the_second_launch_skips_it()
    {
        // Declared before the game so that it is disposed after it: a private server must outlive
        // the window drawn on it.
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var data = Path.Combine(_folder, "data");
        var captures = Path.Combine(_folder, "captures");
        var frames = 0;
        using (var game = Launch(display, data, captures, out var window))
        {
            Assert.True(game.WaitForLog("Scene 'Splash' loaded", Patience), game.LogText);

            // The gate's panel covers the upper middle of the picture, where the splash shows its sky.
            PngImage? gate = null;
            // A capture may still show the splash, so new ones are taken until the sampled point
            // has the panel's colour. In a 338x600 picture that point is (169, 150).
            var until = DateTime.UtcNow + Patience;
            while (gate is null && DateTime.UtcNow < until)
            {
                var frame = CaptureFrame(display, game, captures, ++frames);
                gate = IsPanel(frame.At(frame.Width / 2, frame.Height / 4)) ? frame : null;
            }
            Assert.True(gate is not null, "the age gate did not show; " + game.LogText);
            // The picture is portrait, 9 wide to 16 high; the small range allows for rounding to
            // whole pixels.
            Assert.InRange(gate.Width * 16f / gate.Height, 8.9f, 9.1f);
            var (w, h) = (gate.Width, gate.Height);

            // A drag upwards moves the list on to later years; the wheel then goes back to an adult's year.
            Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 55 / 100), "mousedown", "1");
            // Nine small moves from 53% to 37% of the height, with the button held down, make a
            // drag; one jump would give the game no path to follow.
            for (var y = 53; y >= 37; y -= 2)
            {
                Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * y / 100));
            }
            Xdo(display, "mouseup", "1");
            // Gives the list time to come to rest, so that the next capture does not catch it
            // moving.
            Thread.Sleep(800);
            var dragged = CaptureFrame(display, game, captures, ++frames);
            Assert.False(SameBand(gate, dragged, h * 48 / 100), "the drag did not move the list");
            // Button 4 is a wheel step upwards in X, so thirty clicks scroll back well past the
            // distance dragged.
            for (var i = 0; i < 30; i++)
            {
                Xdo(display, "click", "4");
            }
            Thread.Sleep(800);
            var wheeled = CaptureFrame(display, game, captures, ++frames);
            Assert.False(SameBand(dragged, wheeled, h * 48 / 100), "the wheel did not move the list");
            // Neither the drag nor the wheel may count as an answer; the level must wait for the
            // click below.
            Assert.DoesNotContain("Scene 'Main' loaded", game.LogText);

            Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 735 / 1000), "click", "1");
            Assert.True(game.WaitForLog("Scene 'Main_Menu' loaded", Patience), game.LogText);
            var log = game.LogText;
            var main = log.IndexOf("Scene 'Main' loaded", StringComparison.Ordinal);
            // `IndexOf` gives -1 for a missing line, which would pass the order check by itself,
            // hence the test for zero or more first.
            Assert.True(main >= 0 && main < log.IndexOf("Scene 'Main_Menu' loaded", StringComparison.Ordinal), log);
            Assert.DoesNotContain("ERROR", log);
            Signal(game, "TERM");
            Assert.Equal(0, game.WaitForExit(Patience));
        }

        // Asked once: the second launch goes to the level with no input at all.
        using var again = Launch(display, data, Path.Combine(_folder, "captures-2"), out _);
        Assert.True(again.WaitForLog("Scene 'Main_Menu' loaded", Patience), again.LogText);
        Signal(again, "TERM");
        Assert.Equal(0, again.WaitForExit(Patience));
    }

    [WindowFact]
    public void A_landscape_window_letterboxes_the_portrait_picture()
    {
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var captures = Path.Combine(_folder, "captures");
        using var game = Launch(display, Path.Combine(_folder, "data"), captures, out var window);
        Assert.True(game.WaitForLog("First frame shown", Patience), game.LogText);
        Assert.Contains("Video driver: x11", game.LogText);
        Xdo(display, "windowsize", "--sync", window, "800", "600");
        // 600 rows at 9:16 give 337.5 columns, rounded to 338, and the 462 columns left over split
        // into bars of 231 each.
        Assert.True(game.WaitForLog("Viewport 338x600 at 231,0", Patience), game.LogText);
        var frame = CaptureFrame(display, game, captures, 1);
        // The capture has the size of the viewport, not of the 800x600 window, so the bars are not
        // part of it.
        Assert.Equal((338, 600), (frame.Width, frame.Height));
        Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    [Fact]
    public void Without_a_window_system_it_still_boots_and_exits_cleanly_on_terminate()
    {
        // The offscreen driver draws without any display, as headless screenshots do.
        using var game = GameProcess.Start(Path.Combine(_folder, "data"), new Dictionary<string, string?>
        {
            ["SDL_VIDEO_DRIVER"] = "offscreen",
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
        });
        Assert.True(game.WaitForLog("Scene 'Splash' loaded", Patience), game.Stderr + game.LogText);
        Assert.Contains("Video driver: offscreen", game.LogText);
        Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.Equal("", game.Stderr);
    }

    /// <summary>
    /// Starts the game on the given display and returns once its window is found and focused.
    /// Entries in `more` are applied last, so they replace the defaults set here. The caller owns
    /// the returned process and must dispose it.
    /// </summary>
    internal static GameProcess Launch(XDisplay display, string data, string captures, out string window, IReadOnlyDictionary<string, string?>? more = null)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            ["FERNLOFT_CAPTURE"] = captures,
            ["SDL_VIDEO_DRIVER"] = null,
            ["WAYLAND_DISPLAY"] = null,
        };
        foreach (var (name, value) in more ?? new Dictionary<string, string?>())
        {
            environment[name] = value;
        }
        var game = GameProcess.Start(data, environment);
        // With `--sync` xdotool itself waits for a visible window of exactly this name; if several
        // match, the first id printed is used.
        var search = Tools.Run("xdotool", display.Name, Patience, "search", "--sync", "--onlyvisible", "--name", "^Fernloft$");
        var found = search.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        Assert.True(found is not null, $"no window appeared; the game said: {game.Stderr} {game.LogText}");
        window = found;
        // `CaptureFrame` sends F12 without naming a window, so the key goes to whichever one has
        // the focus.
        Xdo(display, "windowfocus", "--sync", window);
        return game;
    }

    internal static string At(int pixel) => pixel.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The cream of the kit's panels, against the warmer splash sky.</summary>
    internal static bool IsPanel((byte R, byte G, byte B, byte A) p) => p.R > 240 && p.G > 235 && p.B > 205;

    /// <summary>Whether a band of rows across the middle third is the same in both pictures.</summary>
    private static bool SameBand(PngImage a, PngImage b, int y)
    {
        // Compares 25 rows around `y` and stops at the first pixel that differs. For a 338x600
        // picture and y 288 that is columns 112 to 224 and rows 276 to 300. Both pictures need the
        // same size, and `y` must lie at least 12 rows from either edge.
        for (var x = a.Width / 3; x < a.Width * 2 / 3; x++)
        {
            for (var dy = -12; dy <= 12; dy++)
            {
                if (a.At(x, y + dy) != b.At(x, y + dy))
                {
                    return false;
                }
            }
        }
        return true;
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
        // Must come before the next check, since a null code also differs from 0 and would let a
        // game that never exited pass.
        Assert.NotNull(code);
        Assert.NotEqual(0, code);
        var lines = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("Fernloft needs a display: ", lines[0]);
    }

    /// <summary>Has the game save its next frame; a seated game's report is read meanwhile, so its pilot holds nothing up.</summary>
    internal static PngImage CaptureFrame(XDisplay display, GameProcess game, string folder, int number, Autopilot.SeatReport? seat = null)
    {
        // The game names the file, so `number` has to follow its count of captures in this folder,
        // from 1. Reusing a number would return the older picture at once.
        Xdo(display, "key", "F12");
        var path = Path.Combine(folder, $"frame-{number}.png");
        var until = DateTime.UtcNow + Patience;
        // Stops early if the game dies. The file is looked for again afterwards, so a frame saved
        // just before the exit still counts.
        while (!File.Exists(path) && DateTime.UtcNow < until && !game.HasExited)
        {
            seat?.Read();
            Thread.Sleep(50);
        }
        Assert.True(File.Exists(path), $"no capture {number}; the game logged: {game.LogText}");
        return PngImage.Read(File.ReadAllBytes(path));
    }

    internal static void Xdo(XDisplay display, params string[] args)
    {
        var (code, _) = Tools.Run("xdotool", display.Name, Patience, args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed with {code}");
    }

    /// <summary>
    /// Checks only that the signal was sent; callers wait for the exit themselves.
    /// </summary>
    internal static void Signal(GameProcess game, string signal)
        => Assert.Equal(0, Tools.Run("kill", "", Patience, "-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Code);

    public void Dispose()
    {
        // Read before the folder goes, because the logs are in it, but asserted last so that the
        // folder is removed even when there are misses.
        var misses = ShippedGameChecks.MissesLoggedUnder(_folder);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
        Assert.True(misses.Count == 0, "the game looked up chart rows that are missing:\n" + string.Join("\n", misses));
    }
}
