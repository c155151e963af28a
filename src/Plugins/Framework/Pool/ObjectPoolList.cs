using System.Collections.Generic;

namespace Quv.Pool;

/// <summary>
/// The objects made for one source: those in use and the idle ones, the last returned reused first.
/// A derived list replaces <see cref="Instantiate"/> and <see cref="Destroy"/> to make and dispose of its objects.
/// </summary>
public class ObjectPoolList<TSource, TResult> : IPoolList
    where TResult : class, new()
{
    public List<TResult> SpawnList { get; } = new();

    public List<TResult> DeSpawnList { get; } = new();

    public virtual int Count => SpawnList.Count + DeSpawnList.Count;

    public virtual int SpawnCount => SpawnList.Count;

    public virtual int DeSpawnCount => DeSpawnList.Count;

    /// <summary>Makes a new object; the default ignores the source.</summary>
    public virtual TResult Instantiate(TSource source) => new();

    /// <summary>Disposes of an object taken out of the pool for good; the default does nothing.</summary>
    public virtual void Destroy(TResult instance)
    {
    }

    public virtual TResult Spawn(TSource source)
    {
        TResult result;
        if (DeSpawnList.Count > 0)
        {
            int last = DeSpawnList.Count - 1;
            result = DeSpawnList[last];
            DeSpawnList.RemoveAt(last);
        }
        else
        {
            result = Instantiate(source);
        }

        SpawnList.Add(result);
        return result;
    }

    public virtual T? Spawn<T>(TSource source)
        where T : class => Spawn(source) as T;

    /// <summary>Returns an object in use: destroyed, or kept idle. An object not in use is ignored.</summary>
    public virtual void DeSpawn(TResult instance, bool destroy = false)
    {
        if (!SpawnList.Remove(instance))
        {
            return;
        }

        if (destroy)
        {
            Destroy(instance);
        }
        else
        {
            DeSpawnList.Add(instance);
        }
    }

    /// <summary>Returns every object in use, from the last spawned to the first.</summary>
    public virtual void DeSpawnAll(bool destroy = false)
    {
        for (int i = SpawnList.Count - 1; i >= 0; i--)
        {
            if (i < SpawnList.Count)
            {
                DeSpawn(SpawnList[i], destroy);
            }
        }
    }
}
