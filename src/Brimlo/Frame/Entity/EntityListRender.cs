using System;
using System.Collections.Generic;
using Engine;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>
/// Keeps a row of pooled entities (copies of <see cref="Template"/> from the pool "Game") under an
/// anchor and lays them out after every change: derived classes place entity i by overriding
/// <see cref="GetTransInfo"/>. Entities are added at the end and removed from the end.
/// </summary>
/// <typeparam name="T">The entity class of the row.</typeparam>
public abstract class EntityListRender<T> : GameEntity
    where T : GameEntity
{
    /// <summary>The entity copied for every spawn.</summary>
    public T? Template;

    /// <summary>The anchor the entities are spawned under and laid out from; the renderer's own transform when the scene leaves it unset.</summary>
    public Transform? RenderTrans;

    /// <summary>The spawned entities, in spawn order.</summary>
    public List<T> InsList;

    protected EntityListRender()
    {
        InsList = new List<T>();
    }

    /// <summary>The anchor in use.</summary>
    public Transform Anchor => RenderTrans ?? Trans;

    /// <summary>Empties the row.</summary>
    public virtual void Init() => DeSpawnAll();

    /// <summary>
    /// Appends a copy of <see cref="Template"/>, lays the row out and then hands the copy to
    /// <paramref name="onSpawned"/>; none (logged) without a template, none without a pool manager.
    /// </summary>
    public virtual T? Spawn(Action<T>? onSpawned = null)
    {
        if (Template.IsMissing())
        {
            Error("No Template: nothing is spawned.");
            return null;
        }

        EntityPool? pool = GamePool;
        if (pool is null)
        {
            return null;
        }

        T copy = pool.Spawn(Template!, Anchor, Vector3.Zero);
        InsList.Add(copy);
        Refresh();
        onSpawned?.Invoke(copy);
        return copy;
    }

    /// <summary><see cref="Spawn(Action{T})"/> <paramref name="count"/> times; the new copies in order.</summary>
    public virtual List<T> Spawn(int count, Action<T>? onSpawned = null)
    {
        var copies = new List<T>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            T? copy = Spawn(onSpawned);
            if (copy is not null)
            {
                copies.Add(copy);
            }
        }

        return copies;
    }

    /// <summary>Returns the last entity to the pool and lays the rest out; nothing on an empty row.</summary>
    public virtual void DeSpawn()
    {
        if (InsList.Count == 0)
        {
            return;
        }

        T last = InsList[^1];
        InsList.RemoveAt(InsList.Count - 1);
        GamePool?.DeSpawn(last);
        Refresh();
    }

    /// <summary><see cref="DeSpawn()"/> <paramref name="count"/> times; more than the row holds simply empties it.</summary>
    public virtual void DeSpawn(int count)
    {
        for (int i = 0; i < count; i++)
        {
            DeSpawn();
        }
    }

    public virtual void DeSpawnAll() => DeSpawn(InsList.Count);

    /// <summary>Places every entity by <see cref="GetTransInfo"/>: world position, world Euler angles, local scale.</summary>
    public virtual void Refresh()
    {
        for (int i = 0; i < InsList.Count; i++)
        {
            T entity = InsList[i];
            if (entity.IsMissing())
            {
                continue;
            }

            (Vector3 position, Vector3 angles, Vector3 scale) = GetTransInfo(i);
            Transform trans = entity.Transform;
            trans.Position = position;
            trans.EulerAngles = angles;
            trans.LocalScale = scale;
        }
    }

    /// <summary>Where entity <paramref name="index"/> stands: here every entity at the anchor, unrotated, at scale one.</summary>
    public virtual (Vector3 Position, Vector3 EulerAngles, Vector3 Scale) GetTransInfo(int index) => (Anchor.Position, Vector3.Zero, Vector3.One);
}
