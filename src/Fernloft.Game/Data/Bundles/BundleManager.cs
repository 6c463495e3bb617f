using Fernloft.Engine;
namespace Fernloft.Game.Data;

/// <summary>The game's bundle manager, started by the main core after the loading manager.</summary>
public sealed class BundleManager : CoreBundleManager
{
    private static readonly RuntimeSlot<BundleManager?> instanceSlot = new();
    [Fernloft.Game.Core.SetInstance]
    public static BundleManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }
}
