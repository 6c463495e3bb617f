using System.Numerics;

namespace Fernloft.Content.Windows;

/// <summary>
/// One sprite of the interface kit: its SVG source's name, its size in canvas units and its nine-slice
/// borders in canvas units (left, bottom, right, top; zero for a sprite that is never stretched).
/// </summary>
public readonly record struct KitPiece(string Name, Vector2 Size, Vector4 Border = default)
{
    public static KitPiece Sliced(string name, float width, float height, float border)
        => new(name, new Vector2(width, height), new Vector4(border));

    public static KitPiece Sliced(string name, float width, float height, float left, float bottom, float right, float top)
        => new(name, new Vector2(width, height), new Vector4(left, bottom, right, top));

    public static KitPiece Icon(string name, float size = 64)
        => new(name, new Vector2(size), Vector4.Zero);
}
