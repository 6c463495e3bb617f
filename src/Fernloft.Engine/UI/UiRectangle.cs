using System.Numerics;

namespace Fernloft.Engine.UI;

/// <summary>An axis-aligned rectangle: lower-left corner and size, y up.</summary>
public readonly record struct UiRectangle(Vector2 Min, Vector2 Size)
{
    public UiRectangle(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public float X => Min.X;

    public float Y => Min.Y;

    public float Width => Size.X;

    public float Height => Size.Y;

    public float XMax => Min.X + Size.X;

    public float YMax => Min.Y + Size.Y;

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size * 0.5f);

    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X <= XMax && p.Y <= YMax;

    /// <summary>The overlap, empty (zero size) when there is none.</summary>
    public UiRectangle Intersect(UiRectangle other)
    {
        var lo = Vector2.Max(Min, other.Min);
        var hi = Vector2.Min(Max, other.Max);
        return new UiRectangle(lo, Vector2.Max(hi - lo, Vector2.Zero));
    }

    /// <summary>Effectively unbounded, for "no clipping".</summary>
    public static UiRectangle Everything => new(-1e7f, -1e7f, 2e7f, 2e7f);
}
