using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Extension;

// Member access by name, attribute queries and member-by-member copies. Non-public members are
// reachable on purpose: the framework wires component members by name through these helpers.
public static partial class ObjectExtension
{
    /// <summary>Instance and static, public and non-public members.</summary>
    public const BindingFlags DefaultFlags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private const BindingFlags PublicFlags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public;

    private const string SourceTypeMismatch = "The source type must be the same as the target";

    public static object? GetField(this object obj, string fieldName, BindingFlags flags = DefaultFlags) =>
        obj.GetType().GetField(fieldName, flags)?.GetValue(obj);

    public static void SetField(this object obj, string fieldName, object? value, BindingFlags flags = DefaultFlags) =>
        obj.GetType().GetField(fieldName, flags)?.SetValue(obj, value);

    public static object? GetProperty(this object obj, string propertyName, BindingFlags flags = DefaultFlags) =>
        obj.GetType().GetProperty(propertyName, flags)?.GetValue(obj);

    public static void SetProperty(this object obj, string propertyName, object? value, BindingFlags flags = DefaultFlags)
    {
        MethodInfo? setter = obj.GetType().GetProperty(propertyName, flags)?.GetSetMethod(true);
        setter?.Invoke(setter.IsStatic ? null : obj, new[] { value });
    }

    public static MethodInfo? GetMethod(this object obj, string methodName, BindingFlags flags = DefaultFlags) =>
        obj.GetType().GetMethod(methodName, flags);

    public static object? InvokeMethod(this object obj, string methodName, params object?[]? param) =>
        InvokeMethod(obj, methodName, DefaultFlags, param);

    public static object? InvokeMethod(this object obj, string methodName, BindingFlags flags, params object?[]? param)
    {
        MethodInfo? method = GetMethod(obj, methodName, flags);
        return method?.Invoke(method.IsStatic ? null : obj, param);
    }

    public static List<FieldInfo> GetFieldsWithAttribute<T>(this object obj, BindingFlags flags = DefaultFlags) where T : Attribute =>
        WithAttribute<FieldInfo, T>(obj.GetType().GetFields(flags));

    public static List<PropertyInfo> GetPropertiesWithAttribute<T>(this object obj, BindingFlags flags = DefaultFlags) where T : Attribute =>
        WithAttribute<PropertyInfo, T>(obj.GetType().GetProperties(flags));

    public static List<MethodInfo> GetMethodsWithAttribute<T>(this object obj, BindingFlags flags = DefaultFlags) where T : Attribute =>
        WithAttribute<MethodInfo, T>(obj.GetType().GetMethods(flags));

    /// <summary>The first attribute of class T on the runtime type of <paramref name="obj"/>, or on <paramref name="obj"/> itself when it is a type object.</summary>
    public static T? GetAttribute<T>(this object obj, bool includeInherited = true) where T : Attribute
    {
        object[] attributes = AttributeOwner(obj).GetCustomAttributes(typeof(T), includeInherited);
        return attributes.Length == 0 ? null : (T)attributes[0];
    }

    public static T[] GetAttributes<T>(this object obj, bool includeInherited = true) where T : Attribute
    {
        object[] attributes = AttributeOwner(obj).GetCustomAttributes(typeof(T), includeInherited);
        var result = new T[attributes.Length];
        for (int i = 0; i < attributes.Length; i++)
        {
            result[i] = (T)attributes[i];
        }

        return result;
    }

    public static void CopyPropertiesFrom(this object obj, object source) => CopyPropertiesFrom(obj, source, string.Empty);

    public static void CopyPropertiesFrom(this object obj, object source, string? ignoreProperty) =>
        CopyPropertiesFrom(obj, source, new[] { ignoreProperty });

    /// <summary>Copies every public property that can be read and written, except the ignored names.</summary>
    public static void CopyPropertiesFrom(this object obj, object source, string?[] ignoreProperties)
    {
        HashSet<string> ignored = IgnoreSet(obj, source, ignoreProperties);
        foreach (PropertyInfo property in source.GetType().GetProperties(PublicFlags))
        {
            // Indexers have no single value to copy.
            if (!property.CanRead || !property.CanWrite || property.GetIndexParameters().Length > 0 || ignored.Contains(property.Name))
            {
                continue;
            }

            property.SetValue(obj, property.GetValue(source));
        }
    }

    public static void CopyFieldsFrom(this object obj, object source) => CopyFieldsFrom(obj, source, string.Empty);

    public static void CopyFieldsFrom(this object obj, object source, string? ignoreField) =>
        CopyFieldsFrom(obj, source, new[] { ignoreField });

    /// <summary>Copies every public field (static ones included), except the ignored names; writes to constants fail to the caller.</summary>
    public static void CopyFieldsFrom(this object obj, object source, string?[] ignoreFields)
    {
        HashSet<string> ignored = IgnoreSet(obj, source, ignoreFields);
        foreach (FieldInfo field in source.GetType().GetFields(PublicFlags))
        {
            if (!ignored.Contains(field.Name))
            {
                field.SetValue(obj, field.GetValue(source));
            }
        }
    }

    public static void CopyPropertiesAndFieldsFrom(this object obj, object source)
    {
        CopyPropertiesFrom(obj, source);
        CopyFieldsFrom(obj, source);
    }

    private static Type AttributeOwner(object obj) => obj as Type ?? obj.GetType();

    private static List<TMember> WithAttribute<TMember, TAttribute>(TMember[] members)
        where TMember : MemberInfo
        where TAttribute : Attribute
    {
        var result = new List<TMember>();
        foreach (TMember member in members)
        {
            // One attribute per member is asked for: a member carrying two raises the ambiguity error.
            if (member.GetCustomAttribute<TAttribute>(true) is not null)
            {
                result.Add(member);
            }
        }

        return result;
    }

    private static HashSet<string> IgnoreSet(object obj, object source, string?[] names)
    {
        if (obj.GetType() != source.GetType())
        {
            throw new ArgumentException(SourceTypeMismatch);
        }

        var ignored = new HashSet<string>(StringComparer.Ordinal);
        foreach (string? name in names)
        {
            if (!string.IsNullOrEmpty(name))
            {
                ignored.Add(name);
            }
        }

        return ignored;
    }
}
