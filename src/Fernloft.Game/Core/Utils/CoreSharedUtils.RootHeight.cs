using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

public static partial class CoreSharedUtils
{
    private static readonly RuntimeSlot<int> _rootResolutionSlot = new(-1);
    private static int _rootResolution
    {
        get => _rootResolutionSlot.Value;
        set => _rootResolutionSlot.Value = value;
    }

    /// <summary>
    /// The reference height of the interface root in pixels, worked out once per run: the global row named
    /// for the exact screen size, else the standard row "25"; the phone row "35" when phones are emulated.
    /// </summary>
    public static int rootResolution
    {
        get
        {
            if (_rootResolution == -1)
            {
                var settings = CoreGlobalSettingsManager.coreInstance.OrNull();
                _rootResolution = RootHeight(CorePlatformUtils.IsEditor && settings is not null && settings.platformEmulatePhoneInEditor);
            }
            return _rootResolution;
        }
    }

    /// <summary>The root height the global chart gives this screen; 0 when the chart names none.</summary>
    internal static int RootHeight(bool inEmulatePhone)
    {
        var standard = GlobalChartData.GetIntWithDefID(GlobalDefDefines.ROOTMANUALHEIGHT_STANDARDRES, 0);
        var value = GlobalChartData.GetIntWithDefID(GlobalDefDefines.ROOTMANUALHEIGHT_PHONE, 0);
        if (!inEmulatePhone)
        {
            var screen = Runtime.Current.Screen;
            var name = "RootManualHeight_Android_" + screen.Width.ToString(CultureInfo.InvariantCulture)
                + "x" + screen.Height.ToString(CultureInfo.InvariantCulture);
            value = GlobalChartData.GetDefWithDefName(name, false) is { } row ? row.intValue : standard;
        }
        return value;
    }

    /// <summary>The name of the active scene.</summary>
    public static string CurrentZeltaSceneName => Runtime.Current.Scenes.ActiveScene.Name;
}
