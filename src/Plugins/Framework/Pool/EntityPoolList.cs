using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Pool;

/// <summary>
/// The copies of one template: a set in use and a set of idle copies parked, inactive, under
/// <see cref="Parent"/>. No copy is in both.
/// </summary>
/// <remarks>
/// A copy destroyed by other means while the pool still holds it is skipped and forgotten wherever the
/// list meets it (reuse, despawn-all, trimming, clearing), so a destroyed object is never handed out.
/// Trimming takes only idle copies: a copy in use is never destroyed behind its user's back.
/// </remarks>
public sealed class EntityPoolList
{
    private static readonly Predicate<SceneObject> IsGone = static copy => copy.IsMissing();

    private readonly HashSet<SceneObject> _spawned = new();
    private readonly HashSet<SceneObject> _idle = new();
    private readonly List<SceneObject> _scratch = new();

    public EntityPoolList(Transform? parent = null)
    {
        Parent = parent;
    }

    /// <summary>Where idle copies are parked (the pool's parent when the list was made).</summary>
    public Transform? Parent { get; }

    public int SpawnCopiesCount => _spawned.Count;

    public int DeSpawnCopiesCount => _idle.Count;

    public int AllCopiesCount => _spawned.Count + _idle.Count;

    /// <summary>The set of copies in use (not a copy).</summary>
    public HashSet<SceneObject> Values => _spawned;

    /// <summary>
    /// Hands out an idle copy, else a new copy of <paramref name="template"/>; places it (local position
    /// under <paramref name="parent"/>, else world position), resets scale and rotation, activates it,
    /// then calls <paramref name="onSpawn"/>.
    /// </summary>
    public SceneObject Spawn(SceneObject template, Transform? parent = null, Vector3 position = default, Action<SceneObject>? onSpawn = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        SceneObject? copy = TakeIdle();
        if (copy is not null)
        {
            if (parent is not null && !ReferenceEquals(copy.Transform.Parent, parent))
            {
                copy.Transform.SetParent(parent, false);
            }
        }
        else
        {
            copy = parent is null
                ? EngineObject.Instantiate(template, position, Quaternion.Identity)
                : EngineObject.Instantiate(template, position, Quaternion.Identity, parent);
            copy.Name = template.Name + "_" + (_spawned.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (parent is null && Parent.IsAlive())
            {
                copy.Transform.SetParent(Parent, false);
            }
        }

        Transform transform = copy.Transform;
        if (parent is not null)
        {
            transform.LocalPosition = position;
        }
        else
        {
            transform.Position = position;
        }

        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
        copy.SetActive(true);
        _spawned.Add(copy);
        onSpawn?.Invoke(copy);
        return copy;
    }

    public T Spawn<T>(T template, Transform? parent = null, Vector3 position = default, Action<T>? onSpawn = null)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        return Finish(Spawn(template.SceneObject, parent, position), onSpawn);
    }

    public T Spawn<T>(SceneObject template, Transform? parent = null, Vector3 position = default, Action<T>? onSpawn = null)
        where T : Component
    {
        return Finish(Spawn(template, parent, position), onSpawn);
    }

    /// <summary>Returns a copy in use: destroyed, or parked idle and deactivated. Idle or foreign objects are ignored.</summary>
    public void DeSpawn(SceneObject obj, bool destroy = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_idle.Contains(obj) || !_spawned.Remove(obj) || obj.IsMissing())
        {
            return;
        }

        Park(obj, destroy);
    }

    public void DeSpawn<T>(T component, bool destroy = false)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        DeSpawn(component.SceneObject, destroy);
    }

    /// <summary>Returns every copy in use.</summary>
    public void DeSpawnAll(bool destroy = false)
    {
        _scratch.Clear();
        _scratch.AddRange(_spawned);
        _spawned.Clear();
        foreach (SceneObject copy in _scratch)
        {
            if (copy.IsAlive())
            {
                Park(copy, destroy);
            }
        }

        _scratch.Clear();
    }

    public bool Contains(SceneObject obj) => _spawned.Contains(obj) || _idle.Contains(obj);

    /// <summary>Destroys one idle copy, if there is one; copies in use are left alone. True when one was destroyed.</summary>
    public bool AutoDestroy()
    {
        SceneObject? copy = TakeIdle();
        if (copy is null)
        {
            return false;
        }

        EngineObject.Destroy(copy);
        return true;
    }

    /// <summary>Destroys every copy when <paramref name="destroy"/> is true; either way the list forgets them all.</summary>
    public void Clear(bool destroy = true)
    {
        if (destroy)
        {
            foreach (SceneObject copy in _spawned)
            {
                EngineObject.Destroy(copy);
            }

            foreach (SceneObject copy in _idle)
            {
                EngineObject.Destroy(copy);
            }
        }

        _spawned.Clear();
        _idle.Clear();
    }

    /// <summary>Forgets copies that were destroyed by other means.</summary>
    internal void Prune()
    {
        _spawned.RemoveWhere(IsGone);
        _idle.RemoveWhere(IsGone);
    }

    private static T Finish<T>(SceneObject copy, Action<T>? onSpawn)
        where T : Component
    {
        T component = copy.GetComponent<T>()!;
        onSpawn?.Invoke(component);
        return component;
    }

    private SceneObject? TakeIdle()
    {
        while (_idle.Count > 0)
        {
            SceneObject candidate;
            using (HashSet<SceneObject>.Enumerator first = _idle.GetEnumerator())
            {
                first.MoveNext();
                candidate = first.Current;
            }

            _idle.Remove(candidate);
            if (candidate.IsAlive())
            {
                return candidate;
            }
        }

        return null;
    }

    private void Park(SceneObject copy, bool destroy)
    {
        if (destroy)
        {
            EngineObject.Destroy(copy);
            return;
        }

        _idle.Add(copy);
        copy.Transform.SetParent(Parent.IsAlive() ? Parent : null, true);
        copy.SetActive(false);
    }
}
