using Fernloft.Desktop.Tests.Autopilot;

namespace Fernloft.Desktop.Tests;

public sealed partial class WindowTests
{
    [WindowFact]
    public void Keys_alone_steer_a_first_run_into_a_chase_past_the_pounce_lesson_to_a_catch() => PlayToACatch(mouse: false);

    [WindowFact]
    public void The_mouse_alone_clicks_the_menus_and_swipes_a_first_run_past_the_pounce_lesson_to_a_catch() => PlayToACatch(mouse: true);

    /// <summary>
    /// A fresh save, from the age gate through the menu and the how-to-play pages by the mouse, then the run
    /// steered by real key strokes or mouse swipes on what the pilot sees, until a wild pet is caught. The
    /// lesson must show and hold the game until the tap that answers it.
    /// </summary>
    private void PlayToACatch(bool mouse)
    {
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var captures = Path.Combine(_folder, "captures");
        var reportPath = Path.Combine(_folder, "seat.txt");
        using var game = Launch(display, Path.Combine(_folder, "data"), captures, out var window, new Dictionary<string, string?>
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(WindowSeat).Assembly.Location,
            [WindowSeat.ReportVariable] = reportPath,
        });
        using var seat = new SeatReport(reportPath);
        string Said() => $"seat: {seat.Tail}; game: {game.LogText}";
        var frames = 0;

        // The wheel over the age gate's list turns back to an adult's year.
        Assert.True(seat.WaitFor(static s => s.Buttons.ContainsKey("BtnClicked_SetAge"), Patience), "the age gate did not show; " + Said());
        var gate = CaptureFrame(display, game, captures, ++frames);
        var (w, h) = (gate.Width, gate.Height);
        Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 48 / 100));
        for (var i = 0; i < 6; i++)
        {
            Xdo(display, "click", "4");
        }
        Thread.Sleep(800);
        Press(display, window, seat, "BtnClicked_SetAge");

        // Play, then the how-to-play pages by their Next button, until the intro hands over to the run.
        Assert.True(seat.WaitFor(static s => s.Buttons.ContainsKey("BtnClicked_Play"), 2 * Patience), "no Play button; " + Said());
        Thread.Sleep(1000);
        Press(display, window, seat, "BtnClicked_Play");
        var pages = 0;
        var until = DateTime.UtcNow + Patience;
        while (!seat.Is("run", "1") && DateTime.UtcNow < until)
        {
            if (seat.WaitFor(static s => s.Buttons.ContainsKey("BtnClicked_Next") || s.Is("run", "1"), TimeSpan.FromSeconds(3)) && !seat.Is("run", "1"))
            {
                Press(display, window, seat, "BtnClicked_Next");
                pages++;
                Thread.Sleep(600);
            }
        }
        Assert.True(seat.Is("run", "1"), $"the run did not start after {pages} pages; " + Said());
        Assert.True(pages >= 3, $"{pages} how-to-play pages; " + Said());

        // Steer: every press the pilot would make goes to the window as real input.
        var (chased, lesson, presses) = (false, false, 0);
        until = DateTime.UtcNow + TimeSpan.FromSeconds(80);
        while (!seat.State.TryGetValue("caught", out var c) || c == "0")
        {
            Assert.True(DateTime.UtcNow < until, $"no catch in time (chase {chased}, lesson {lesson}, {presses} presses); " + Said());
            Assert.False(seat.Is("died", "1"), $"the runner died before a catch (chase {chased}, lesson {lesson}); " + Said());
            foreach (var line in seat.Read())
            {
                chased |= seat.Is("chase", "1");
                if (seat.Is("lesson", "1") && !lesson)
                {
                    // The lesson holds the game: its hint panel shows across the lower middle, and the score stands still.
                    lesson = true;
                    Assert.True(seat.Is("frozen", "1"), "the pounce lesson did not hold the game; " + Said());
                    var first = CaptureFrame(display, game, captures, ++frames);
                    Thread.Sleep(600);
                    var second = CaptureFrame(display, game, captures, ++frames);
                    Assert.True(IsPanel(second.At(w * 12 / 100, h * 70 / 100)) && IsPanel(second.At(w * 88 / 100, h * 70 / 100)) && IsPanel(second.At(w / 2, h * 775 / 1000)),
                        $"no pounce lesson panel in frame {frames}");
                    Assert.True(SameBox(first, second, w * 22 / 100, w * 38 / 100, h * 3 / 100, h * 6 / 100), "the score went on under the pounce lesson");
                }
                if (line.StartsWith("press ", StringComparison.Ordinal))
                {
                    Deliver(display, window, line.Split(' ')[1], mouse, w, h);
                    presses++;
                }
            }
            Thread.Sleep(2);
        }
        Assert.True(chased && lesson, $"chase {chased}, pounce lesson {lesson}; " + Said());
        Assert.Contains("Test seat: state run=1 chase=1 lesson=1", game.LogText);
        Assert.DoesNotContain("ERROR", game.LogText);
        Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    /// <summary>Clicks the middle of the shown button that calls the method, once it has stood still for a moment (windows pop in).</summary>
    private static void Press(XDisplay display, string window, SeatReport seat, string method)
    {
        var until = DateTime.UtcNow + Patience;
        (int X, int Y)? last = null;
        var since = DateTime.UtcNow;
        while (DateTime.UtcNow < until)
        {
            seat.Read();
            (int X, int Y)? now = seat.Buttons.TryGetValue(method, out var at) ? at : null;
            if (now != last)
            {
                (last, since) = (now, DateTime.UtcNow);
            }
            else if (now is { } still && DateTime.UtcNow - since > TimeSpan.FromMilliseconds(400))
            {
                Xdo(display, "mousemove", "--window", window, At(still.X), At(still.Y), "click", "1");
                return;
            }
            Thread.Sleep(20);
        }
        Assert.Fail($"no {method} button stood shown; seat: {seat.Tail}");
    }

    /// <summary>One of the pilot's presses as a key stroke, or as the mouse gesture that means the same: a swipe, or a click for a tap.</summary>
    private static void Deliver(XDisplay display, string window, string key, bool mouse, int w, int h)
    {
        if (!mouse)
        {
            Xdo(display, "key", key == "Space" ? "space" : key);
            return;
        }
        var (x, y) = (w / 2, h * 60 / 100);
        var reach = h / 12;
        var (dx, dy) = key switch
        {
            "Up" => (0, -reach),
            "Down" => (0, reach),
            "Left" => (-reach, 0),
            "Right" => (reach, 0),
            _ => (0, 0),
        };
        if (dx == 0 && dy == 0)
        {
            Xdo(display, "mousemove", "--window", window, At(x), At(y), "click", "1");
            return;
        }
        Xdo(display, "mousemove", "--window", window, At(x), At(y), "mousedown", "1",
            "mousemove", "--window", window, At(x + (dx / 2)), At(y + (dy / 2)),
            "mousemove", "--window", window, At(x + dx), At(y + dy), "mouseup", "1");
    }

    /// <summary>Whether a box of the picture is the same in both.</summary>
    private static bool SameBox(PngImage a, PngImage b, int x0, int x1, int y0, int y1)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (a.At(x, y) != b.At(x, y))
                {
                    return false;
                }
            }
        }
        return true;
    }
}
