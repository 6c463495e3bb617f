using Fernloft.Desktop.Tests.Autopilot;

namespace Fernloft.Desktop.Tests;

public sealed partial class WindowTests
{
    [WindowFact]
    public void Play_from_the_menu_runs_the_track_until_the_pet_falls_the_results_show_and_the_best_score_outlives_a_restart()
    {
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var captures = Path.Combine(_folder, "captures");
        var data = Path.Combine(_folder, "data");
        // The seat only reports the buttons shown and the game's clock: its pilot is told to press nothing.
        using var seat = new SeatReport(Path.Combine(_folder, "seat.txt"));
        seat.Order("idle");
        using var game = Launch(display, data, captures, out var window, Seat("seat.txt"));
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
        Assert.True(seat.Pass(0.8), "the game stalled; " + seat.Tail);
        Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 735 / 1000), "click", "1");
        Assert.True(game.WaitForLog("Scene 'Main_Menu' loaded", Patience), game.LogText);

        // Play, then through the how-to-play pages by their Next button; the run starts after the intro.
        var menu = WaitForFrame(display, game, captures, ref frames, Patience, static f => IsOrange(f.At(f.Width * 3 / 10, f.Height * 847 / 1000)));
        Assert.True(menu is not null, "the menu's Play button did not show; " + game.LogText);
        Assert.True(seat.Pass(1), "the game stalled; " + seat.Tail);
        var freshMenu = CaptureFrame(display, game, captures, ++frames);
        Press(display, window, seat, "BtnClicked_Play");
        var pages = ThroughTheHowTo(display, window, seat);
        Assert.True(seat.Is("run", "1"), $"the run did not start after {pages} pages; seat: {seat.Tail}");

        // The run's pause button shows once the run is under way.
        var run = WaitForFrame(display, game, captures, ref frames, Patience, static f => IsBlue(f.At(f.Width * 79 / 100, f.Height * 94 / 1000)));
        Assert.True(run is not null, "the run did not start; " + game.LogText);

        // In the left lane, left alone, the pet soon runs into an obstacle; the results panel then fills the screen edge to edge near its top.
        Xdo(display, "key", "--window", window, "Left");
        var results = WaitForFrame(display, game, captures, ref frames, TimeSpan.FromSeconds(90),
            static f => IsPanel(f.At(f.Width / 10, f.Height * 12 / 100)) && IsPanel(f.At(f.Width * 9 / 10, f.Height * 12 / 100)));
        Assert.True(results is not null, "the results did not show after the run; " + game.LogText);

        // Play again from the results starts the next run, with its pause button.
        Assert.True(seat.Pass(1), "the game stalled; " + seat.Tail);
        Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 83 / 100), "click", "1");
        var again = WaitForFrame(display, game, captures, ref frames, Patience, static f => IsBlue(f.At(f.Width * 79 / 100, f.Height * 94 / 1000)));
        Assert.True(again is not null, "Play again did not start a run; " + game.LogText);
        Assert.DoesNotContain("ERROR", game.LogText);
        Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));

        // A second launch on the same save goes straight to the menu, whose best score is no longer the fresh save's.
        using var second = Launch(display, data, Path.Combine(_folder, "captures-2"), out var window2);
        var frames2 = 0;
        var captures2 = Path.Combine(_folder, "captures-2");
        var menu2 = WaitForFrame(display, second, captures2, ref frames2, 2 * Patience, static f => IsOrange(f.At(f.Width * 3 / 10, f.Height * 847 / 1000)) || IsPanel(f.At(f.Width * 20 / 100, f.Height * 45 / 100)));
        Assert.True(menu2 is not null, "the second launch showed no menu; " + second.LogText);

        // The invitation to log in may greet a returning player, now or a moment later; its close button leads back to the menu.
        var best = menu2;
        // The menu fades back in after the invitation closes, slowly on a busy machine: look again until it stands.
        for (var look = 0; look < 20; look++)
        {
            Thread.Sleep(1500);
            best = CaptureFrame(display, second, captures2, ++frames2);
            if (IsPanel(best.At(w * 20 / 100, h * 45 / 100)))
            {
                Xdo(display, "mousemove", "--window", window2, At(w * 826 / 1000), At(h * 333 / 1000), "click", "1");
                continue;
            }
            if (SameArea(freshMenu, best, 36, 45))
            {
                break;
            }
        }
        Assert.True(SameArea(freshMenu, best, 36, 45), "the menu's best-score panel was covered after the restart");
        Assert.False(SameArea(freshMenu, best, 55, 72), "the best score on the menu did not change after a run and a restart");
        Signal(second, "TERM");
        Assert.Equal(0, second.WaitForExit(Patience));
    }

    /// <summary>Whether a stretch (in hundredths of the width) of the menu's best-score panel is drawn the same in both pictures.</summary>
    private static bool SameArea(PngImage a, PngImage b, int from, int to)
    {
        for (var x = a.Width * from / 100; x < a.Width * to / 100; x++)
        {
            for (var y = a.Height * 45 / 1000; y < a.Height * 70 / 1000; y++)
            {
                if (a.At(x, y) != b.At(x, y))
                {
                    return false;
                }
            }
        }
        return true;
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
