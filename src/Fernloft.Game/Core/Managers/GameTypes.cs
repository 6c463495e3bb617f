using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// Makes the game's components nameable in bundles. The content build and the game call this on the
/// same registry kind, so the names (the full type name) agree on both sides.
/// </summary>
public static class GameTypes
{
    /// <summary>Registers every concrete component type of the game; calling it twice does nothing more.</summary>
    public static void Register(TypeRegistry registry)
    {
        foreach (var type in typeof(GameTypes).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(type) || type.FullName is not { } name)
            {
                continue;
            }
            if (registry.ComponentName(type) is null)
            {
                var mark = (RegisteredTypeAttribute?)Attribute.GetCustomAttribute(type, typeof(RegisteredTypeAttribute));
                registry.Register(type, mark?.Name ?? name);
            }
        }
    }
}
