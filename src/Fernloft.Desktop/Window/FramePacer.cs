namespace Fernloft.Desktop.Window;

/// <summary>
/// Decides how long a frame should take from the game's display settings. With vertical sync the
/// swap waits for the display; the pacer then only guards against drivers whose swap never waits.
/// </summary>
internal static class FramePacer
{
    /// <summary>Frames per second while hidden, so a minimised game does not spin a core.</summary>
    public const int HiddenRate = 20;

    /// <summary>The swap interval to ask the driver for.</summary>
    public static int SwapInterval(int vSyncCount) => Math.Clamp(vSyncCount, 0, 4);

    /// <summary>Least seconds per frame; 0 means as fast as possible.</summary>
    /// <param name="swapWaits">False when the driver refused the swap interval, so the pacer alone keeps the rate.</param>
    public static double MinFrameSeconds(int vSyncCount, int targetFrameRate, float refreshRate, bool hidden, bool swapWaits = true)
    {
        if (hidden)
        {
            return 1.0 / HiddenRate;
        }
        var interval = SwapInterval(vSyncCount);
        if (interval > 0)
        {
            var hz = refreshRate > 1f ? refreshRate : 60f;
            // Slightly under the display period, so a swap that does wait is never held past its vblank.
            return interval / (double)hz * (swapWaits ? 0.9 : 1.0);
        }
        return targetFrameRate > 0 ? 1.0 / targetFrameRate : 0;
    }
}
