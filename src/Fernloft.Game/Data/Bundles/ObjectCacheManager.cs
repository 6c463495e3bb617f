namespace Fernloft.Game.Data;

/// <summary>The game's object cache, started by the main core right after the bundle manager.</summary>
public sealed class ObjectCacheManager : CoreObjectCacheManager
{
    [Fernloft.Game.Core.SetInstance]
    public static ObjectCacheManager? instance;
}
