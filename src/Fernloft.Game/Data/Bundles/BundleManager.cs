namespace Fernloft.Game.Data;

/// <summary>The game's bundle manager, started by the main core after the loading manager.</summary>
public sealed class BundleManager : CoreBundleManager
{
    [Fernloft.Game.Core.SetInstance]
    public static BundleManager? instance;
}
