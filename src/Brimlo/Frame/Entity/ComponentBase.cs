using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace Quv.Frame;

/// <summary>
/// An entity made of typed sub-components: members of the deriving class whose declared type is a
/// proper subclass of <typeparamref name="T"/> are collected at creation into
/// <see cref="ComponentDic"/> under that type (the first member of a type wins), so the parts can be
/// reached with <see cref="Get{TC}"/> and initialised together.
/// </summary>
/// <typeparam name="T">The deriving class itself.</typeparam>
public abstract class ComponentBase<T> : GameEntity
    where T : ComponentBase<T>
{
    public Dictionary<Type, T> ComponentDic;

    protected ComponentBase()
    {
        ComponentDic = new Dictionary<Type, T>();
    }

    public override bool SupportSubPoolInstance => true;

    public override void CacheComponent()
    {
        base.CacheComponent();
        ComponentDic.Clear();
        foreach (FieldInfo field in GetFieldInfoList(typeof(T)))
        {
            Collect(field.FieldType, field.IsStatic ? field.GetValue(null) : field.GetValue(this));
        }

        foreach (PropertyInfo property in GetPropertyInfoList(typeof(T)))
        {
            MethodInfo? getter = property.GetGetMethod(true);
            if (getter is null || property.GetIndexParameters().Length > 0 || !IsPart(property.PropertyType))
            {
                continue;
            }

            Collect(property.PropertyType, getter.IsStatic ? property.GetValue(null) : property.GetValue(this));
        }
    }

    /// <summary>The part registered under <typeparamref name="TC"/>, or none.</summary>
    public TC? Get<TC>()
        where TC : T => ComponentDic.TryGetValue(typeof(TC), out T? part) ? part as TC : null;

    /// <summary><see cref="InitComponent"/> of every part, then this entity's animation parameters are reset.</summary>
    public virtual void InitAllComponent()
    {
        foreach (T part in ComponentDic.Values)
        {
            part.InitComponent();
        }

        InitAnimatorParameters();
    }

    /// <summary>A part's own initialisation; nothing here.</summary>
    public virtual void InitComponent()
    {
    }

    private static bool IsPart(Type type) => type != typeof(T) && typeof(T).IsAssignableFrom(type);

    private void Collect(Type declared, object? value)
    {
        if (IsPart(declared) && value is T part && part.IsAlive())
        {
            ComponentDic.TryAdd(declared, part);
        }
    }
}
