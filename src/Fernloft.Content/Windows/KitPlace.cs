using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>Short placements for recipes: a point of the parent with a size, or the parent less a margin.</summary>
public static class KitPlace
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Pins the rectangle's matching point to the parent's <paramref name="anchor"/>, offset and sized.</summary>
    public static T At<T>(this T rect, Vector2 anchor, Vector2 offset, Vector2 size) where T : Component
    {
        RectOf(rect).Set(anchor, anchor, anchor, offset, size);
        return rect;
    }

    /// <summary>Fills the parent less a margin on each side (left, bottom, right, top).</summary>
    public static T Fill<T>(this T rect, float left = 0, float bottom = 0, float right = 0, float top = 0) where T : Component
    {
        var r = RectOf(rect);
        r.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-left - right, -bottom - top));
        return rect;
    }

    /// <summary>The rectangle of a component's entity, added when missing.</summary>
    public static UiRect RectOf(Component component)
        => component.Entity.GetComponent<UiRect>() ?? component.Entity.AddComponent<UiRect>();
}
