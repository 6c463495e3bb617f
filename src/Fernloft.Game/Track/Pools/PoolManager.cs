using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>
/// Inactive instances of track templates kept for reuse, keyed by template name: global pools and two
/// art-set pools used as a double buffer. Every instance bears its template's name, so it returns by name.
/// </summary>
public sealed partial class PoolManager : Behaviour
{
    public bool allowPoolsToGrow = true;
    [NotSaved]
    public Dictionary<string, ObjectPool>? globalObjectPools;
    [NotSaved]
    public Dictionary<string, ObjectPool>? objectPools;
    public int currentObjectPool;
    [NotSaved]
    public List<cArtSetPool> artSetPoolList = new() { new(), new() };
    public int totalGlobalPools;
    public int totalGlobalObjects;
    public int totalPools;
    public int totalObjects;
    public int totalUnused;
    public int totalTransitionPools;
    public int totalTransitionObjects;
    public int totalChildCount;

    public PoolManager() => InitializePools();

    private int OtherPool => currentObjectPool == 0 ? 1 : 0;

    // The index can move ahead of the spawning map, so the idle map is whichever art-set map is not spawning.
    private Dictionary<string, ObjectPool> IdleMap
        => ReferenceEquals(objectPools, artSetPoolList[0].objectPools) ? artSetPoolList[1].objectPools : artSetPoolList[0].objectPools;

    public void CreateGlobalPool(Entity template, int size, bool reparent)
    {
        _ = size;
        globalObjectPools ??= new(StringComparer.Ordinal);
        if (globalObjectPools.ContainsKey(template.Name))
        {
            return;
        }
        totalGlobalPools++;
        totalGlobalObjects++;
        globalObjectPools.Add(template.Name, NewPool(template, reparent));
    }

    /// <summary>Records the art set on the chosen pool, then adds a one-instance pool unless the name is there.</summary>
    public void CreatePool(Entity template, int size, bool reparent, int artSetPoolIndex, int artSetIndex, string artSetName)
    {
        _ = size;
        var set = artSetPoolList[artSetPoolIndex];
        set.artSetIndex = artSetIndex;
        set.artSetName = artSetName;
        if (set.objectPools.ContainsKey(template.Name))
        {
            return;
        }
        totalPools++;
        totalObjects++;
        set.objectPools.Add(template.Name, NewPool(template, reparent));
        set.poolCount = set.objectPools.Count;
    }

    /// <summary>The same as <see cref="CreatePool"/>, making its instance a frame before the pool becomes visible.</summary>
    public System.Collections.IEnumerator CreatePoolYielded(Entity template, int size, bool reparent, int artSetPoolIndex, int artSetIndex, string artSetName)
    {
        size = 1;
        var set = artSetPoolList[artSetPoolIndex];
        set.artSetIndex = artSetIndex;
        set.artSetName = artSetName;
        if (set.objectPools.ContainsKey(template.Name))
        {
            yield break;
        }
        totalPools++;
        totalObjects += size;
        var pool = new ObjectPool { prefab = template, reparentToPoolManager = reparent };
        while (pool.all.Count < size)
        {
            pool.unused.Enqueue(InstantiateForPool(template, pool, false));
            yield return null;
        }
        if (!set.objectPools.ContainsKey(template.Name))
        {
            set.objectPools.Add(template.Name, pool);
            set.poolCount = set.objectPools.Count;
        }
    }

    private ObjectPool NewPool(Entity template, bool reparent)
    {
        var pool = new ObjectPool { prefab = template, reparentToPoolManager = reparent };
        pool.unused.Enqueue(InstantiateForPool(template, pool, false));
        return pool;
    }

    /// <summary>Two empty art-set pools, the first current.</summary>
    public void InitializePools()
    {
        currentObjectPool = 0;
        artSetPoolList = new() { new(), new() };
        objectPools = artSetPoolList[0].objectPools;
        totalChildCount = 0;
    }

    private Entity InstantiateForPool(Entity template, ObjectPool pool, bool active)
    {
        var instance = Entity.Clone(template, template.Transform.Position, template.Transform.Rotation);
        instance.Name = template.Name;
        instance.Transform.SetParent(Transform, true);
        SetObjectActive(instance, active);
        pool.all.Add(instance);
        return instance;
    }

    /// <summary>Changes an instance's active state only when it differs, so its hooks run only on a real change.</summary>
    public static void SetObjectActive(Entity instance, bool active) => CoreSharedUtils.SetActive(instance, active);

    /// <summary>A debug hook; the counters are read where they are shown.</summary>
    public void ShowCounts()
    {
    }

    public bool HasPool(string name) => objectPools is not null && objectPools.ContainsKey(name);

    public bool HasPool(string name, int artSetPoolIndex) => artSetPoolList[artSetPoolIndex].objectPools.ContainsKey(name);

    public bool HasGlobalPool(string name) => globalObjectPools is not null && globalObjectPools.ContainsKey(name);

    public bool HasArtSetPool(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }
        foreach (var set in artSetPoolList)
        {
            if (set.artSetName == name)
            {
                return true;
            }
        }
        return false;
    }

    public bool isArtSetPoolLoaded(string? name)
    {
        foreach (var set in artSetPoolList)
        {
            if (set.artSetName == name)
            {
                return true;
            }
        }
        return false;
    }

    public int GetPoolIndexFromName(string? name) => artSetPoolList[1].artSetName == name ? 1 : 0;

    /// <summary>Flips the index alone; answers whether the pool now current holds templates.</summary>
    public bool IncrementCurrentPool()
    {
        currentObjectPool = OtherPool;
        return artSetPoolList[currentObjectPool].objectPools.Count > 0;
    }

    public bool SetCurrentPool(out int artSetIndex)
    {
        artSetIndex = -1;
        var set = artSetPoolList[currentObjectPool];
        if (set.objectPools.Count == 0)
        {
            return false;
        }
        objectPools = set.objectPools;
        artSetIndex = set.artSetIndex;
        return true;
    }

    public void SetCurrentPoolByName(string name)
    {
        currentObjectPool = artSetPoolList[0].artSetName == name ? 0 : 1;
        objectPools = artSetPoolList[currentObjectPool].objectPools;
    }

    public int GetTotalPools() => totalPools;

    public int GetTotalPoolObjects() => totalObjects;
}
