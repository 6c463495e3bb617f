using System.Numerics;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Run.Scene;

/// <summary>Builds each world piece once and places copies of it, so copies share their meshes and materials.</summary>
public sealed class PieceLibrary(World world)
{
    private readonly Dictionary<string, Entity> _built = new(StringComparer.Ordinal);

    public World World => world;

    public Entity Place(string piece, Transform parent, Vector3 at, float yaw = 0f, float scale = 1f)
    {
        if (!_built.TryGetValue(piece, out var template))
        {
            template = world.Piece(piece).Build();
            _built[piece] = template;
        }
        var copy = Entity.Clone(template, parent);
        copy.Transform.LocalPosition = at;
        copy.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        copy.Transform.LocalScale = new Vector3(scale);
        return copy;
    }
}
