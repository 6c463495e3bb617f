namespace Fernloft.Desktop.Tests;

public sealed partial class WindowTests
{
    [WindowFact]
    public void Play_from_the_menu_runs_the_track_until_the_pet_falls_and_the_results_show()
    {
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var captures = Path.Combine(_folder, "captures");
        using var game = Launch(display, Path.Combine(_folder, "data"), captures, out var window);
        Assert.True(game.WaitForLog("Scene 'Splash' loaded", Patience), game.LogText);
        var frames = 0;
        var gate = WaitForFrame(display, game, captures, ref frames, Patience, static f => IsPanel(f.At(f.Width / 2, f.Height / 4)));
        Assert.True(gate is not null, "the age gate did not show; " + game.LogText);
        var (w, h) = (gate.Width, gate.Height);
        Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 48 / 100));
        for (var i = 0; i < 6; i++)
        {
            Xdo(display, "click", "4");
        }
        Thread.Sleep(800);
        Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 735 / 1000), "click", "1");
        Assert.True(game.WaitForLog("Scene 'Main_Menu' loaded", Patience), game.LogText);

        // Play, then through the how-to-play pages by their Next button; the run starts after the intro.
        var menu = WaitForFrame(display, game, captures, ref frames, Patience, static f => IsOrange(f.At(f.Width * 3 / 10, f.Height * 847 / 1000)));
        Assert.True(menu is not null, "the menu's Play button did not show; " + game.LogText);
        Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 847 / 1000), "click", "1");
        Thread.Sleep(1500);
        for (var page = 0; page < 3; page++)
        {
            Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 747 / 1000), "click", "1");
            Thread.Sleep(1200);
        }

        // The run's pause button shows once the run is under way.
        var run = WaitForFrame(display, game, captures, ref frames, Patience, static f => IsBlue(f.At(f.Width * 79 / 100, f.Height * 94 / 1000)));
        Assert.True(run is not null, "the run did not start; " + game.LogText);

        // In the left lane, left alone, the pet soon runs into an obstacle; the results panel then fills the screen edge to edge near its top.
        Xdo(display, "key", "--window", window, "Left");
        var results = WaitForFrame(display, game, captures, ref frames, TimeSpan.FromSeconds(90),
            static f => IsPanel(f.At(f.Width / 10, f.Height * 12 / 100)) && IsPanel(f.At(f.Width * 9 / 10, f.Height * 12 / 100)));
        Assert.True(results is not null, "the results did not show after the run; " + game.LogText);
        Assert.DoesNotContain("ERROR", game.LogText);
        Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    private static PngImage? WaitForFrame(XDisplay display, GameProcess game, string captures, ref int frames, TimeSpan patience, Func<PngImage, bool> shows)
    {
        var until = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < until)
        {
            var frame = CaptureFrame(display, game, captures, ++frames);
            if (shows(frame))
            {
                return frame;
            }
            Thread.Sleep(400);
        }
        return null;
    }

    private static bool IsOrange((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G > 110 && p.G < 190 && p.B < 90;

    private static bool IsBlue((byte R, byte G, byte B, byte A) p) => p.B > 180 && p.R < 120 && p.G > 100;
}
