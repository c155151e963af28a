using System;
using System.Collections.Generic;

namespace Quv.Pool;

/// <summary>
/// A pool of plain objects with one list per source. Its counters are computed from its lists, so
/// they always tell how many objects the pool holds.
/// </summary>
public class ObjectPool<TSource, TResult, TPoolList> : IPool, IPoolList
    where TSource : notnull
    where TResult : class, new()
    where TPoolList : ObjectPoolList<TSource, TResult>, new()
{
    private static readonly Action<TResult> Nothing = static _ => { };

    /// <summary>Called with each object handed out.</summary>
    public virtual Action<TResult> OnSpawn => Nothing;

    /// <summary>Called with each object given back through <see cref="DeSpawn"/>.</summary>
    public virtual Action<TResult> OnDeSpawn => Nothing;

    public virtual Dictionary<TSource, TPoolList> Cache { get; } = new();

    public virtual int Count => Sum(static list => list.Count);

    public virtual int SpawnCount => Sum(static list => list.SpawnCount);

    public virtual int DeSpawnCount => Sum(static list => list.DeSpawnCount);

    /// <summary>The source's list, made on first use.</summary>
    public virtual TPoolList GetPoolList(TSource source)
    {
        if (!Cache.TryGetValue(source, out TPoolList? list))
        {
            list = new TPoolList();
            Cache.Add(source, list);
        }

        return list;
    }

    public virtual TResult Spawn(TSource source)
    {
        TResult result = GetPoolList(source).Spawn(source);
        OnSpawn(result);
        return result;
    }

    public virtual T? Spawn<T>(TSource source)
        where T : class => Spawn(source) as T;

    /// <summary>Gives back an object in use (found by identity); anything else is ignored.</summary>
    public virtual void DeSpawn(TResult instance, bool destroy = false)
    {
        foreach (TPoolList list in Cache.Values)
        {
            List<TResult> used = list.SpawnList;
            for (int i = used.Count - 1; i >= 0; i--)
            {
                if (ReferenceEquals(used[i], instance))
                {
                    OnDeSpawn(instance);
                    list.DeSpawn(instance, destroy);
                    return;
                }
            }
        }
    }

    /// <summary>Gives back everything in use, list by list; <see cref="OnDeSpawn"/> is not called for these.</summary>
    public virtual void DeSpawnAll(bool destroy = false)
    {
        foreach (TPoolList list in Cache.Values)
        {
            list.DeSpawnAll(destroy);
        }
    }

    private int Sum(Func<TPoolList, int> count)
    {
        int total = 0;
        foreach (TPoolList list in Cache.Values)
        {
            total += count(list);
        }

        return total;
    }
}
