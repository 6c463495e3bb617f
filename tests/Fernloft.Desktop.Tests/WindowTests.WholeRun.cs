using Fernloft.Desktop.Tests.Autopilot;

namespace Fernloft.Desktop.Tests;

public sealed partial class WindowTests
{
    [WindowFact]
    public void Keys_alone_steer_a_first_run_through_a_chase_and_the_pounce_lesson_to_a_catch_and_a_stumble()
        => PlayFirstRun(mouse: false, toGameOver: false);

    [WindowFact]
    public void The_mouse_alone_plays_a_first_run_through_a_catch_and_a_paid_continue_to_game_over_and_the_earnings_outlive_a_restart()
        => PlayFirstRun(mouse: true, toGameOver: true);

    /// <summary>
    /// A fresh save, from the age gate through the menu and the how-to-play pages by the mouse, then the run
    /// steered by real key strokes or mouse swipes on what the pilot sees: a chase, the pounce lesson (which
    /// must show and hold the game until the tap that answers it) and a catch. Then either a stumble, or the
    /// rest of the run by the mouse: left alone it dies, the continue is bought with emeralds from the sandbox
    /// store, it dies again, the capture results and game over follow, and Retry starts the next run; a second
    /// launch finds the coins, pets and best score. Each half alone keeps the test short.
    /// </summary>
    private void PlayFirstRun(bool mouse, bool toGameOver)
    {
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var captures = Path.Combine(_folder, "captures");
        var data = Path.Combine(_folder, "data");
        using var game = Launch(display, data, captures, out var window, Seat("seat.txt"));
        using var seat = new SeatReport(Path.Combine(_folder, "seat.txt"));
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
        Assert.True(seat.Pass(0.8), "the game stalled; " + Said());
        Press(display, window, seat, "BtnClicked_SetAge");

        // Play, then the how-to-play pages by their Next button, until the intro hands over to the run.
        Assert.True(seat.WaitFor(static s => s.Buttons.ContainsKey("BtnClicked_Play"), 2 * Patience), "no Play button; " + Said());
        Assert.True(seat.Pass(1), "the game stalled; " + Said());
        Press(display, window, seat, "BtnClicked_Play");
        var pages = ThroughTheHowTo(display, window, seat);
        Assert.True(seat.Is("run", "1"), $"the run did not start after {pages} pages; " + Said());
        Assert.True(pages >= 3, $"{pages} how-to-play pages; " + Said());

        // Every press the pilot would make goes to the window as real input: through a chase to the pounce lesson.
        var chased = false;
        var presses = Steer(display, window, seat, mouse, w, h, static s => s.Is("lesson", "1"), "the pounce lesson", Said, () => chased |= seat.Is("chase", "1"));
        Assert.True(chased, "no chase before the pounce lesson; " + Said());
        // Each key stroke or gesture sent became one of the game's own gestures: none was lost on the way.
        Assert.True(seat.WaitFor(s => s.Count("gestures") >= presses, TimeSpan.FromSeconds(3)), $"{presses} presses sent, {seat.Count("gestures")} gestures; " + Said());

        // The lesson holds the game: its hint panel shows across the lower middle, and the score stands still.
        Assert.True(seat.Is("frozen", "1"), "the pounce lesson did not hold the game; " + Said());
        var held = CaptureFrame(display, game, captures, ++frames, seat);
        Assert.True(seat.Pass(0.6), "the game stalled; " + Said());
        var later = CaptureFrame(display, game, captures, ++frames, seat);
        Assert.True(IsPanel(later.At(w * 12 / 100, h * 70 / 100)) && IsPanel(later.At(w * 88 / 100, h * 70 / 100)) && IsPanel(later.At(w / 2, h * 775 / 1000)),
            $"no pounce lesson panel in frame {frames}");
        Assert.True(SameBox(held, later, w * 22 / 100, w * 38 / 100, h * 3 / 100, h * 6 / 100), "the score went on under the pounce lesson");

        // The tap that answers it starts the pounce, and the pet is caught.
        Steer(display, window, seat, mouse, w, h, static s => s.Count("caught") > 0, "a catch", Said, static () => { });
        Assert.Contains("Test seat: state run=1 chase=1 lesson=1", game.LogText);

        if (!toGameOver)
        {
            // A stumble: into the side of something in the next lane, which hurts without killing (a second hit soon after may).
            seat.Order("stumble");
            Steer(display, window, seat, mouse, w, h, static s => s.Count("hurt") > 0, "a stumble", Said, static () => { });
            Assert.Contains(" hurt=1 died=0 ", seat.Text);
            Assert.DoesNotContain("ERROR", game.LogText);
            Quit(game, seat);
            return;
        }

        // Left alone it dies; the continue is paid with emeralds bought from the sandbox store on the way.
        seat.Order("idle");
        Assert.True(seat.WaitFor(static s => s.Is("died", "1"), Patience), "the idle runner never died; " + Said());
        Press(display, window, seat, "BtnClicked_SaveCurrency");
        Press(display, window, seat, "BtnClicked_Purchase");
        Press(display, window, seat, "BtnClicked_Yes");
        Assert.True(seat.WaitFor(static s => Number(s.Record, "emeralds") >= Number(s.Record, "cost"), Patience), "the emeralds bought never came; " + Said());
        var (emeralds, cost) = (Number(seat.Record, "emeralds"), Number(seat.Record, "cost"));
        Press(display, window, seat, "BtnClicked_SaveCurrency");
        Assert.True(seat.WaitFor(static s => s.Is("died", "0") && s.Is("run", "1"), Patience), "the paid continue did not put the runner back on the track; " + Said());
        Assert.True(seat.WaitFor(s => Number(s.Record, "emeralds") == emeralds - cost, TimeSpan.FromSeconds(5)), $"{emeralds} emeralds before a continue that costs {cost}; " + Said());

        // The second death ends the run: the pets caught, then game over, whose Retry starts the next run.
        Assert.True(seat.WaitFor(static s => s.Is("died", "1"), Patience), "the runner never died again; " + Said());
        Assert.True(seat.WaitFor(static s => s.Buttons.ContainsKey("BtnPressed_Quit") || s.Buttons.ContainsKey("BtnClicked_Skip"), Patience), "no offer and no results after the second death; " + Said());
        if (seat.Buttons.ContainsKey("BtnPressed_Quit"))
        {
            Press(display, window, seat, "BtnPressed_Quit");
        }
        var since = seat.GameTime;
        var results = false;
        while (!seat.Buttons.ContainsKey("BtnClicked_Retry") && seat.GameTime - since < 2 * Patience.TotalSeconds && !seat.Stalled)
        {
            if (seat.WaitFor(static s => s.Buttons.ContainsKey("BtnClicked_Skip") || s.Buttons.ContainsKey("BtnClicked_Retry"), TimeSpan.FromSeconds(3)))
            {
                results |= seat.Buttons.ContainsKey("BtnClicked_Skip");
                TryPress(display, window, seat, "BtnClicked_Skip", static s => s.Buttons.ContainsKey("BtnClicked_Retry"));
                seat.Pass(0.3);
            }
        }
        Assert.True(results, "no capture results; " + Said());
        Assert.True(seat.Buttons.ContainsKey("BtnClicked_Retry"), "no game over; " + Said());
        Assert.True(seat.WaitFor(static s => Number(s.Record, "pets") > 1 && Number(s.Record, "coins") > 0 && Number(s.Record, "best") > 0, TimeSpan.FromSeconds(5)), "nothing earned: " + Kept(seat.Record) + "; " + Said());
        var kept = seat.Record;
        Press(display, window, seat, "BtnClicked_Retry");
        Assert.True(seat.WaitFor(static s => s.Is("run", "1") && s.Is("died", "0"), 2 * Patience), "Retry did not start a run; " + Said());
        Assert.DoesNotContain("ERROR", game.LogText);
        Quit(game, seat);

        // The second launch, on the same save, goes straight to the menu with what was earned.
        using var second = Launch(display, data, Path.Combine(_folder, "captures-2"), out _, Seat("seat-2.txt"));
        using var seat2 = new SeatReport(Path.Combine(_folder, "seat-2.txt"));
        Assert.True(seat2.WaitFor(static s => s.Buttons.ContainsKey("BtnClicked_Play") && s.Record.Count > 0, 2 * Patience), "the second launch showed no menu; " + seat2.Tail);
        // Retry's own run may have picked up a coin before the game was closed.
        var restarted = seat2.Record;
        Assert.True(Number(restarted, "coins") >= Number(kept, "coins") && (Number(restarted, "emeralds"), Number(restarted, "best"), Number(restarted, "pets")) == (Number(kept, "emeralds"), Number(kept, "best"), Number(kept, "pets")),
            $"kept {Kept(kept)}, after the restart {Kept(restarted)}; seat: {seat2.Tail}; game: {second.LogText}");
        Signal(second, "TERM");
        Assert.Equal(0, second.WaitForExit(Patience));
    }

