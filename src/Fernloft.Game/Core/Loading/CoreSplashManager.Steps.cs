/*
 * Takes the device quality from the platform manager and adds scene "Main" through the level
 * manager.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public partial class CoreSplashManager
{
    protected static DeviceQualityLevel CurrentDeviceQuality() => CorePlatformManager.DeviceQuality;

    protected static void LoadMainAdditive() => CoreLevelManager.LoadLevelAdditive(MainSceneName);
}
