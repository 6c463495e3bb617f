using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Platform;
using Fernloft.Desktop.Services;
using Fernloft.Engine.Platform;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>
/// The shipped game started headless from its own built content, offline, in a phone-sized window, on a
/// data folder of the caller's: the first steps that every play-through from the age gate on repeats.
/// </summary>
internal static class ShippedBoot
{
    /// <summary>Starts the game; <paramref name="store"/> attaches the desktop's sandbox store, as the desktop program does.</summary>
    public static HeadlessHost Start(string data, bool store = false, DateTime? utcNow = null)
    {
        var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent()) { IsNetworkReachable = false };
        if (utcNow is { } now)
        {
            host.Calendar.UtcNow = now;
        }
        host.Runtime.Screen.SetViewport(540, 960, 96f);
        if (store)
        {
            DesktopStoreServices.Attach(host.Runtime, data, DesktopSettings.Load(data));
        }
        GameBoot.Start(host.Runtime);
        return host;
    }

    /// <summary>Runs until the age gate lists its years, and hands it over; fails when it never does.</summary>
    public static AgeGateScreen AgeGate(HeadlessHost host, int maxFrames = 3000)
    {
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { Years.Count: > 0 }, maxFrames), "no age gate");
        return host.Runtime.FindComponent<AgeGateScreen>()!;
    }
}
