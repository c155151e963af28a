using System;
using System.Collections.Generic;
using Engine;
using Quv.Glentra;
using Quv.Maths;

namespace Quv.Frame;

/// <summary>
/// The holder of the entities a character has collected (coins, pieces, followers): they are parented
/// under <see cref="CollectTrans"/>, laid out in a circle, a stacked grid or places of the handler's
/// own, and fly to their place unless added <c>immediately</c>. A game declares a concrete handler per
/// entity class and may override the layout and the hooks.
/// </summary>
/// <remarks>
/// <para>The layout is a cache of <see cref="CachePointCount"/> local places, built at <see cref="Init"/>
/// (or at the first placement); when more entities arrive than it holds, it is rebuilt with twice
/// the number of entities, which in the circle layout moves every entity to its point of the new
/// arrangement. A flight lasts <see cref="CollectDuration"/> seconds of scaled time (late-frame
/// bucket) and ends on the entity's current place, so a layout rebuilt or shifted meanwhile does not
/// leave it on an old one; an entity removed while flying stops being moved and is not completed.</para>
/// <para>The removals hand the entities back to the caller, still in the scene under
/// <see cref="CollectTrans"/>; only <see cref="Clear"/> (immediately) returns them to the pool "Game".
/// Steady flights allocate nothing per frame. Main thread only.</para>
/// </remarks>
/// <typeparam name="TEntity">The collected entity class.</typeparam>
public class CollectEntityHandler<TEntity> : GameEntity
    where TEntity : GameEntity
{
    /// <summary>The parameter-bag key of the start pose of a stack-layout flight.</summary>
    public const string FlyStartKey = "FlyStart";

    /// <summary>The parameter-bag key of the start pose of a circle-layout glide.</summary>
    public const string FollowStartKey = "FollowStart";

    /// <summary>Template that <see cref="Add"/> spawns.</summary>
    public TEntity? DefaultTemplate;

    /// <summary>Parent of the collected entities; the handler's own transform when none.</summary>
    public Transform? CollectTrans;

    public CollectPlaceType PlaceType = CollectPlaceType.Stack;

    public float CircleRadius = 5f;

    /// <summary>Grid of the stack layout: x cells along z, y rows along x.</summary>
    public Vector2Int StackGird = new(1, 1);

    /// <summary>Arc height of a stack-layout flight.</summary>
    public float CollectFlyHeight = 3f;

    public Vector3 StackCellSize = Vector3.One;

    /// <summary>Seconds of a flight.</summary>
    public float CollectDuration = 0.5f;

    /// <summary>Number of cached layout places.</summary>
    public int CachePointCount = 100;

    /// <summary>Uniform local scale of every entity.</summary>
    public float Scale = 1f;

    /// <summary>The collected entities, the first added first.</summary>
    [NonSerialized]
    public List<TEntity> EntityList = new();

    /// <summary>Cached local places by index.</summary>
    [NonSerialized]
    public List<Vector3> CachePositionList = new();

    // The flight an entity is in (a newer one replaces it), so an old flight of a re-added entity lets it be.
    [NonSerialized]
    private readonly Dictionary<TEntity, int> _flights = new();

    [NonSerialized]
    private int _lastFlight;

    public int Count => EntityList.Count;

    /// <summary>The parent the entities are placed under.</summary>
    public Transform Holder => CollectTrans.IsAlive() ? CollectTrans! : Trans;

    public TEntity this[int index] => EntityList[index];

    /// <summary>Forgets the entities (nothing is despawned) and builds the layout again.</summary>
    public virtual void Init()
    {
        EntityList.Clear();
        _flights.Clear();
        CacheEntityPositionList();
    }

    /// <summary>Spawns <paramref name="value"/> copies of <see cref="DefaultTemplate"/> and adds them.</summary>
    public virtual List<TEntity> Add(int value, bool immediately = false) => AddWithTemplate(DefaultTemplate, value, immediately);

    /// <summary>Adds an entity that exists already; it flies from where it is unless <paramref name="immediately"/>.</summary>
    public virtual TEntity AddWithInstance(TEntity entity, bool immediately = false)
    {
        ArgumentNullException.ThrowIfNull(entity);
        OnBeforeAdd(entity, immediately);
        AddImpl(entity, immediately);
        RefreshEntityPlacement();
        OnAfterAdd(entity, immediately);
        return entity;
    }

    /// <summary>Spawns <paramref name="value"/> copies of <paramref name="entityTemplate"/>, adds them and places them once; an empty list for 0 or less, or without a template.</summary>
    public virtual List<TEntity> AddWithTemplate(TEntity? entityTemplate, int value, bool immediately = false)
    {
        var added = new List<TEntity>();
        if (value <= 0)
        {
            return added;
        }

        if (entityTemplate.IsMissing())
        {
            Warning("Add " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " refused: no template to spawn");
            return added;
        }

        for (int i = 0; i < value; i++)
        {
            TEntity entity = SpawnEntity(entityTemplate!);
            OnBeforeAdd(entity, false);
            AddImpl(entity, immediately);
            added.Add(entity);
        }

        RefreshEntityPlacement();
        foreach (TEntity entity in added)
        {
            OnAfterAdd(entity, immediately);
        }

        return added;
    }

    /// <summary>Parents the entity to <see cref="Holder"/> and appends it.</summary>
    public virtual void AddImpl(TEntity entity, bool immediately)
    {
        entity.Parent = Holder;
        EntityList.Add(entity);
    }

    /// <summary>Unless <paramref name="immediately"/>, keeps the entity's current pose as the start of its flight.</summary>
    public virtual void OnBeforeAdd(TEntity entity, bool immediately)
    {
        if (immediately)
        {
            return;
        }

        switch (PlaceType)
        {
            case CollectPlaceType.Stack:
                entity.SetParam(FlyStartKey, new TransformData(entity.Trans));
                break;
            case CollectPlaceType.Circle:
                entity.SetParam(FollowStartKey, new TransformData(entity.Trans));
                break;
        }
    }

    /// <summary>After the entity has been placed: completed at once when <paramref name="immediately"/>, else its flight starts (none for the custom layout).</summary>
    public virtual void OnAfterAdd(TEntity entity, bool immediately)
    {
        if (immediately)
        {
            entity.RemoveParam(FlyStartKey);
            entity.RemoveParam(FollowStartKey);
            OnAddComplete(entity);
            return;
        }

        switch (PlaceType)
        {
            case CollectPlaceType.Stack:
                Fly(entity, entity.GetAndRemoveParam<TransformData?>(FlyStartKey, null), arc: true);
                break;
            case CollectPlaceType.Circle:
                Fly(entity, entity.GetAndRemoveParam<TransformData?>(FollowStartKey, null), arc: false);
                break;
        }
    }

    /// <summary>The entity has reached its place.</summary>
    public virtual void OnAddComplete(TEntity entity)
    {
    }

    /// <summary>A copy of <paramref name="template"/> from the pool "Game" under <see cref="Holder"/> at its origin.</summary>
    public virtual TEntity SpawnEntity(TEntity template)
    {
        ArgumentNullException.ThrowIfNull(template);
        SceneObject copy = (GamePool ?? throw new InvalidOperationException("No pool manager: the collected entities cannot be spawned.")).Spawn(template.SceneObject, Holder, Vector3.Zero);
        var entity = (TEntity)copy.GetComponent(template.GetType())!;
        OnEntitySpawn(entity);
        return entity;
    }

    public virtual void OnEntitySpawn(TEntity entity)
    {
    }

    /// <summary>Takes up to <paramref name="value"/> entities off the end and hands them back, last first; they stay in the scene.</summary>
    public virtual List<TEntity> Remove(int value, bool immediately = false)
    {
        var removed = new List<TEntity>();
        if (value <= 0)
        {
            return removed;
        }

        int count = Math.Min(value, EntityList.Count);
        for (int i = 0; i < count; i++)
        {
            TEntity entity = EntityList[^1];
            RemoveImpl(entity, false);
            removed.Add(entity);
        }

        RefreshEntityPlacement();
        return removed;
    }

    /// <summary>Takes the last entity off and hands it back; none for an empty handler.</summary>
    public virtual TEntity? Remove(bool immediately = false)
    {
        if (EntityList.Count == 0)
        {
            return null;
        }

        TEntity entity = EntityList[^1];
        RemoveImpl(entity, false);
        RefreshEntityPlacement();
        return entity;
    }

    /// <summary>Takes <paramref name="entity"/> out and hands it back.</summary>
    public virtual TEntity Remove(TEntity entity, bool immediately = false)
    {
        ArgumentNullException.ThrowIfNull(entity);
        RemoveImpl(entity, false);
        RefreshEntityPlacement();
        return entity;
    }

    /// <summary>Takes the entity out of the list (nothing when it is not in it), then returns it to the pool "Game" when <paramref name="immediately"/>.</summary>
    public virtual void RemoveImpl(TEntity entity, bool immediately)
    {
        if (!EntityList.Remove(entity))
        {
            return;
        }

        _flights.Remove(entity);
        OnRemove(entity, immediately);
        if (immediately)
        {
            GamePool?.DeSpawn(entity.SceneObject);
        }
    }

    public virtual void OnRemove(TEntity entity, bool immediately)
    {
    }

    /// <summary>Takes every entity out, the last first, returning them to the pool when <paramref name="immediately"/>.</summary>
    public virtual void Clear(bool immediately = false)
    {
        for (int i = EntityList.Count - 1; i >= 0; i--)
        {
            RemoveImpl(EntityList[i], immediately);
        }

        RefreshEntityPlacement();
    }

    /// <summary>Puts every entity on its cached place at the uniform scale, growing the cache first when it is too small.</summary>
    public virtual void RefreshEntityPlacement()
    {
        if (CachePositionList.Count == 0 || CachePositionList.Count < EntityList.Count)
        {
            if (CachePositionList.Count < EntityList.Count)
            {
                CachePointCount = EntityList.Count * 2;
            }

            CacheEntityPositionList();
        }

        var scale = new Vector3(Scale, Scale, Scale);
        for (int i = 0; i < EntityList.Count; i++)
        {
            TEntity entity = EntityList[i];
            entity.LocalPosition = CachePositionList[i];
            entity.LocalScale = scale;
        }
    }

    /// <summary>Builds the <see cref="CachePointCount"/> local places of the layout.</summary>
    public virtual void CacheEntityPositionList()
    {
        CachePositionList.Clear();
        int count = Math.Max(0, CachePointCount);
        switch (PlaceType)
        {
            case CollectPlaceType.Circle:
                CachePositionList.AddRange(MathUtil.GetPointsInCircle(Vector3.Zero, CircleRadius, count));
                break;
            case CollectPlaceType.Stack:
                for (int i = 0; i < count; i++)
                {
                    CachePositionList.Add(StackList.GetItemPosition(i, StackGird, StackCellSize));
                }

                break;
            default:
                for (int i = 0; i < count; i++)
                {
                    CachePositionList.Add(GetCustomEntityPosition(i));
                }

                break;
        }
    }

    /// <summary>The local place of entity <paramref name="index"/> in the custom layout; the origin here.</summary>
    public virtual Vector3 GetCustomEntityPosition(int index) => Vector3.Zero;

    private void Fly(TEntity entity, TransformData? start, bool arc)
    {
        if (start is null)
        {
            OnAddComplete(entity);
            return;
        }

        int flight = ++_lastFlight;
        _flights[entity] = flight;
        Transform moved = entity.Trans;
        Vector3 from = start.Position;
        Zolmo.Value(0f, 1f, CollectDuration, v =>
        {
            int slot = Slot(entity, flight);
            if (slot < 0)
            {
                return;
            }

            float t = Math.Clamp(v, 0f, 1f);
            Vector3 to = Holder.TransformPoint(CachePositionList[slot]);
            if (arc)
            {
                moved.Position = TweenParabola.GetPositionByFactor(from, to, CollectFlyHeight, v);
                Vector3 now = moved.EulerAngles;
                Vector3 goal = Trans.EulerAngles;
                moved.EulerAngles = new Vector3(MathX.LerpAngle(now.X, goal.X, t), MathX.LerpAngle(now.Y, goal.Y, t), MathX.LerpAngle(now.Z, goal.Z, t));
            }
            else
            {
                moved.Position = Vector3.Lerp(from, to, t);
            }
        }).SetUpdateMode(UpdateMode.LateFrame).SetOnStop(() =>
        {
            int slot = Slot(entity, flight);
            if (slot < 0)
            {
                return;
            }

            _flights.Remove(entity);
            if (!arc)
            {
                moved.LocalPosition = CachePositionList[slot];
            }

            OnAddComplete(entity);
        });
    }

    // The entity's place while this flight is its current one and it is still collected, else -1.
    private int Slot(TEntity entity, int flight)
    {
        if (!_flights.TryGetValue(entity, out int current) || current != flight)
        {
            return -1;
        }

        int index = EntityList.IndexOf(entity);
        return index < CachePositionList.Count ? index : -1;
    }
}
