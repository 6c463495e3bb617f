/*
 * Plays the real window from the age gate to the menu and looks for the pet there. Log lines tell
 * which scene has loaded, while colours in captured frames tell what is drawn, since a loaded
 * scene may not be on screen yet. Input goes through Xdo at positions scaled from the first
 * captured frame that shows the gate.
 */
namespace Fernloft.Desktop.Tests;

public sealed partial class WindowTests
{
    [WindowFact]
    public void After_the_age_gate_the_menu_scene_shows_the_runner_pet_standing_on_the_track()
    {
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var captures = Path.Combine(_folder, "captures");
        using var game = Launch(display, Path.Combine(_folder, "data"), captures, out var window);
        Assert.True(game.WaitForLog("Scene 'Splash' loaded", Patience), game.LogText);
        var frames = 0;
        PngImage? gate = null;
        var until = DateTime.UtcNow + Patience;
        while (gate is null && DateTime.UtcNow < until)
        {
            var frame = CaptureFrame(display, game, captures, ++frames);
            // Panel colour at mid-width, a quarter of the way down, marks the gate; otherwise gate
            // stays null and the loop captures again until Patience runs out.
            gate = IsPanel(frame.At(frame.Width / 2, frame.Height / 4)) ? frame : null;
        }
        Assert.True(gate is not null, "the age gate did not show; " + game.LogText);
        var (w, h) = (gate.Width, gate.Height);

        // The wheel over the list turns back to an adult's year, and OK goes on to the game.
        Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 48 / 100));
        for (var i = 0; i < 6; i++)
        {
            Xdo(display, "click", "4");
        }
        Thread.Sleep(800);
        Xdo(display, "mousemove", "--window", window, At(w / 2), At(h * 735 / 1000), "click", "1");
        Assert.True(game.WaitForLog("Scene 'Main_Menu' loaded", Patience), game.LogText);

        // The menu camera looks at the pet from beside the road: its fur fills the left of the picture, where only road would be.
        var pet = false;
        until = DateTime.UtcNow + Patience;
        while (!pet && DateTime.UtcNow < until)
        {
            Thread.Sleep(500);
            var menu = CaptureFrame(display, game, captures, ++frames);
            // In a 600 by 1000 frame this searches x 0 to 209 and y 400 to 649, and 150 matching
            // pixels out of 52,500 are enough.
            pet = FurPixels(menu, 0, menu.Width * 35 / 100, menu.Height * 40 / 100, menu.Height * 65 / 100) >= 150;
        }
        Assert.True(pet, "no pet stands on the track in the menu scene; " + game.LogText);
        Assert.DoesNotContain("ERROR", game.LogText);
        Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    /// <summary>
    /// Counts the orange-brown pixels in a box whose x1 and y1 edges are excluded. For example,
    /// (180, 100, 40) counts, but (180, 150, 40) does not, because green must stay below 140.
    /// </summary>
    private static int FurPixels(PngImage frame, int x0, int x1, int y0, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = frame.At(x, y);
                if (p.R > 150 && p.G > 70 && p.G < 140 && p.B < 70)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
