using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>
/// The kit's sprites packed into one texture, each a region with its nine-slice borders in texture pixels.
/// Sprites are drawn at <see cref="Density"/> texture pixels per canvas unit, so they stay crisp on screens
/// that scale the canvas up to that factor.
/// </summary>
public sealed class KitAtlas
{
    private readonly Dictionary<string, UiSprite> _sprites;

    internal KitAtlas(Texture2D texture, Dictionary<string, UiSprite> sprites, float density)
    {
        Texture = texture;
        _sprites = sprites;
        Density = density;
    }

    public Texture2D Texture { get; }

    public float Density { get; }

    public IReadOnlyDictionary<string, UiSprite> Sprites => _sprites;

    /// <summary>The sprite of a piece; an unknown name is an error naming it.</summary>
    public UiSprite this[string name]
        => _sprites.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"The interface kit has no sprite '{name}'.");

    /// <summary>A piece's size in canvas units.</summary>
    public Vector2 SizeOf(string name)
    {
        var r = this[name].Region;
        return new Vector2(r.Width, r.Height) / Density;
    }
}
