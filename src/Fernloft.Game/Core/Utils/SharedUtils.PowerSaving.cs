using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    /// <summary>True when the device quality is below High: cosmetic extras such as blob shadows stay off.</summary>
    public static bool GameInPowerSavingMode => CorePlatformManager.DeviceQuality < DeviceQualityLevel.High;
}
