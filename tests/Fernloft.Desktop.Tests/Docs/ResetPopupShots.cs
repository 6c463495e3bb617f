using Fernloft.Content.Windows;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>
/// The reset popup in the real window: the chart cache is damaged while the first launch waits at the age
/// gate, the main core then finds it unreadable and asks for the reset, and one press of the popup's button
/// boots the game back to the menu level. With FERNLOFT_SHOTS=1 the popup goes to docs/screenshots.
/// </summary>
[Collection(WallClockCollection.Name)]
public sealed class ResetPopupShots : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly string _folder = PlatformTests.TempFolder();

    [WindowFact]
    public void A_damaged_chart_cache_shows_the_reset_popup_and_one_press_boots_the_game_again()
    {
        using var display = XDisplay.Open(out var whyNot);
        Assert.True(display is not null, whyNot);
        var data = Path.Combine(_folder, "data");
        var captures = Path.Combine(_folder, "captures");
        using var game = WindowTests.Launch(display, data, captures, out var window);
        Assert.True(game.WaitForLog("Scene 'Splash' loaded", Patience), game.LogText);
        var frames = 0;
        PngImage? gate = null;
        var until = DateTime.UtcNow + Patience;
        while (gate is null && DateTime.UtcNow < until)
        {
            var frame = WindowTests.CaptureFrame(display, game, captures, ++frames);
            gate = WindowTests.IsPanel(frame.At(frame.Width / 2, frame.Height / 4)) ? frame : null;
        }
        Assert.True(gate is not null, "the age gate did not show; " + game.LogText);
        var (w, h) = (gate.Width, gate.Height);

        // The splash has read its charts; what the main core opens next is no database any more.
        var damaged = Directory.GetFiles(data, "*.db", SearchOption.AllDirectories).Where(f => f.Contains("ChartCache", StringComparison.Ordinal)).ToArray();
        Assert.NotEmpty(damaged);
        foreach (var file in damaged)
        {
            File.WriteAllText(file, "not a chart database");
        }
        for (var i = 0; i < 30; i++)
        {
            WindowTests.Xdo(display, "click", "4");
        }
        Thread.Sleep(800);
        WindowTests.Xdo(display, "mousemove", "--window", window, WindowTests.At(w / 2), WindowTests.At(h * 735 / 1000), "click", "1");
        Assert.True(game.WaitForLog("Fatal report ", Patience), game.LogText);
        Thread.Sleep(1500);
        var popup = WindowTests.CaptureFrame(display, game, captures, ++frames);
        Assert.True(WindowTests.IsPanel(popup.At(w / 2, h * 40 / 100)), "the reset popup did not show; " + game.LogText);
        if (Environment.GetEnvironmentVariable("FERNLOFT_SHOTS") == "1")
        {
            File.Copy(Path.Combine(captures, $"frame-{frames}.png"), Path.Combine(ContentFolder.Find(), "..", "docs", "screenshots", "reset-popup-damaged-charts.png"), overwrite: true);
        }
        Assert.DoesNotContain("Scene 'Main_Menu' loaded", game.LogText);

        // The button sits at the bottom of the 460 x 360 panel, centred on a 540 x 960 reference screen.
        WindowTests.Xdo(display, "mousemove", "--window", window, WindowTests.At(w / 2), WindowTests.At(h * 578 / 960), "click", "1");
        Assert.True(game.WaitForLog("Scene 'Main_Menu' loaded", Patience), game.LogText);
        var log = game.LogText;
        Assert.True(log.IndexOf("Scene 'Splash' loaded", StringComparison.Ordinal) < log.LastIndexOf("Scene 'Splash' loaded", StringComparison.Ordinal), "the game did not boot again: " + log);
        WindowTests.Signal(game, "TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
    }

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
