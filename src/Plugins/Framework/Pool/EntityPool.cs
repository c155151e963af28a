using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace Quv.Pool;

/// <summary>
/// A named pool of scene-object copies, one <see cref="EntityPoolList"/> per template, with an optional
/// limit of copies per template and an optional timed destruction of idle copies.
/// </summary>
/// <remarks>
/// Spawning checks no limit; the frame update trims. Each frame a list above <see cref="MaxCopies"/>
/// loses one idle copy; with <see cref="AutoDestroy"/>, each time the pool's timer passes the interval
/// the first list in order that has an idle copy loses one and the timer starts again. Copies in use
/// are never trimmed.
/// </remarks>
public sealed class EntityPool
{
    private const int MostCopies = 99999;
    private const float ShortestInterval = 0.1f;
    private const float LongestInterval = 99999f;

    private float _timer;

    public EntityPool()
    {
    }

    public EntityPool(Transform? parent, int maxCopies = -1, bool autoDestroy = false, float autoDestroyInterval = 5f)
    {
        Parent = parent;
        Set(maxCopies, autoDestroy, autoDestroyInterval);
    }

    /// <summary>The lists by template, in the order they were made.</summary>
    public Dictionary<SceneObject, EntityPoolList> PoolListDic { get; } = new();

    /// <summary>Where idle copies of lists made from now on are parked.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Copies per template; -1 (and 0) mean no limit.</summary>
    public int MaxCopies { get; private set; } = -1;

    public bool AutoDestroy { get; private set; }

    /// <summary>Seconds of scaled time between timed destructions.</summary>
    public float AutoDestroyInterval { get; private set; } = 5f;

    /// <summary>The list of <paramref name="template"/>, made on first use with the pool's current parent.</summary>
    public EntityPoolList this[SceneObject template]
    {
        get
        {
            ArgumentNullException.ThrowIfNull(template);
            if (!PoolListDic.TryGetValue(template, out EntityPoolList? list))
            {
                list = new EntityPoolList(Parent);
                PoolListDic.Add(template, list);
            }

            return list;
        }
    }

    /// <summary>Sets the limit, the timed destruction and its interval, clamped.</summary>
    public void Set(int maxCopies, bool autoDestroy, float autoDestroyInterval)
    {
        MaxCopies = maxCopies < 0 ? -1 : Math.Min(maxCopies, MostCopies);
        AutoDestroy = autoDestroy;
        AutoDestroyInterval = Math.Clamp(autoDestroyInterval, ShortestInterval, LongestInterval);
    }

