using System;
using System.Reflection;

namespace Quv.Frame;

/// <summary>
/// A wiring attribute on a field or property of a <see cref="GameEntity"/>: at the moment named by
/// <see cref="Mode"/> the entity asks it to fill the member.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true, Inherited = true)]
public abstract class EntityPropertyAttribute : Attribute
{
    public EntityPropertyMode Mode = EntityPropertyMode.OnCreated;

    public virtual void Process(GameEntity entity, PropertyInfo property)
    {
    }

    public virtual void Process(GameEntity entity, FieldInfo field)
    {
    }
}
