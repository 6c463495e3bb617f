/*
 * Sets a transform's placement and walks its hierarchy to switch effects or assign a layer. Both
 * walks recurse depth first and handle a node before its children. SetParentUI relies on Clear for
 * its second step, after the parent is set. The axis setters read the whole vector, replace one
 * component and write it back, through Position for world space or LocalPosition for local space.
 */
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public static partial class TransformExtensions
{
    /// <summary>Switches every entity named exactly "FX" in the hierarchy; nothing below one is searched.</summary>
    public static void SetActiveFXRecursively(this Transform inParent, bool active)
    {
        // The match is on the whole name and on case, so "FX_01" is not switched itself but its
        // children are still searched. An "FX" nested under another "FX" keeps its own active
        // flag.
        if (inParent.Entity.Name == "FX")
        {
            inParent.Entity.SetActive(active);
            return;
        }
        for (var i = 0; i < inParent.ChildCount; i++)
        {
            inParent.GetChild(i).SetActiveFXRecursively(active);
        }
    }

    /// <summary>Sets the layer of the whole hierarchy; a layer outside 0 to 31 changes nothing.</summary>
    public static void SetLayer(this Transform InParent, int InLayer)
    {
        // Tested before the first write, so a refused layer never leaves the hierarchy half
        // changed.
        if (InLayer is < 0 or > 31)
        {
            return;
        }
        InParent.Entity.Layer = InLayer;
        for (var i = 0; i < InParent.ChildCount; i++)
        {
            InParent.GetChild(i).SetLayer(InLayer);
        }
    }

    /// <summary>Local placement back to the origin, unturned, at unit scale.</summary>
    public static void Clear(this Transform inTransform)
    {
        inTransform.LocalPosition = CoreSharedUtils.Zero;
        inTransform.LocalRotation = CoreSharedUtils.Identity;
        inTransform.LocalScale = CoreSharedUtils.One;
    }

    /// <summary>Parents the transform and then puts it at the new parent's origin.</summary>
    public static void SetParentUI(this Transform inTransform, Transform? inParent)
    {
        inTransform.Parent = inParent;
        // Must follow the parent change: local values are measured against the parent, so
        // resetting them last discards whatever the assignment left there.
        inTransform.Clear();
    }

    public static void SetPositionX(this Transform inTransform, float inValue)
    {
        // For example, (1, 2, 3) with 9 becomes (9, 2, 3).
        var p = inTransform.Position;
        inTransform.Position = p with { X = inValue };
    }

    public static void SetPositionY(this Transform inTransform, float inValue)
    {
        var p = inTransform.Position;
        inTransform.Position = p with { Y = inValue };
    }

    public static void SetPositionZ(this Transform inTransform, float inValue)
    {
        var p = inTransform.Position;
        inTransform.Position = p with { Z = inValue };
    }

    public static void SetLocalPositionX(this Transform inTransform, float inValue)
    {
        var p = inTransform.LocalPosition;
        inTransform.LocalPosition = p with { X = inValue };
    }

    public static void SetLocalPositionY(this Transform inTransform, float inValue)
    {
        var p = inTransform.LocalPosition;
        inTransform.LocalPosition = p with { Y = inValue };
    }

    public static void SetLocalPositionZ(this Transform inTransform, float inValue)
    {
        var p = inTransform.LocalPosition;
        inTransform.LocalPosition = p with { Z = inValue };
    }
}
