using System;
using System.Collections.Generic;

namespace Quv.Glentra;

/// <summary>
/// The pooled objects of one exact class: those handed out and the idle ones. Objects are never
/// destroyed; the list keeps every object it ever created.
/// </summary>
public sealed class ZolmoPoolList
{
    public readonly Type Type;
    public readonly HashSet<object> SpawnList = new HashSet<object>(ReferenceEqualityComparer.Instance);
    public readonly HashSet<object> DeSpawnList = new HashSet<object>(ReferenceEqualityComparer.Instance);

    // Idle objects in the order they were given back; may hold objects taken from the set by
    // other means, which Spawn skips.
    private readonly Stack<object> _idleOrder = new Stack<object>();

    public ZolmoPoolList(Type type)
    {
        Type = type;
    }

    public int Count => SpawnList.Count + DeSpawnList.Count;

    public int ActiveCount => SpawnList.Count;

    public int DeActiveCount => DeSpawnList.Count;

    /// <summary>Hands out an idle object, or a new one; nothing is reset here, the caller resets.</summary>
    public object Spawn()
    {
        object? instance = null;

        // The most recently given back first, in constant time: taking "the first" of the set
        // scans past every slot emptied before it, which grows with the pool.
        while (_idleOrder.Count > 0)
        {
            object candidate = _idleOrder.Pop();
            if (DeSpawnList.Contains(candidate))
            {
                instance = candidate;
                break;
            }
        }

        if (instance == null)
        {
            foreach (object idle in DeSpawnList)
            {
                instance = idle;
                break;
            }
        }

        if (instance == null)
        {
            instance = Activator.CreateInstance(Type)!;
        }
        else
        {
            DeSpawnList.Remove(instance);
        }

        SpawnList.Add(instance);
        return instance;
    }

    /// <summary>Takes back an object this list handed out; anything else is ignored.</summary>
    public void DeSpawn(object instance)
    {
        if (SpawnList.Remove(instance))
        {
            DeSpawnList.Add(instance);
            _idleOrder.Push(instance);
        }
    }

    public object PreLoad()
    {
        object instance = Activator.CreateInstance(Type)!;
        DeSpawnList.Add(instance);
        _idleOrder.Push(instance);
        return instance;
    }

    public bool Contains(object instance) => SpawnList.Contains(instance) || DeSpawnList.Contains(instance);
}
