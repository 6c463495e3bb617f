using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Services;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// The shipped game's start watched frame by frame, on a first launch and on the next: the player sees one
/// progress bar at a time, each bar's number is its fill, and the loading overlay never lies over the splash.
/// </summary>
public sealed class StartProgressPlayTests
{
    [Fact]
    public void The_start_shows_one_progress_at_a_time_whose_number_is_its_fill_and_the_splash_stays_whole_until_it_goes()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-start-").FullName;
        try
        {
            FirstLaunch(data);
            NextLaunch(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void FirstLaunch(string data)
    {
        var problems = new List<string>();
        var seen = new HashSet<string>();
        using var host = Start(data);
        Assert.True(WatchUntil(host, () => host.Runtime.FindComponent<AgeGateScreen>() is { } g && g.Years.Count > 0, problems, seen), "no age gate");
        var gate = host.Runtime.FindComponent<AgeGateScreen>()!;
        gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
        gate.BtnClicked_SetAge();
        Assert.True(WatchUntil(host, () => CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true }, problems, seen), "the menu did not open");
        host.Runtime.NotifyPause(true);
        Assert.True(problems.Count == 0, Describe(problems));
        Assert.Empty(Log.TakeSwallowed());
    }

    /// <summary>With the age answered, the splash goes straight on, and its bar climbs while the main core starts.</summary>
    private static void NextLaunch(string data)
    {
        var problems = new List<string>();
        var seen = new HashSet<string>();
        using var host = Start(data);
        Assert.True(WatchUntil(host, () => CoreWindowManager.GetWindow(UIWindowId.MainMenu) is { IsOpen: true }, problems, seen), "the menu did not open");
        Assert.True(problems.Count == 0, Describe(problems));

        // The splash's bar was seen moving, so the watch above looked at something.
        Assert.Contains("splash", seen);
        Assert.Empty(Log.TakeSwallowed());
    }

    private static string Describe(List<string> problems)
        => problems.Count + " wrong frames, the first:\n" + string.Join("\n", problems.Take(12)) + "\nkinds: " + string.Join(" | ", problems.Select(p => p[(p.IndexOf(':') + 1)..]).Distinct());

    private static HeadlessHost Start(string data) => ShippedBoot.Start(data, store: true);

    /// <summary>Runs frame by frame until the condition holds, noting what each drawn frame showed wrongly.</summary>
    private static bool WatchUntil(HeadlessHost host, Func<bool> condition, List<string> problems, HashSet<string> seen)
    {
        for (var frame = 0; frame < 3000; frame++)
        {
            host.Run();
            Check(host, frame, problems, seen);
            if (condition())
            {
                return true;
            }
        }
        return false;
    }

    private static void Check(HeadlessHost host, int frame, List<string> problems, HashSet<string> seen)
    {
        var shown = new List<string>();
        var splash = UI_Splash.instance;
        if (splash.Exists() && Seen(splash.groupProgressBar) && splash.progressBar.OrNull()?.Fill is { } fill)
        {
            shown.Add("splash");
            Agree("splash", fill.AnchorMax.X, splash.labelPercentage!.Text, frame, problems);
        }
        var loading = UI_GlobalWindow<UI_GlobalWindow_Loading>.instance;
        if (loading.Exists() && Seen(loading.panelProgressBar))
        {
            shown.Add("loading");
            Agree("loading", loading.imageProgressBar!.FillAmount, loading.labelProgressBarPercentage!.Text, frame, problems);
        }
        seen.UnionWith(shown);
        if (shown.Count > 1)
        {
            problems.Add($"frame {frame}: {shown.Count} progress bars at once: {string.Join(", ", shown)}");
        }

        // While both are up, the splash is drawn over the overlay: its title is never seen through a fading panel.
        if (splash.Exists() && Seen(splash.Entity) && loading.Exists() && Seen(loading.Entity))
        {
            var order = host.Runtime.System<UiSystem>().Canvases;
            var splashAt = IndexOf(order, splash.canvas);
            var loadingAt = IndexOf(order, loading.Entity.GetComponentInParent<UiCanvas>());
            if (splashAt < loadingAt)
            {
                problems.Add($"frame {frame}: the loading overlay is drawn over the splash");
            }
        }
    }

    private static void Agree(string bar, float fill, string text, int frame, List<string> problems)
    {
        var expected = ((int)MathF.Round(fill * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
        if (text != expected)
        {
            problems.Add($"frame {frame}: the {bar} bar says {text} at a fill of {fill:0.000}");
        }
    }

    /// <summary>Whether an object is drawn at all: active, and under no group faded out wholly.</summary>
    private static bool Seen(Entity? entity)
    {
        if (!entity.Exists() || !entity.ActiveInHierarchy)
        {
            return false;
        }
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            if (t.Entity.GetComponent<UiGroup>() is { Alpha: <= 0f })
            {
                return false;
            }
        }
        return true;
    }

    private static int IndexOf(IReadOnlyList<UiCanvas> order, UiCanvas? canvas)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (ReferenceEquals(order[i], canvas))
            {
                return i;
            }
        }
        return -1;
    }
}
