using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Extension;

/// <summary>The types of a code module that pass a test or carry an attribute, in module order.</summary>
public static class AssemblyExtension
{
    public static List<Type> GetTypes(this Assembly assembly, Func<Type, bool> predicate)
    {
        var result = new List<Type>();
        foreach (Type type in assembly.GetTypes())
        {
            if (predicate(type))
            {
                result.Add(type);
            }
        }

        return result;
    }

    public static List<Type> GetTypesWithAttribute<T>(this Assembly assembly) where T : Attribute =>
        GetTypes(assembly, type => type.IsDefined(typeof(T), true));

    /// <summary>The predicate is asked only for the types that carry the attribute.</summary>
    public static List<Type> GetTypesWithAttribute<T>(this Assembly assembly, Func<Type, bool> predicate) where T : Attribute =>
        GetTypes(assembly, type => type.IsDefined(typeof(T), true) && predicate(type));

    public static Type? GetTypeWithAttribute<T>(this Assembly assembly) where T : Attribute
    {
        foreach (Type type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(T), true))
            {
                return type;
            }
        }

        return null;
    }
}
