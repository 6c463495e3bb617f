using System.Collections;
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

public sealed partial class PoolManager
{
    /// <summary>By name: the current map, then the other art-set pool's map, then the global map (whose instances come out active).</summary>
    public Entity? Spawn(string name, Vector3 position, Quaternion rotation, bool activate)
    {
        if (objectPools is null)
        {
            return null;
        }
        if (objectPools.TryGetValue(name, out var pool) || IdleMap.TryGetValue(name, out pool))
        {
            return Take(pool, position, rotation, activate);
        }
        return globalObjectPools is not null && globalObjectPools.TryGetValue(name, out pool) ? Take(pool, position, rotation, true) : null;
    }

    /// <summary>From the given art-set pool, then the global map; the caller's activation holds for both.</summary>
    public Entity? Spawn(string name, Vector3 position, Quaternion rotation, int artSetPoolIndex, bool activate)
    {
        if (objectPools is null)
        {
            return null;
        }
        if (artSetPoolList[artSetPoolIndex].objectPools.TryGetValue(name, out var pool)
            || (globalObjectPools is not null && globalObjectPools.TryGetValue(name, out pool)))
        {
            return Take(pool, position, rotation, activate);
        }
        return null;
    }

    public Entity? Spawn(Entity? template, Vector3 position, Quaternion rotation, bool activate)
        => template.Exists() ? Spawn(template.Name, position, rotation, activate) : null;

    private Entity? Take(ObjectPool pool, Vector3 position, Quaternion rotation, bool activate)
    {
        Entity? instance = null;
        // Instances destroyed by their scene are dropped from the queue rather than handed out.
        while (pool.unused.Count > 0 && !instance.Exists())
        {
            instance = pool.unused.Dequeue();
        }
        if (!instance.Exists())
        {
            if (!allowPoolsToGrow || !pool.prefab.Exists())
            {
                return null;
            }
            instance = InstantiateForPool(pool.prefab, pool, activate);
        }
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
        SetObjectActive(instance, activate);
        return instance;
    }

    public void Despawn(Entity? instance)
    {
        if (!instance.Exists())
        {
            return;
        }
        var name = instance.Name;
        if (!TryReturn(objectPools, name, instance) && !TryReturn(globalObjectPools, name, instance)
            && !TryReturn(artSetPoolList[0].objectPools, name, instance) && !TryReturn(artSetPoolList[1].objectPools, name, instance))
        {
            EngineObject.Destroy(instance);
        }
    }

    private bool TryReturn(Dictionary<string, ObjectPool>? map, string name, Entity instance)
    {
        if (map is null || !map.TryGetValue(name, out var pool))
        {
            return false;
        }
        if (pool.reparentToPoolManager)
        {
            instance.Transform.SetParent(Transform, true);
        }
        SetObjectActive(instance, false);
        if (!pool.unused.Contains(instance))
        {
            pool.unused.Enqueue(instance);
        }
        return true;
    }

    /// <summary>Empties one art-set pool: its instances, name and index go at once; the routine ends a frame later.</summary>
    public IEnumerator RemoveAllPools(int artSetPoolIndex)
    {
        var set = artSetPoolList[artSetPoolIndex];
        StartRoutine(RemoveAllPools(set.objectPools));
        // The name goes with the map, so a pool refilled during the wait keeps the name it was given.
        set.artSetName = VelkData.Empty;
        set.artSetIndex = -1;
        set.poolCount = 0;
        yield return null;
    }

    public IEnumerator RemoveAllPools(Dictionary<string, ObjectPool> map)
    {
        foreach (var pool in map.Values)
        {
            foreach (var instance in pool.all)
            {
                if (instance.Exists())
                {
                    EngineObject.Destroy(instance);
                }
            }
            pool.all.Clear();
            pool.unused.Clear();
        }
        map.Clear();
        totalPools = 0;
        totalObjects = 0;
        totalUnused = 0;
        yield return null;
    }

    /// <summary>Only in the current map: destroys every instance of the template's pool and forgets the pool; counters stay.</summary>
    public void RemovePool(string name)
    {
        if (objectPools is null || !objectPools.TryGetValue(name, out var pool))
        {
            return;
        }
        foreach (var instance in pool.all)
        {
            if (instance.Exists())
            {
                EngineObject.Destroy(instance);
            }
        }
        pool.all.Clear();
        pool.unused.Clear();
        objectPools.Remove(name);
    }

    /// <summary>Takes every instance of the current map back, as <see cref="ResetPool"/> does for one.</summary>
    public void ResetAllPools()
    {
        if (objectPools is null)
        {
            return;
        }
        foreach (var name in new List<string>(objectPools.Keys))
        {
            ResetPool(name);
        }
    }

    public void ResetPool(string name)
    {
        if (objectPools is null || !objectPools.TryGetValue(name, out var pool))
        {
            return;
        }
        pool.unused.Clear();
        foreach (var instance in pool.all)
        {
            if (!instance.Exists())
            {
                continue;
            }
            if (pool.reparentToPoolManager)
            {
                instance.Transform.SetParent(Transform, true);
            }
            SetObjectActive(instance, false);
            pool.unused.Enqueue(instance);
        }
    }
}
