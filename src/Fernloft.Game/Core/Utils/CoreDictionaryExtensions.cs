namespace Fernloft.Game.Core;

/// <summary>Map helpers. Despite its name, AddIfAbsent overwrites an existing value; the manager registry relies on that.</summary>
public static class CoreDictionaryExtensions
{
    public static void AddIfAbsent<TKey, TValue>(this IDictionary<TKey, TValue> inDict, TKey inKey, TValue inValue)
        => inDict[inKey] = inValue;

    public static void RemoveIfExists<TKey, TValue>(this IDictionary<TKey, TValue> inDict, TKey inKey) => inDict.Remove(inKey);

    public static TValue? GetExistingEntryOrNull<TKey, TValue>(this IDictionary<TKey, TValue> inDict, TKey inKey) where TValue : class
        => inDict.TryGetValue(inKey, out var value) ? value : null;
}
