using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// A pick-up (or a drop-off) of collected entities: the target's collection (its
/// <see cref="CollectEntityHandler{TEntity}"/>) gets <see cref="Value"/> more or fewer entities, or
/// exactly <see cref="Value"/>. Added entities are new copies of the handler's template or of
/// <see cref="EntityTemplate"/>, or the ready copies the item shows of the entities placed under it,
/// which then fly from where they stand.
/// </summary>
/// <remarks>
/// <para>The ready copies are spawned at <see cref="Init"/> (the entities under the item are the
/// templates, hidden again) and handed over once; a later add hands over nothing until the next
/// <see cref="Init"/>, which returns copies still held to the pool "Game" first.</para>
/// <para>Entities taken from the collection go back to the pool "Game", so none stays in the scene
/// under the character.</para>
/// </remarks>
/// <typeparam name="TEntity">The collected entity class.</typeparam>
/// <typeparam name="TTarget">The entity class that carries the collection.</typeparam>
public abstract class ItemCollectEntity<TEntity, TTarget> : ItemBase<TTarget>
    where TEntity : GameEntity
    where TTarget : GameEntity
{
    public CollectEntityValueMode ValueMode = CollectEntityValueMode.Add;

    public int Value = 1;

    /// <summary>Where <see cref="Value"/> is shown; optional.</summary>
    public TextMeshText? TextValue;

    /// <summary>A designer's mark; nothing reads it at run time.</summary>
    public bool IsDoor;

    public CollectEntityAddMode AddMode = CollectEntityAddMode.DefaultTemplate;

    public TEntity? EntityTemplate;

    /// <summary>Add or remove without the flights.</summary>
    public bool Immediately;

    /// <summary>The entities placed under the item (wired when it is created), whose copies it hands over in SubInstance mode.</summary>
    [GetComponentsInChildren]
    public List<TEntity> EntityInstanceTemplates = new();

    /// <summary>Runtime: the ready copies not handed over yet.</summary>
    [NonSerialized]
    public List<TEntity> EntityInstance = new();

    public bool EnableCustomTemplate => AddMode == CollectEntityAddMode.CustomTemplate && EntityTemplate.IsAlive();

    public bool EnableSubInstance => AddMode == CollectEntityAddMode.SubInstance && EntityInstanceTemplates is { Count: > 0 };

    /// <summary>The target's collection; none when it has none.</summary>
    public abstract CollectEntityHandler<TEntity>? GetCollectEntityHandler(TTarget target);

    /// <summary>The base set-up, the label, then the ready copies.</summary>
    public override void Init()
    {
        base.Init();
        Refresh();
        RefreshSubEntityInstance();
    }

    /// <summary>Shows <see cref="Value"/> (unless the item does nothing).</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (TextValue.IsAlive() && ValueMode != CollectEntityValueMode.None)
        {
            TextValue!.Text = Value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Returns the copies still held and spawns a ready copy of each entity placed under the item, in its place.</summary>
    public virtual void RefreshSubEntityInstance()
    {
        foreach (TEntity held in EntityInstance)
        {
            if (held.IsAlive())
            {
                GamePool?.DeSpawn(held.SceneObject);
            }
        }

        EntityInstance.Clear();
        if (!EnableSubInstance || GamePool is not { } pool)
        {
            return;
        }

        foreach (TEntity template in EntityInstanceTemplates)
        {
            if (template.IsMissing())
            {
                continue;
            }

            SceneObject source = template.SceneObject;
            source.SetActive(true);
            SceneObject copy = pool.Spawn(source, source.Transform.Parent, Vector3.Zero);
            copy.SetActive(true);
            copy.Transform.CopyTrans(source.Transform, true);
            var entity = (TEntity)copy.GetComponent(template.GetType())!;
            OnEntitySpawn(entity);
            EntityInstance.Add(entity);
            source.SetActive(false);
        }
    }

    public virtual void OnEntitySpawn(TEntity entity)
    {
    }

    public override void OnTargetEffect(TTarget target) => Collect(target);

    /// <summary>Changes the target's collection by <see cref="ValueMode"/>.</summary>
    public virtual void Collect(TTarget target)
    {
        switch (ValueMode)
        {
            case CollectEntityValueMode.SetValue:
                SetValue(target, Value, Immediately);
                break;
            case CollectEntityValueMode.Add:
                Add(target, Value, Immediately);
                break;
            case CollectEntityValueMode.Reduce:
                Reduce(target, Value, Immediately);
                break;
        }
    }

    /// <summary>Hands over the ready copies (SubInstance mode, <paramref name="count"/> unused), else <paramref name="count"/> new copies.</summary>
    public virtual void Add(TTarget target, int count, bool immediately)
    {
        if (Handler(target) is not { } handler)
        {
            return;
        }

        if (EnableSubInstance)
        {
            foreach (TEntity entity in EntityInstance)
            {
                if (entity.IsAlive())
                {
                    handler.AddWithInstance(entity, immediately);
                }
            }

            EntityInstance.Clear();
        }
        else if (EnableCustomTemplate)
        {
            handler.AddWithTemplate(EntityTemplate, count, immediately);
        }
        else
        {
            handler.Add(count, immediately);
        }
    }

    /// <summary>Takes <paramref name="count"/> entities off the collection and returns them to the pool "Game".</summary>
    public virtual void Reduce(TTarget target, int count, bool immediately)
    {
        if (Handler(target) is not { } handler)
        {
            return;
        }

        foreach (TEntity entity in handler.Remove(count, immediately))
        {
            GamePool?.DeSpawn(entity.SceneObject);
        }
    }

    /// <summary>Adds or takes off what makes the collection hold <paramref name="value"/> entities.</summary>
    public virtual void SetValue(TTarget target, int value, bool immediately)
    {
        if (Handler(target) is not { } handler)
        {
            return;
        }

        int count = handler.Count;
        if (count < value)
        {
            Add(target, value - count, immediately);
        }
        else if (count > value)
        {
            Reduce(target, count - value, immediately);
        }
    }

    private CollectEntityHandler<TEntity>? Handler(TTarget target)
    {
        CollectEntityHandler<TEntity>? handler = GetCollectEntityHandler(target);
        if (handler.IsMissing())
        {
            Warning(target.SceneObject.Name + " has no collection of " + typeof(TEntity).Name);
            return null;
        }

        return handler;
    }
}
