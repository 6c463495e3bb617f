using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Core;

public static partial class SharedUtils
{
    /// <summary>Gives the target the source's layer; with <paramref name="inRecursive"/> every descendant too.</summary>
    public static void SetLayer(Entity inTarget, Entity inSource, bool inRecursive) => SetLayer(inTarget, inSource.Layer, inRecursive);

    public static void SetLayer(Entity inTarget, int inLayer, bool inRecursive)
    {
        inTarget.Layer = inLayer;
        if (!inRecursive)
        {
            return;
        }
        for (var i = 0; i < inTarget.Transform.ChildCount; i++)
        {
            SetLayer(inTarget.Transform.GetChild(i).Entity, inLayer, true);
        }
    }

    /// <summary>The hierarchy's renderers depth first, one per entity, the parent's own only when asked.</summary>
    public static List<MeshRenderer> GetRenderers(Transform inParent, bool inIncludeParent)
    {
        var list = new List<MeshRenderer>();
        if (inIncludeParent && inParent.Entity.GetComponent<MeshRenderer>() is { } own)
        {
            list.Add(own);
        }
        for (var i = 0; i < inParent.ChildCount; i++)
        {
            foreach (var renderer in GetRenderers(inParent.GetChild(i), true))
            {
                if (!list.Contains(renderer))
                {
                    list.Add(renderer);
                }
            }
        }
        return list;
    }

    public static bool IsVisible(MeshRenderer?[] inRenderers)
    {
        foreach (var renderer in inRenderers)
        {
            if (RendererVisibility.IsSeen(renderer))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Requests destruction of every direct child; they go at the end of the frame.</summary>
    public static void DestroyChildren(Transform inParent)
    {
        for (var i = 0; i < inParent.ChildCount; i++)
        {
            EngineObject.Destroy(inParent.GetChild(i).Entity);
        }
    }

    public static EngineObject? Instance(EngineObject? inTemplate) => CoreSharedUtils.Instance(inTemplate);

    public static EngineObject? Instance(EngineObject? inTemplate, Vector3 inPosition, Quaternion inRotation)
        => CoreSharedUtils.Instance(inTemplate, inPosition, inRotation);

    public static T? Instantiate<T>(T? inTemplate) where T : EngineObject => CoreSharedUtils.Instantiate(inTemplate);

    public static T? Instantiate<T>(T? inTemplate, Vector3 inPosition, Quaternion inRotation) where T : EngineObject
        => CoreSharedUtils.Instantiate(inTemplate, inPosition, inRotation);

    /// <summary>A random point in the box, scaled and moved with its entity but not turned.</summary>
    public static Vector3 GetRandomPointInBoxCollider(BoxCollider inBox)
    {
        var t = inBox.Transform;
        var s = t.LocalScale;
        var o = t.Position + (s * inBox.Center);
        var half = s * inBox.Size * 0.5f;
        return new Vector3(
            Randomize(o.X - half.X, o.X + half.X),
            Randomize(o.Y - half.Y, o.Y + half.Y),
            Randomize(o.Z - half.Z, o.Z + half.Z));
    }

    /// <summary>The rectangle between the two transformed corners; a mirroring matrix gives a negative size.</summary>
    public static UiRectangle TransformRectWithMatrix(UiRectangle inRect, Matrix4x4 inMatrix)
    {
        var a = Vector3.Transform(new Vector3(inRect.X, inRect.Y, 1f), inMatrix);
        var b = Vector3.Transform(new Vector3(inRect.X + inRect.Width, inRect.Y + inRect.Height, 1f), inMatrix);
        return new UiRectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>Whether a screen point lies on the screen; its depth is ignored.</summary>
    public static bool PointOnScreen(Vector3 inPoint)
    {
        var screen = Runtime.Current.Screen;
        return inPoint.X >= 0 && inPoint.X < screen.Width && inPoint.Y >= 0 && inPoint.Y < screen.Height;
    }

    /// <summary>Releases one asset; anything else is left alone.</summary>
    public static void Unload(EngineObject? inObject)
    {
        if (inObject is Asset asset)
        {
            EngineObject.Destroy(asset);
        }
    }
}
