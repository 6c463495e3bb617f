using Fernloft.Engine;

namespace Fernloft.Game.Core;

public static partial class CoreSharedUtils
{
    /// <summary>True when the screen's diagonal is at least 6.5 inches; an unknown density counts as a tablet.</summary>
    public static bool IsTablet()
    {
        var screen = Runtime.Current.Screen;
        return IsTablet(screen.Width, screen.Height, screen.Dpi);
    }

    internal static bool IsTablet(int width, int height, float dpi)
    {
        var w = width / dpi;
        var h = height / dpi;
        return MathF.Sqrt((w * w) + (h * h)) >= 6.5f;
    }

    /// <summary>0 desktop, 1 phone, 2 tablet; the build answers as a handheld device.</summary>
    public static int GetClientDeviceType()
    {
        if (!CorePlatformUtils.IsMobile)
        {
            return 0;
        }
        return IsTablet() ? 2 : 1;
    }
}
