using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public partial class CoreSplashManager
{
    // The platform manager decides the device quality; until it is part of the game the settings' level stands for it.
    protected static DeviceQualityLevel CurrentDeviceQuality()
        => CoreGlobalSettingsManager.coreInstance.OrNull()?.quality ?? DeviceQualityLevel.High;

    // The level manager's additive load takes this over once it is part of the game.
    protected static void LoadMainAdditive() => Runtime.Current.Scenes.Load(MainSceneName, LoadSceneMode.Additive);
}
