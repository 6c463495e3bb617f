using Fernloft.Engine.Assets;

namespace Fernloft.Game.UI;

/// <summary>
/// Makes the game's marked components known to the shared type registry, so window templates that use
/// them can be written to bundles and read back. Safe to call any number of times.
/// </summary>
public static class BundledComponents
{
    private static int _registered;

    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 0)
        {
            TypeRegistry.Shared.RegisterAssembly(typeof(BundledComponents).Assembly);
        }
    }
}
