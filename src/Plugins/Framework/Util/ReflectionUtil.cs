using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quv.Extension;

namespace Quv.Util;

/// <summary>
/// Small reflection services: subclasses, classes by a fragment of their name, static members,
/// attributes, the calling method, and public properties read and written by name.
/// </summary>
public class ReflectionUtil
{
    private const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether <paramref name="baseType"/> is a proper ancestor class of <paramref name="type"/> (the type itself and interfaces do not count).</summary>
    public static bool IsSubClass(Type type, Type baseType)
    {
        for (Type? parent = type.BaseType; parent is not null; parent = parent.BaseType)
        {
            if (parent == baseType)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The public subclasses of <paramref name="type"/> in its own assembly, in the assembly's order.</summary>
    public static List<Type> GetSubClasses(Type type) => GetSubClasses(type, type.Assembly);

    /// <summary>The public subclasses of <paramref name="type"/> in <paramref name="assembly"/>, in the assembly's order.</summary>
    public static List<Type> GetSubClasses(Type type, Assembly assembly)
    {
        var found = new List<Type>();
        foreach (Type candidate in assembly.GetExportedTypes())
        {
            if (IsSubClass(candidate, type))
            {
                found.Add(candidate);
            }
        }

        return found;
    }

    /// <summary>Every class of the calling assembly whose full name contains <paramref name="namespcae"/> anywhere (ordinal).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static List<Type> GetClassesInNamespace(string namespcae)
    {
        var found = new List<Type>();
        foreach (Type type in Assembly.GetCallingAssembly().GetTypes())
        {
            if (type.IsClass && type.FullName is { } name && name.Contains(namespcae, StringComparison.Ordinal))
            {
                found.Add(type);
            }
        }

        return found;
    }

    public static FieldInfo[] GetAllStaticFields(Type type, BindingFlags flags = StaticMembers) => type.GetFields(flags);

    /// <summary>A new list of the type's methods for <paramref name="flags"/>; null when <paramref name="type"/> is not a class.</summary>
    public static List<MethodInfo>? GetStaticMethods(Type type, BindingFlags flags = StaticMembers)
    {
        return type.IsClass ? new List<MethodInfo>(type.GetMethods(flags)) : null;
    }

    /// <summary>The method that called this one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static MethodBase? GetCurrentMethod() => new StackFrame(1).GetMethod();

    /// <summary>The caller of the method that called this one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static MethodBase? GetFatherMethod() => new StackFrame(2).GetMethod();

    /// <summary>The first <typeparamref name="T"/> declared on the method itself (not inherited), else null.</summary>
    public static T? GetAttribute<T>(MethodInfo method)
        where T : Attribute => method.GetCustomAttribute<T>(false);

    /// <summary>The first <typeparamref name="T"/> declared on the type itself (not inherited), else null.</summary>
    public static T? GetAttribute<T>(Type type)
        where T : Attribute => type.GetCustomAttribute<T>(false);

    /// <summary>
    /// The public property <paramref name="propertyName"/> of <paramref name="target"/> converted to
    /// <typeparamref name="T"/> (a failed conversion is logged and gives the default); the default when
    /// the target is missing or has no such readable property.
    /// </summary>
    public static T GetValue<T>(object? target, string propertyName)
    {
        PropertyInfo? property = target?.GetType().GetProperty(propertyName);
        if (property is null || !property.CanRead || property.GetIndexParameters().Length > 0)
        {
            return default!;
        }

        return property.GetValue(target).CastType<T>();
    }

    /// <summary>Sets the public property <paramref name="propertyName"/> of <paramref name="target"/>; false when the target is missing or has no such writable property.</summary>
    public static bool SetValue<T>(object? target, string propertyName, T value)
    {
        PropertyInfo? property = target?.GetType().GetProperty(propertyName);
        if (property is null || !property.CanWrite || property.GetSetMethod() is null || property.GetIndexParameters().Length > 0)
        {
            return false;
        }

        property.SetValue(target, value);
        return true;
    }
}
