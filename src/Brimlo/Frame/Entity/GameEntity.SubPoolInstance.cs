/*
 * Hands pooled objects held in marked members back to the pool when the entity opts in through
 * SupportSubPoolInstance. CacheSubPoolInstance reflects over the runtime type once and stores the
 * marked members in two static maps shared by all entities of that type. DeSpawnSubPoolInstance
 * then reads those maps, so caching has to come first: for a type without an entry it returns and
 * clears nothing.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Quv.Pool;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    public static readonly Dictionary<Type, List<PropertyInfo>> SubPoolInstancePropertyDic = new();
    public static readonly Dictionary<Type, List<FieldInfo>> SubPoolInstanceFieldDic = new();

    /// <summary>Whether deactivation returns the members marked <see cref="SubPoolInstanceAttribute"/> to the pool "Game".</summary>
    public virtual bool SupportSubPoolInstance => false;

    public virtual void CacheSubPoolInstance()
    {
        if (!SupportSubPoolInstance)
        {
            return;
        }

        Type type = GetType();
        // Both maps are filled together, so testing the property map alone covers the field map
        // too.
        if (!SubPoolInstancePropertyDic.ContainsKey(type))
        {
            SubPoolInstancePropertyDic[type] = GetPropertyInfoList(type).FindAll(static p => p.IsDefined(typeof(SubPoolInstanceAttribute), true));
            SubPoolInstanceFieldDic[type] = GetFieldInfoList(type).FindAll(static f => f.IsDefined(typeof(SubPoolInstanceAttribute), true));
        }
    }

    /// <summary>Returns each marked member's object to the pool "Game" (when a pool manager exists) and clears the member.</summary>
    public virtual void DeSpawnSubPoolInstance()
    {
        if (!SupportSubPoolInstance)
        {
            return;
        }

        Type type = GetType();
        if (SubPoolInstancePropertyDic.TryGetValue(type, out List<PropertyInfo>? properties))
        {
            foreach (PropertyInfo property in properties)
            {
                if (property.GetValue(this) is { } value)
                {
                    ReturnToPool(value);
                    // A property without a setter keeps its reference after the return, since
                    // SetValue would throw on it.
                    if (property.CanWrite)
                    {
                        property.SetValue(this, null);
                    }
                }
            }
        }

        if (SubPoolInstanceFieldDic.TryGetValue(type, out List<FieldInfo>? fields))
        {
            foreach (FieldInfo field in fields)
            {
                if (field.GetValue(this) is { } value)
                {
                    ReturnToPool(value);
                    field.SetValue(this, null);
                }
            }
        }
    }

    /// <summary>
    /// Accepts a scene object or a behaviour, whose owning scene object is returned. Any other
    /// value, or a missing pool manager, does nothing here, yet the caller still clears the member.
    /// </summary>
    private static void ReturnToPool(object value)
    {
        PoolManager? pools = PoolManager.Ins;
        if (pools is null)
        {
            return;
        }

        switch (value)
        {
            case SceneObject sceneObject:
                pools["Game"].DeSpawn(sceneObject, false);
                break;
            case Behaviour behaviour:
                pools["Game"].DeSpawn(behaviour.SceneObject, false);
                break;
        }
    }
}
