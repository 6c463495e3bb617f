using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// Searches of a transform's hierarchy by name or component. Walks are depth first, children in
/// order, inactive entities included unless a member says otherwise. Holds only a cache of lower-cased names.
/// </summary>
public static partial class TransformExtensions
{
    private static readonly RuntimeSlot<Dictionary<string, string>> _toLowerDictSlot = RuntimeSlot.Each<Dictionary<string, string>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, string> _toLowerDict => _toLowerDictSlot.Value;

    /// <summary>The invariant lower case of a name, computed once per distinct text.</summary>
    public static string FastToLower(string inName)
    {
        if (!_toLowerDict.TryGetValue(inName, out var lower))
        {
            lower = inName.ToLowerInvariant();
            _toLowerDict[inName] = lower;
        }
        return lower;
    }

    /// <summary>The first entity in the walk whose name contains the text, ignoring case; the parent's own test may be skipped.</summary>
    public static Transform? FindChildByName(this Transform inParent, string inFindName, bool InExcludeParent = false)
        => FindByLowerName(inParent, FastToLower(inFindName), InExcludeParent);

    public static Transform FindRootParent(this Transform inParent) => inParent.Root;

    /// <summary>The first renderer in the walk on an entity whose name contains the text, matching case.</summary>
    public static MeshRenderer? FindRendererObjectContainingName(this Transform inParent, string inContaining, bool InExcludeParent = false)
    {
        if (!InExcludeParent && inParent.Entity.Name.Contains(inContaining, StringComparison.Ordinal)
            && inParent.Entity.GetComponent<MeshRenderer>() is { } own)
        {
            return own;
        }
        for (var i = 0; i < inParent.ChildCount; i++)
        {
            if (inParent.GetChild(i).FindRendererObjectContainingName(inContaining, false) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Fills <paramref name="outChildren"/> with the parent and the descendants active in the hierarchy whose
    /// names contain any of the texts, ignoring case, each once; an inactive entity hides its whole subtree.
    /// </summary>
    public static void FindChildrenByName(this Transform inParent, List<Transform> outChildren, string[] inName)
    {
        outChildren.Clear();
        CollectActiveByName(inParent, outChildren, inName);
    }

    /// <summary>
    /// Every match of the first text in walk order, then the further matches of the second, and so on;
    /// inactive entities are searched too.
    /// </summary>
    public static List<Transform> FindChildrenByName(this Transform inParent, string[] inName)
    {
        var list = new List<Transform>();
        foreach (var text in inName)
        {
            CollectByLowerName(inParent, FastToLower(text), list);
        }
        return list;
    }

    private static Transform? FindByLowerName(Transform node, string lowerName, bool excludeSelf)
    {
        if (!excludeSelf && FastToLower(node.Entity.Name).Contains(lowerName, StringComparison.Ordinal))
        {
            return node;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (FindByLowerName(node.GetChild(i), lowerName, false) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectActiveByName(Transform node, List<Transform> into, string[] names)
    {
        if (!node.Entity.ActiveInHierarchy)
        {
            return;
        }
        var name = node.Entity.Name;
        foreach (var text in names)
        {
            if (CoreSharedUtils.CaseInsensitiveContains(name, text))
            {
                into.Add(node);
                break;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectActiveByName(node.GetChild(i), into, names);
        }
    }

    private static void CollectByLowerName(Transform node, string lowerName, List<Transform> into)
    {
        if (FastToLower(node.Entity.Name).Contains(lowerName, StringComparison.Ordinal) && !into.Contains(node))
        {
            into.Add(node);
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectByLowerName(node.GetChild(i), lowerName, into);
        }
    }
}
