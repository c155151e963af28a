/*
 * Routes each request to the ZolmoPoolList of the class concerned, which does the actual work.
 * Spawning, preloading, returning and lookup go through GetPoolList, which fills the shared
 * dictionary on demand, while the counts are summed over its lists. Nothing is reset at this
 * level, so Zolmo resets what it gets right after Spawn or PreLoad.
 */
using System;
using System.Collections.Generic;

namespace Quv.Glentra;

/// <summary>
/// Reuses animations and tweeners so that starting a tween allocates nothing once warm. One list
/// per exact class; main thread only, no lock.
/// </summary>
public static class ZolmoPool
{
    public static readonly Dictionary<Type, ZolmoPoolList> PoolListDic = new Dictionary<Type, ZolmoPoolList>();

    public static int Count
    {
        get
        {
            int count = 0;
            foreach (ZolmoPoolList list in PoolListDic.Values)
            {
                count += list.Count;
            }

            return count;
        }
    }

    public static int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (ZolmoPoolList list in PoolListDic.Values)
            {
                count += list.ActiveCount;
            }

            return count;
        }
    }

    public static int DeActiveCount
    {
        get
        {
            int count = 0;
            foreach (ZolmoPoolList list in PoolListDic.Values)
            {
                count += list.DeActiveCount;
            }

            return count;
        }
    }

    /// <summary>
    /// Creates and registers an empty list on the first request for a type, so even a lookup adds
    /// an entry.
    /// </summary>
    public static ZolmoPoolList GetPoolList(Type type)
    {
        if (!PoolListDic.TryGetValue(type, out ZolmoPoolList? list))
        {
            list = new ZolmoPoolList(type);
            PoolListDic.Add(type, list);
        }

        return list;
    }

    public static ZolmoPoolList GetPoolList<T>() => GetPoolList(typeof(T));

    public static object Spawn(Type type) => GetPoolList(type).Spawn();

    public static T Spawn<T>() => (T)GetPoolList(typeof(T)).Spawn();

    public static void DeSpawn(object? instance)
    {
        if (instance == null)
        {
            return;
        }

        // The runtime class picks the list, so a tweener passed as its base type Tweener still
        // goes to the list of its own class.
        GetPoolList(instance.GetType()).DeSpawn(instance);
    }

    public static object PreLoad(Type type) => GetPoolList(type).PreLoad();

    public static T PreLoad<T>() => (T)GetPoolList(typeof(T)).PreLoad();

    /// <summary>
    /// Searches the list of T alone, whatever the instance's own class is.
    /// </summary>
    public static bool Contains<T>(object instance) => GetPoolList(typeof(T)).Contains(instance);

    /// <summary>Forgets every pooled object.</summary>
    public static void ResetForTests() => PoolListDic.Clear();
}
