using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    private const BindingFlags AllMembers = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every property of a class (instance and static, public and not), its own first and then those of its bases, computed once per class.</summary>
    public static readonly Dictionary<Type, List<PropertyInfo>> PropertyDic = new();

    /// <summary>The same for fields.</summary>
    public static readonly Dictionary<Type, List<FieldInfo>> FieldDic = new();

    public virtual void CacheProperty() => GetPropertyInfoList(GetType());

    public virtual void CacheFiled() => GetFieldInfoList(GetType());

    public virtual List<PropertyInfo> GetPropertyInfoList(Type type)
    {
        if (!PropertyDic.TryGetValue(type, out List<PropertyInfo>? list))
        {
            list = new List<PropertyInfo>();
            for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                list.AddRange(t.GetProperties(AllMembers | BindingFlags.DeclaredOnly));
            }

            PropertyDic[type] = list;
        }

        return list;
    }

    public virtual List<FieldInfo> GetFieldInfoList(Type type)
    {
        if (!FieldDic.TryGetValue(type, out List<FieldInfo>? list))
        {
            list = new List<FieldInfo>();
            for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                list.AddRange(t.GetFields(AllMembers | BindingFlags.DeclaredOnly));
            }

            FieldDic[type] = list;
        }

        return list;
    }

    /// <summary>
    /// Gathers the values of this entity's fields that are strict subclasses of <typeparamref name="T"/>
    /// (or lists of them); fields declared exactly as <typeparamref name="T"/> and non-serialised fields
    /// contribute nothing.
    /// </summary>
    public void AutoCacheSubClassList<T>(List<T> list)
        where T : class
    {
        foreach (FieldInfo field in GetFieldInfoList(GetType()))
        {
            if (field.IsDefined(typeof(NonSerializedAttribute), false))
            {
                continue;
            }

            Type fieldType = field.FieldType;
            if (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>))
            {
                Type element = fieldType.GetGenericArguments()[0];
                if (element != typeof(T) && typeof(T).IsAssignableFrom(element) && field.GetValue(this) is System.Collections.IEnumerable items)
                {
                    foreach (object? item in items)
                    {
                        list.Add((T)item!);
                    }
                }
            }
            else if (fieldType != typeof(T) && typeof(T).IsAssignableFrom(fieldType) && field.GetValue(this) is T value)
            {
                list.Add(value);
            }
        }
    }
}
