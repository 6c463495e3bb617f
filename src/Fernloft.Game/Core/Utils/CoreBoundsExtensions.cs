using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Core;

/// <summary>A box's rectangle on the screen and its eight corners.</summary>
public static class CoreBoundsExtensions
{
    /// <summary>
    /// The rectangle from the box's upper-left to lower-right corner at its centre depth, its origin measured
    /// from the top of the screen; all zero without a camera.
    /// </summary>
    public static UiRectangle ToScreenSpace(this Bounds bounds, Camera? camera)
    {
        if (!camera.Exists())
        {
            return default;
        }
        var min = bounds.Min;
        var max = bounds.Max;
        var a = camera.WorldToScreenPoint(new Vector3(min.X, max.Y, bounds.Center.Z));
        var b = camera.WorldToScreenPoint(new Vector3(max.X, min.Y, bounds.Center.Z));
        return new UiRectangle(a.X, Runtime.Current.Screen.Height - a.Y, b.X - a.X, a.Y - b.Y);
    }

    public static Vector3[] GetBoundPoints(this Bounds bounds)
    {
        var n = bounds.Min;
        var x = bounds.Max;
        return new[]
        {
            n,
            x,
            new Vector3(n.X, n.Y, x.Z),
            new Vector3(n.X, x.Y, n.Z),
            new Vector3(x.X, n.Y, n.Z),
            new Vector3(n.X, x.Y, x.Z),
            new Vector3(x.X, n.Y, x.Z),
            new Vector3(x.X, x.Y, n.Z),
        };
    }
}
