using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// Shows a fraction on a bar's fill image: a filled image takes it as its fill amount; any other image is
/// stretched from its parent's left edge to that fraction, so a rounded fill keeps its round ends. An
/// empty bar hides its fill.
/// </summary>
public static class RunBar
{
    public static void Set(UiImage? fill, float fraction)
    {
        if (!fill.Exists())
        {
            return;
        }
        fraction = float.IsFinite(fraction) ? fraction : 0f;
        if (fill.Type == UiImageType.Filled)
        {
            fill.FillAmount = fraction;
            return;
        }
        var rect = fill.Rect;
        rect.AnchorMin = new Vector2(0f, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(Math.Clamp(fraction, 0f, 1f), rect.AnchorMax.Y);
        fill.Entity.SetActive(fraction > 0f);
    }
}
