using System;
using System.Collections.Generic;
using Engine;
using Quv.Singleton;

namespace Quv.Pool;

/// <summary>
/// Owns the named pools and runs their per-frame trimming, in creation order. Each pool parks its idle
/// copies under its own scene object, a child of the manager's hidden object kept across scene loads.
/// </summary>
public sealed class PoolManager : ComponentSingleton<PoolManager>
{
    public const string DefaultPoolName = "Default";

    /// <summary>Pools by name (compared exactly).</summary>
    public Dictionary<string, EntityPool> PoolDic { get; } = new(StringComparer.Ordinal);

    /// <summary>Pools in creation order.</summary>
    public List<EntityPool> PoolList { get; } = new();

    /// <summary>Each pool's own scene object, by pool name.</summary>
    public Dictionary<string, Transform> TransDic { get; } = new(StringComparer.Ordinal);

    /// <summary>The pool named "Default".</summary>
    public EntityPool Default => this[DefaultPoolName];

    /// <summary>The pool of that name, made with the defaults on first use.</summary>
    public EntityPool this[string poolName]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(poolName);
            return PoolDic.TryGetValue(poolName, out EntityPool? pool) ? pool : CreatePool(poolName);
        }
    }

    /// <summary>
    /// Makes and records a pool with its own scene object under the manager. A name that is recorded
    /// already is refused before anything is made.
    /// </summary>
    public EntityPool CreatePool(string poolName, int maximum = -1, bool autoDestroy = false, float interval = 5f)
    {
        ArgumentNullException.ThrowIfNull(poolName);
        if (PoolDic.ContainsKey(poolName))
        {
            throw new ArgumentException("A pool named '" + poolName + "' exists already.", nameof(poolName));
        }

        SceneObject holder = new(poolName);
        holder.Transform.SetParent(Transform, true);
        TransDic[poolName] = holder.Transform;
        EntityPool pool = new(holder.Transform, maximum, autoDestroy, interval);
        PoolDic.Add(poolName, pool);
        PoolList.Add(pool);
        return pool;
    }

    /// <summary>Clears every pool and forgets them all; with <paramref name="destroy"/> their objects go too.</summary>
    public void Clear(bool destroy = true)
    {
        foreach (EntityPool pool in PoolList)
        {
            pool.Clear(destroy);
        }

        PoolDic.Clear();
        if (destroy)
        {
            foreach (Transform holder in TransDic.Values)
            {
                EngineObject.Destroy(holder.SceneObject);
            }
        }

        TransDic.Clear();
        PoolList.Clear();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        for (int i = 0; i < PoolList.Count; i++)
        {
            PoolList[i].Update();
        }
    }
}
