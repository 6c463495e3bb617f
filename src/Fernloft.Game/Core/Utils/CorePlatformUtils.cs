using Fernloft.Engine;

namespace Fernloft.Game.Core;

/// <summary>
/// Read-only facts about the build and the device. The build answers as a phone game from the Play
/// store; the device's size class and model are measured once and cached.
/// </summary>
public static class CorePlatformUtils
{
    private static string _deviceType = "";
    private static string _modelName = "";
    private static bool? _motionControlSupported;
    private static bool? _rotationSupported;

    public static bool IsStandalone => false;

    public static bool IsStandaloneWindows => false;

    public static bool IsStandaloneMac => false;

    public static bool IsStandaloneLinux => false;

    public static bool IsWebPlayer => false;

    public static bool IsEditor => false;

    public static bool IsDebug => Dbg.isDebugBuild;

    public static bool IsGooglePlay => true;

    public static bool IsAmazon => false;

    public static bool IsApple => false;

    public static bool IsConsole => false;

    public static bool IsMobile => true;

    public static bool AccelerometerSupported => false;

    public static bool GyroscopeSupported => false;

    /// <summary>"phone" up to a 6.5 inch diagonal, else "tablet" (also when the density is unknown).</summary>
    public static string DeviceType
    {
        get
        {
            if (_deviceType.Length == 0)
            {
                var screen = Runtime.Current.Screen;
                _deviceType = DeviceTypeFor(screen.Width, screen.Height, screen.Dpi);
            }
            return _deviceType;
        }
    }

    internal static string DeviceTypeFor(int width, int height, float dpi)
    {
        var w = width / dpi;
        var h = height / dpi;
        var diagonal = MathF.Sqrt((w * w) + (h * h));
        return diagonal <= 6.5f ? "phone" : "tablet";
    }

    public static string ModelName
    {
        get
        {
            if (_modelName.Length == 0)
            {
                _modelName = Runtime.Current.Host.DeviceModel;
            }
            return _modelName;
        }
    }

    public static bool IsChromebook => ModelName.ToLowerInvariant().Contains("chromebook", StringComparison.Ordinal);

    public static bool MotionControlSupported
        => _motionControlSupported ??= (GyroscopeSupported || AccelerometerSupported) && !IsChromebook;

    public static bool RotationSupported => _rotationSupported ??= MotionControlSupported && !IsChromebook;
}
