using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// Shared loaded assets (sprites, textures, sounds, mixers) by path, type and quality: loaded once through
/// the bundle manager and kept while at least one registered user object lives. A scan each frame drops
/// destroyed users and entries left without users; the cache never unloads an asset itself.
/// </summary>
[NothingPlaces("a framework base: the main core holds the game's ObjectCacheManager")]
public class CoreObjectCacheManager : CoreManagerBase<CoreObjectCacheManager>
{
    // Bounded by the shipped bundles' asset paths, some six hundred.
    private static readonly Dictionary<(string, AssetQualityLevel, Type), string> StoredIds = new();
    private readonly List<CachedObject> _cachedObjects = new();
    private int _fixDuplicateCache;

    public IReadOnlyList<CachedObject> CachedObjects => _cachedObjects;

    public override void MStart()
    {
        base.MStart();
        StartRoutine(CacheRoutine());
    }

    public override void MOnDestroy()
    {
        base.MOnDestroy();
        foreach (var entry in _cachedObjects)
        {
            entry.objectReference = null;
            entry.gameObjectReferences.Clear();
        }
        _cachedObjects.Clear();
    }

    /// <summary>The key: path without its outer "/", the type's name, the quality, lower case.</summary>
    public static string GetStoredBundleID(string inBundleID, AssetQualityLevel inQuality, Type inType)
    {
        // Every sound played asks for its clip and mixer by path: the key is made once per path.
        lock (StoredIds)
        {
            if (StoredIds.TryGetValue((inBundleID, inQuality, inType), out var known))
            {
                return known;
            }
            known = MakeStoredBundleID(inBundleID, inQuality, inType);
            StoredIds[(inBundleID, inQuality, inType)] = known;
            return known;
        }
    }

    private static string MakeStoredBundleID(string inBundleID, AssetQualityLevel inQuality, Type inType)
    {
        var path = inBundleID;
        if (path.StartsWith('/'))
        {
            path = path[1..];
        }
        if (path.EndsWith('/'))
        {
            path = path[..^1];
        }
        var key = (path + inType.FullName).Replace("//", "/", StringComparison.Ordinal).Replace("Fernloft.Engine", "", StringComparison.Ordinal);
        return (key + inQuality).ToLowerInvariant();
    }

    /// <summary>
    /// Answers the shared asset for a user, loading it on a miss; the user is recorded so the asset stays
    /// cached while it lives. A missing or destroyed user gets no answer.
    /// </summary>
    public IEnumerator GetCachedObject<T>(
        string inBundleID,
        EngineObject? inObject,
        BundleLoadType inBundleLoadType,
        BundleQueue inBundleQueue,
        Action<T?>? inCallback = null,
        AssetQualityLevel inQuality = AssetQualityLevel.None,
        string inPriorBundleID = "",
        bool inManualBundleUnload = false)
        where T : EngineObject
    {
        if (!inObject.Exists())
        {
            yield break;
        }
        if (inPriorBundleID.Length > 0)
        {
            ClearCachedObject(inPriorBundleID, inQuality, typeof(T), inObject);
        }
        var key = GetStoredBundleID(inBundleID, inQuality, typeof(T));
        foreach (var entry in _cachedObjects)
        {
            if (entry.bundleID != key)
            {
                continue;
            }
            if (!entry.gameObjectReferences.Contains(inObject))
            {
                entry.gameObjectReferences.Add(inObject);
            }
            if (inCallback is not null)
            {
                inCallback(entry.objectReference as T);
                yield break;
            }
            break;
        }
        T? loaded = null;
        var bundles = CoreManagerBase<CoreBundleManager>.coreInstance.OrNull();
        if (bundles is not null && GCR.instance is { } host
            && host.StartRoutine(bundles.LoadBundledAsset<T>(inBundleID, a => loaded = a, inBundleLoadType, inBundleQueue, inQuality, false, inManualBundleUnload)) is { } load)
        {
            yield return load;
        }
        if (loaded is not null)
        {
            var entry = new CachedObject(key, loaded);
            entry.gameObjectReferences.Add(inObject);
            _cachedObjects.Add(entry);
        }
        inCallback?.Invoke(loaded);
    }

    /// <summary>Removes one occurrence of the user from every entry of that key; emptied entries go at the next scan.</summary>
    public void ClearCachedObject(string inBundleID, AssetQualityLevel inQuality, Type inType, EngineObject inObject)
    {
        var key = GetStoredBundleID(inBundleID, inQuality, inType);
        foreach (var entry in _cachedObjects)
        {
            if (entry.bundleID == key)
            {
                entry.gameObjectReferences.Remove(inObject);
            }
        }
    }

    /// <summary>Removes every occurrence of the user from every entry.</summary>
    public void ClearCachedObject(EngineObject inObject)
    {
        foreach (var entry in _cachedObjects)
        {
            entry.gameObjectReferences.RemoveAll(user => ReferenceEquals(user, inObject));
        }
    }

    /// <summary>Merges the first other entry with the key of entry <paramref name="inIdx"/> into it.</summary>
    public void FixDuplicateCache(int inIdx)
    {
        if (inIdx < 0 || inIdx >= _cachedObjects.Count)
        {
            return;
        }
        var keep = _cachedObjects[inIdx];
        for (var i = 0; i < _cachedObjects.Count; i++)
        {
            var other = _cachedObjects[i];
            if (i == inIdx || other.bundleID != keep.bundleID)
            {
                continue;
            }
            foreach (var user in other.gameObjectReferences)
            {
                if (!keep.gameObjectReferences.Contains(user))
                {
                    keep.gameObjectReferences.Add(user);
                }
            }
            _cachedObjects.RemoveAt(i);
            return;
        }
    }

    /// <summary>Each frame: merges one duplicate, then drops destroyed users and entries without users.</summary>
    public IEnumerator CacheRoutine()
    {
        while (true)
        {
            FixDuplicateCache(_fixDuplicateCache);
            _fixDuplicateCache++;
            if (_fixDuplicateCache >= _cachedObjects.Count)
            {
                _fixDuplicateCache = 0;
            }
            for (var i = _cachedObjects.Count - 1; i >= 0; i--)
            {
                var entry = _cachedObjects[i];
                var users = entry.gameObjectReferences;
                for (var u = users.Count - 1; u >= 0; u--)
                {
                    if (!users[u].Exists())
                    {
                        users.RemoveAt(u);
                    }
                }
                if (!entry.objectReference.Exists())
                {
                    users.Clear();
                }
                if (users.Count == 0)
                {
                    _cachedObjects.RemoveAt(i);
                }
            }
            yield return null;
        }
    }
}
