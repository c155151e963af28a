/*
 * Lets an entity raise events by passing each call straight to the static UEvent. The entity adds
 * nothing of itself, so a receiver learns the sender only through the arguments.
 */
using System;
using Quv.Events;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    public void Dispatch<T>(T eventType, params object[] args) => UEvent.Dispatch(eventType, args);

    public void DispatchGroup<T>(T eventType, object? group, params object[] args) => UEvent.DispatchGroup(eventType, group, args);

    public void DispatchTo<T>(T eventType, Func<object?, bool> predicate, params object[] args) => UEvent.DispatchTo(eventType, predicate, args);

    public void DispatchTo<T>(T eventType, object? target, params object[] args) => UEvent.DispatchTo(eventType, target, args);
}
