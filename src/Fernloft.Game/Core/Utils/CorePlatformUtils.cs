/*
 * Tells the rest of the game what kind of build and device it runs on. The platform flags are
 * fixed answers, except the debug flag, which follows Dbg. Size class, model name and the two
 * motion answers are worked out on first read and kept in runtime slots. The motion answers build
 * on one another: rotation asks motion control, which asks the sensor flags and then the model
 * name.
 */
using Fernloft.Engine;

namespace Fernloft.Game.Core;

/// <summary>
/// Read-only facts about the build and the device. The build answers as a phone game from the Play
/// store; the device's size class and model are measured once and cached.
/// </summary>
public static class CorePlatformUtils
{
    /// <summary>
    /// Empty means not yet measured; DeviceType fills it on first read.
    /// </summary>
    private static readonly RuntimeSlot<string> _deviceTypeSlot = new("");
    private static string _deviceType
    {
        get => _deviceTypeSlot.Value;
        set => _deviceTypeSlot.Value = value;
    }
    /// <summary>
    /// Empty means not yet read, so a host that reports an empty model is asked again on each
    /// access.
    /// </summary>
    private static readonly RuntimeSlot<string> _modelNameSlot = new("");
    private static string _modelName
    {
        get => _modelNameSlot.Value;
        set => _modelNameSlot.Value = value;
    }
    /// <summary>
    /// Null means not yet worked out, which lets a false answer be cached too.
    /// </summary>
    private static readonly RuntimeSlot<bool?> _motionControlSupportedSlot = new();
    private static bool? _motionControlSupported
    {
        get => _motionControlSupportedSlot.Value;
        set => _motionControlSupportedSlot.Value = value;
    }
    private static readonly RuntimeSlot<bool?> _rotationSupportedSlot = new();
    private static bool? _rotationSupported
    {
        get => _rotationSupportedSlot.Value;
        set => _rotationSupportedSlot.Value = value;
    }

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

    /// <summary>
    /// CoreSharedUtils.GetClientDeviceType returns 0 for desktop when this is false, and tells
    /// phone from tablet only when it is true.
    /// </summary>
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

    /// <summary>
    /// Pixels over density give inches: 1080 by 2400 at 420 dpi is about 2.57 by 5.71, a diagonal
    /// near 6.27, so a phone. A zero density divides to infinity, which fails the comparison and
    /// yields a tablet.
    /// </summary>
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

    /// <summary>
    /// Lower-cased first, so the model's letter case does not matter.
    /// </summary>
    public static bool IsChromebook => ModelName.ToLowerInvariant().Contains("chromebook", StringComparison.Ordinal);

    /// <summary>
    /// With both sensor flags false the left side settles the answer, and the model name is not
    /// read.
    /// </summary>
    public static bool MotionControlSupported
        => _motionControlSupported ??= (GyroscopeSupported || AccelerometerSupported) && !IsChromebook;

    public static bool RotationSupported => _rotationSupported ??= MotionControlSupported && !IsChromebook;
}
