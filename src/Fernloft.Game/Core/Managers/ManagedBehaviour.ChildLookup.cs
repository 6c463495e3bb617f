using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

public abstract partial class ManagedBehaviour
{
    private Dictionary<string, Transform>? _fastFindChildByNameDict;

    /// <summary>
    /// Finds a child by lower-cased name through a table built once from the first parent asked
    /// (names without "_jnt"); a fuzzy search falls back to the first name that contains the text.
    /// </summary>
    public Transform? FastFindChildByName(Transform inParent, string inFindName, bool InExcludeParent = false, bool inFuzzySearch = false, bool inShowMissingError = true)
    {
        if (_fastFindChildByNameDict is null)
        {
            _fastFindChildByNameDict = new Dictionary<string, Transform>(StringComparer.Ordinal);
            AddToFastFindChildByNameDict(inParent);
        }
        var key = CoreSharedUtils.FastToLower(inFindName);
        _fastFindChildByNameDict.TryGetValue(key, out var hit);
        if (!InExcludeParent)
        {
            if (hit == inParent)
            {
                return hit;
            }
            if (inFuzzySearch && TableKey(inParent).Contains(key, StringComparison.Ordinal))
            {
                Fernloft.Engine.Log.Error("Found child slow: " + key + " in " + Entity.Name);
                return inParent;
            }
            if (hit is not null)
            {
                return hit;
            }
        }
        else if (hit is not null)
        {
            return hit == inParent ? null : hit;
        }
        return inFuzzySearch ? PrivateSlowFindChildByName(inParent, key) : null;
    }

    public void ResetFastFindChildByName() => _fastFindChildByNameDict = null;

    /// <summary>Adds a transform and its descendants, depth first; the first with a name keeps it.</summary>
    public void AddToFastFindChildByNameDict(Transform inTransform)
    {
        _fastFindChildByNameDict ??= new Dictionary<string, Transform>(StringComparer.Ordinal);
        _fastFindChildByNameDict.TryAdd(TableKey(inTransform), inTransform);
        for (var i = 0; i < inTransform.ChildCount; i++)
        {
            AddToFastFindChildByNameDict(inTransform.GetChild(i));
        }
    }

    /// <summary>The first descendant, depth first in child order, whose lower-cased name contains the text.</summary>
    public Transform? PrivateSlowFindChildByName(Transform inParent, string inFindName)
    {
        for (var i = 0; i < inParent.ChildCount; i++)
        {
            var child = inParent.GetChild(i);
            if (CoreSharedUtils.FastToLower(child.Entity.Name).Contains(inFindName, StringComparison.Ordinal))
            {
                return child;
            }
            if (PrivateSlowFindChildByName(child, inFindName) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    private static string TableKey(Transform t) => CoreSharedUtils.FastToLower(t.Entity.Name.Replace("_jnt", "", StringComparison.Ordinal));
}