    /// <summary>A present parent replaces <see cref="Parent"/>; lists made earlier keep theirs.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent is not null)
        {
            Parent = parent;
        }
    }

    public SceneObject Spawn(SceneObject template, Transform? parent = null, Vector3 position = default, Action<SceneObject>? onSpawn = null)
        => this[template].Spawn(template, parent, position, onSpawn);

    public T Spawn<T>(T template, Transform? parent = null, Vector3 position = default, Action<T>? onSpawn = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        return this[template.SceneObject].Spawn(template, parent, position, onSpawn);
    }

    public T Spawn<T>(SceneObject template, Transform? parent = null, Vector3 position = default, Action<T>? onSpawn = null)
        where T : Component
        => this[template].Spawn(template, parent, position, onSpawn);

    /// <summary><paramref name="count"/> copies at the origin, in spawn order; empty for 0 or less.</summary>
    public List<SceneObject> SpawnList(SceneObject template, Transform? parent = null, int count = 1, Action<SceneObject>? onSpawn = null)
    {
        List<SceneObject> copies = new(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            copies.Add(Spawn(template, parent, Vector3.Zero, onSpawn));
        }

        return copies;
    }

    public List<T> SpawnList<T>(T template, Transform? parent = null, int count = 1, Action<T>? onSpawn = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        return SpawnList(template.SceneObject, parent, count, onSpawn);
    }

    public List<T> SpawnList<T>(SceneObject template, Transform? parent = null, int count = 1, Action<T>? onSpawn = null)
        where T : Component
    {
        List<T> copies = new(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            copies.Add(Spawn(template, parent, Vector3.Zero, onSpawn));
        }

        return copies;
    }

    /// <summary>
    /// Makes sure the template's list holds at least <paramref name="count"/> idle copies: spawns that
    /// many (idle ones first), deactivating each, then returns them all. Nothing for a missing template.
    /// </summary>
    public void PreLoad(SceneObject? template, int count = 1, Transform? parent = null, Action<SceneObject>? onSpawn = null)
    {
        // The routine's steps run straight through: its waits are only pauses between them.
        IEnumerator steps = PreLoadAsync(template, count, parent, 1, onSpawn);
        while (steps.MoveNext())
        {
        }
    }

    public void PreLoad<T>(T? template, int count = 1, Transform? parent = null, Action<T>? onSpawn = null)
        where T : Component
    {
        if (template is null)
        {
            return;
        }

        PreLoad(template.SceneObject, count, parent, onSpawn is null ? null : copy => onSpawn(copy.GetComponent<T>()!));
    }

    /// <summary>
    /// The preloading as a routine for the caller to run: one frame's wait after each item whose index
    /// is a multiple of <paramref name="yiledInterval"/> (after item 0 only for 0), in both phases.
    /// </summary>
    public IEnumerator PreLoadAsync(SceneObject? template, int count = 1, Transform? parent = null, int yiledInterval = 10, Action<SceneObject>? onSpawn = null)
    {
        if (template is null)
        {
            yield break;
        }

        EntityPoolList list = this[template];
        List<SceneObject> items = new(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            SceneObject copy = list.Spawn(template, parent, Vector3.Zero, onSpawn);
            copy.SetActive(false);
            items.Add(copy);
            if (WaitsAfter(i, yiledInterval))
            {
                yield return null;
            }
        }

        for (int i = 0; i < items.Count; i++)
        {
            list.DeSpawn(items[i]);
            if (WaitsAfter(i, yiledInterval))
            {
                yield return null;
            }
        }
    }

    /// <summary>Returns a copy to its list; missing, destroyed, idle and foreign objects are ignored.</summary>
    public void DeSpawn(SceneObject? obj, bool destroy = false)
    {
        if (obj.IsMissing())
        {
            return;
        }

        foreach (EntityPoolList list in PoolListDic.Values)
        {
            if (list.Values.Contains(obj))
            {
                list.DeSpawn(obj, destroy);
                return;
            }
        }
    }

    public void DeSpawn<T>(T? component, bool destroy = false)
        where T : Component
    {
        if (component.IsMissing())
        {
            return;
        }

        DeSpawn(component.SceneObject, destroy);
    }

    public void DeSpawnAll(bool destroy = false)
    {
        foreach (EntityPoolList list in PoolListDic.Values)
        {
            list.DeSpawnAll(destroy);
        }
    }

    public bool Contains(SceneObject obj)
    {
        foreach (EntityPoolList list in PoolListDic.Values)
        {
            if (list.Contains(obj))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Clears every list; the lists stay recorded.</summary>
    public void Clear(bool destroy = true)
    {
        foreach (EntityPoolList list in PoolListDic.Values)
        {
            list.Clear(destroy);
        }
    }

    /// <summary>The per-frame trimming, run by the pool manager.</summary>
    public void Update()
    {
        if (MaxCopies <= 0 && !AutoDestroy)
        {
            return;
        }

        if (AutoDestroy)
        {
            _timer += Time.DeltaTime;
        }

        foreach (EntityPoolList list in PoolListDic.Values)
        {
            if (MaxCopies > 0 && list.AllCopiesCount > MaxCopies)
            {
                list.Prune();
                if (list.AllCopiesCount > MaxCopies)
                {
                    list.AutoDestroy();
                }
            }

            if (AutoDestroy && list.DeSpawnCopiesCount > 0 && _timer > AutoDestroyInterval)
            {
                _timer = 0f;
                list.AutoDestroy();
            }
        }
    }

    private static bool WaitsAfter(int index, int interval)
    {
        if (interval == 0)
        {
            return index == 0;
        }

        return index % Math.Abs((long)interval) == 0;
    }
}
