using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// The topmost graphic under a point in viewport pixels, as of the last layout: later-drawn first,
    /// skipping what groups stop blocking, what clipping hides and what an alpha test lets through.
    /// </summary>
    public UiGraphic? Raycast(Vector2 pixel)
    {
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            var hit = _hits[i];
            var g = hit.Graphic;
            if (!g.Exists() || !g.IsActiveAndEnabled || !hit.Clip.Contains(pixel))
            {
                continue;
            }
            if (ToLocal(g, pixel, out var local) && g.Rect.Rect.Contains(local) && g.HitTest(local))
            {
                return g;
            }
        }
        return null;
    }

    /// <summary>True when the pointer is over a graphic that takes hits, so world picking should ignore it.</summary>
    public bool IsPointerOverUi => Raycast(Runtime.Input.PointerPosition) is not null;

    private static bool ToLocal(UiGraphic g, Vector2 pixel, out Vector2 local)
    {
        // Drawn flat on screen: invert the graphic's plane as a 2D affine map.
        var m = g.Transform.LocalToWorldMatrix;
        var det = (m.M11 * m.M22) - (m.M12 * m.M21);
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        var dx = pixel.X - m.M41;
        var dy = pixel.Y - m.M42;
        local = new Vector2(((dx * m.M22) - (dy * m.M21)) / det, ((dy * m.M11) - (dx * m.M12)) / det);
        return true;
    }

    /// <summary>A screen point in a rectangle's local space.</summary>
    public static Vector2 ScreenToLocal(UiRect rect, Vector2 pixel)
    {
        var m = rect.Transform.LocalToWorldMatrix;
        var det = (m.M11 * m.M22) - (m.M12 * m.M21);
        if (MathF.Abs(det) < 1e-12f)
        {
            return default;
        }
        var dx = pixel.X - m.M41;
        var dy = pixel.Y - m.M42;
        return new Vector2(((dx * m.M22) - (dy * m.M21)) / det, ((dy * m.M11) - (dx * m.M12)) / det);
    }

    /// <summary>The nearest entity from start upward that has an enabled handler of type T.</summary>
    internal static Entity? FindHandler<T>(Entity? start) where T : class
    {
        for (var e = start; e is not null; e = e.Transform.Parent?.Entity)
        {
            if (HasHandler<T>(e))
            {
                return e;
            }
        }
        return null;
    }

    private static bool HasHandler<T>(Entity e) where T : class
    {
        var list = HandlerScratch<T>.Get();
        e.GetComponents(list);
        foreach (var h in list)
        {
            if (h is Behaviour b && b.IsActiveAndEnabled)
            {
                list.Clear();
                return true;
            }
        }
        list.Clear();
        return false;
    }

    /// <summary>Calls every enabled handler of type T on the entity.</summary>
    internal static void Send<T, TArg>(Entity? target, TArg arg, Action<T, TArg> call) where T : class
    {
        if (target is null || !target.Exists())
        {
            return;
        }
        var list = HandlerScratch<T>.Get();
        target.GetComponents(list);
        var count = list.Count;
        // Rented: a handler may raise another event of the same kind while we iterate.
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(1, count));
        list.CopyTo(copy);
        list.Clear();
        for (var i = 0; i < count; i++)
        {
            if (copy[i] is Behaviour b && b.Exists() && b.IsActiveAndEnabled)
            {
                try
                {
                    call(copy[i], arg);
                }
                catch (Exception e)
                {
                    Log.Exception(e, b.ToString());
                }
            }
        }
        System.Buffers.ArrayPool<T>.Shared.Return(copy, clearArray: true);
    }
}
