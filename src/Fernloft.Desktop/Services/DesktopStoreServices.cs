using Fernloft.Desktop.Platform;
using Fernloft.Engine;
using Fernloft.Game.Services;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Services;

/// <summary>
/// Gives a runtime the desktop's own store and rewarded videos: the sandbox store, which charges nothing,
/// and the sandbox video card. The video network's keys come from the settings file, when it names any.
/// </summary>
internal static class DesktopStoreServices
{
    public static void Attach(Runtime runtime, string dataFolder, DesktopSettings settings)
    {
        var queue = new MainThreadQueue(runtime);
        var services = runtime.System<StoreServices>();
        services.Store = new SandboxStore(queue, dataFolder, static (title, message, answer)
            => CoreWindowManager.QueueYesNoWindow(title, message, "Get it free", "Cancel", answer));
        services.VideoAds = new SandboxVideoAds(queue, VideoCardPlayer.For(queue));
        services.VideoAdsAppId = settings.VideoAdsAppId ?? "";
        services.VideoAdsToken = settings.VideoAdsToken ?? "";
    }
}
