using Fernloft.Engine;
namespace Fernloft.Game.Data;

/// <summary>The game's object cache, started by the main core right after the bundle manager.</summary>
public sealed class ObjectCacheManager : CoreObjectCacheManager
{
    private static readonly RuntimeSlot<ObjectCacheManager?> instanceSlot = new();
    [Fernloft.Game.Core.SetInstance]
    public static ObjectCacheManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }
}
