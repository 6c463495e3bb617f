using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Content.Levels;

/// <summary>The root that marks a scene as a level: its <see cref="LevelBase"/> with the entry point at the origin.</summary>
public static class LevelMarker
{
    public static Entity Build(bool isParty = false)
    {
        var root = Entity.CreateTemplate("Level");
        var level = root.AddComponent<LevelBase>();
        var spawn = Entity.CreateTemplate("SpawnPoint");
        spawn.Transform.SetParent(root.Transform, false);
        level.defaultSpawnPoint = spawn.Transform;
        level.isParty = isParty;
        return root;
    }
}
