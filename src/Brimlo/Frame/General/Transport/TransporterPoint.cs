using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// One carrier point of a <see cref="Transporter"/>: it moves along the belt, wraps from the end of
/// the loop back to the loading position, and delivers what it carries as it wraps.
/// </summary>
public class TransporterPoint
{
    public Transporter? Transporter;

    /// <summary>Whether the carried entity follows the point.</summary>
    public bool IsSyncPos;

    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>The carried entity; none while the point is free.</summary>
    public GameEntity? Entity;

    /// <summary>Runs when the entity is delivered.</summary>
    public Action? OnDone;

    /// <summary>Free when it carries nothing or what it carried has been destroyed.</summary>
    public bool IsEmpty => Entity.IsMissing();

    public void Init(Transporter transporter, Vector3 position)
    {
        Transporter = transporter;
        Position = position;
        Entity = null;
        OnDone = null;
        IsSyncPos = false;
    }

    /// <summary>
    /// Loads <paramref name="entity"/> onto the point. An entity the point still held is taken off the
    /// belt's list, so the belt never keeps running for something no point carries.
    /// </summary>
    public void Set(GameEntity entity, bool isSync, Action? onDone = null)
    {
        if (Entity is not null && !ReferenceEquals(Entity, entity))
        {
            Transporter?.RemoveEntity(Entity);
        }

        Entity = entity;
        IsSyncPos = isSync;
        OnDone = onDone;
    }

    /// <summary>
    /// Delivers the carried entity: <see cref="OnDone"/>, then the entity leaves the belt's list and the
    /// point is free. An entity destroyed on the way only leaves the list; nothing is run for it.
    /// </summary>
    public void End()
    {
        GameEntity? entity = Entity;
        if (entity is null)
        {
            return;
        }

        Action? onDone = OnDone;
        Entity = null;
        OnDone = null;
        if (entity.IsAlive())
        {
            onDone?.Invoke();
        }

        Transporter?.RemoveEntity(entity);
    }

    /// <summary>Moves the point by the belt's speed; past the loop's length it wraps to the loading position and delivers.</summary>
    public void Update(float deltaTime)
    {
        Transporter? owner = Transporter;
        if (owner is null)
        {
            return;
        }

        Position += owner.Direction * owner.MoveSpeed * deltaTime;
        Vector3 start = owner.StartPos.IsAlive() ? owner.StartPos!.Position : owner.Trans.Position;
        float d = Vector3.Distance(start, Position);
        if (d >= owner.Distance)
        {
            Position = start + (owner.Direction * (d - owner.Distance));
            End();
        }

        if (IsSyncPos && Entity.IsAlive())
        {
            Entity!.Trans.Position = Position;
        }
    }
}