    /// <summary>Closes the game; its pilot's presses are answered meanwhile, so none holds up the closing.</summary>
    private static void Quit(GameProcess game, SeatReport seat)
    {
        Signal(game, "TERM");
        var until = DateTime.UtcNow + Patience;
        while (!game.HasExited && DateTime.UtcNow < until)
        {
            seat.Read();
            Thread.Sleep(20);
        }
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    /// <summary>Clicks the how-to-play pages' Next button until the intro hands over to the run; answers the pages clicked.</summary>
    private static int ThroughTheHowTo(XDisplay display, string window, SeatReport seat)
    {
        var pages = 0;
        var since = seat.GameTime;
        while (!seat.Is("run", "1") && seat.GameTime - since < Patience.TotalSeconds && !seat.Stalled)
        {
            if (seat.WaitFor(static s => s.Buttons.ContainsKey("BtnClicked_Next") || s.Is("run", "1"), TimeSpan.FromSeconds(3))
                && TryPress(display, window, seat, "BtnClicked_Next", static s => s.Is("run", "1")))
            {
                pages++;
                seat.Pass(0.6);
            }
        }
        return pages;
    }

    /// <summary>The game's start-up hook that seats the test's pilot in it, reporting to a file in the test's folder.</summary>
    private Dictionary<string, string?> Seat(string report) => new()
    {
        ["DOTNET_STARTUP_HOOKS"] = typeof(WindowSeat).Assembly.Location,
        [WindowSeat.ReportVariable] = Path.Combine(_folder, report),
    };

    /// <summary>
    /// Hands each press the pilot would make to the window as real input, until the goal holds; a death,
    /// or a minute and a half of play without it, fails. The game waits for each press to be
    /// sent before it goes on, so the pilot is never more than a frame behind what it saw. The look runs
    /// after every line read. Answers the presses sent.
    /// </summary>
    private static int Steer(XDisplay display, string window, SeatReport seat, bool mouse, int w, int h, Func<SeatReport, bool> goal, string what, Func<string> said, Action look)
    {
        var presses = 0;
        seat.Read();
        var (since, played) = (seat.GameTime, seat.PlayTime);
        seat.Pressing = key =>
        {
            Deliver(display, window, key, mouse, w, h);
            presses++;
        };
        try
        {
            while (!goal(seat))
            {
                Assert.True(seat.PlayTime - played < 90 && seat.GameTime - since < 600 && !seat.Stalled, $"no {what} in time, after {presses} presses; " + said());
                Assert.False(seat.Is("died", "1"), $"the runner died before {what}; " + said());
                foreach (var line in seat.Read())
                {
                    look();
                }
                Thread.Sleep(2);
            }
        }
        finally
        {
            seat.Pressing = null;
        }
        return presses;
    }

    private static int Number(IReadOnlyDictionary<string, string> fields, string name)
        => fields.TryGetValue(name, out var v) ? int.Parse(v, System.Globalization.CultureInfo.InvariantCulture) : -1;

    private static string Kept(IReadOnlyDictionary<string, string> record)
        => $"coins {Number(record, "coins")}, emeralds {Number(record, "emeralds")}, best {Number(record, "best")}, pets {Number(record, "pets")}";

    /// <summary>Clicks the middle of the shown button that calls the method, once it has stood still for a moment (windows pop in).</summary>
    private static void Press(XDisplay display, string window, SeatReport seat, string method)
        => Assert.True(TryPress(display, window, seat, method, static _ => false), $"no {method} button stood shown; seat: {seat.Tail}");

    /// <summary>As <see cref="Press"/>, but false at once when the other condition holds first: a window that moves on by itself.</summary>
    private static bool TryPress(XDisplay display, string window, SeatReport seat, string method, Func<SeatReport, bool> movedOn)
    {
        seat.Read();
        var start = seat.GameTime;
        (int X, int Y)? last = null;
        var (since, sinceFrame) = (start, seat.Frame);
        // Stillness and patience go by the game's clock and frames: a slow frame is no proof that a button stopped moving.
        while (seat.GameTime - start < Patience.TotalSeconds && !seat.Stalled)
        {
            seat.Read();
            if (movedOn(seat))
            {
                return false;
            }
            (int X, int Y)? now = seat.Buttons.TryGetValue(method, out var at) ? at : null;
            if (now != last)
            {
                (last, since, sinceFrame) = (now, seat.GameTime, seat.Frame);
            }
            else if (now is { } still && seat.GameTime - since > 0.4 && seat.Frame - sinceFrame >= 12)
            {
                Xdo(display, "mousemove", "--window", window, At(still.X), At(still.Y), "click", "1");
                return true;
            }
            Thread.Sleep(20);
        }
        return false;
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
