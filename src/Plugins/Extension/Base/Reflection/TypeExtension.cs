using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Extension;

/// <summary>
/// Queries on type objects. Keeps one cache: the extension library's own code module and its type
/// list, read once on first use; every other module's types are read anew on each call.
/// </summary>
public static class TypeExtension
{
    /// <summary>The code module of the extension library itself.</summary>
    public static Assembly Assembly { get; } = typeof(TypeExtension).Assembly;

    /// <summary>The type list of <see cref="Assembly"/>, read once.</summary>
    public static Type[] Types { get; } = Assembly.GetTypes();

    public static bool IsGenericList(this Type type)
    {
        if (!type.IsGenericType || type.IsGenericTypeDefinition)
        {
            return false;
        }

        Type definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IList<>);
    }

    /// <summary>A zero instance for value types (null for nullable value types), null for reference types.</summary>
    public static object? DefaultValue(this Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>True exactly for reference types; nullable value types are value types here.</summary>
    public static bool IsNullableType(this Type type) => !type.IsValueType;

    /// <summary>Integers, floats and decimal, enumerations by their underlying type, and nullables of these.</summary>
    public static bool IsNumericType(this Type type)
    {
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        TypeCode code = Type.GetTypeCode(plain);
        return code >= TypeCode.SByte && code <= TypeCode.Decimal;
    }

    /// <summary>The types of <paramref name="baseType"/>'s module assignable to it, itself excluded, abstract ones included, in module order.</summary>
    public static List<Type> GetSubTypes(this Type baseType)
    {
        Type[] types = baseType.Assembly == Assembly ? Types : baseType.Assembly.GetTypes();
        var result = new List<Type>();
        foreach (Type type in types)
        {
            if (type != baseType && baseType.IsAssignableFrom(type))
            {
                result.Add(type);
            }
        }

        return result;
    }

    /// <summary>The types of the attribute class's own module that carry that attribute (inherited ones count).</summary>
    public static List<Type> GetDefinedTypes(this Type attributeType)
    {
        var result = new List<Type>();
        foreach (Type type in attributeType.Assembly.GetTypes())
        {
            if (type.IsDefined(attributeType, true))
            {
                result.Add(type);
            }
        }

        return result;
    }

    public static bool ImplementsInterface<T>(this Type type) => !type.IsInterface && Array.IndexOf(type.GetInterfaces(), typeof(T)) >= 0;

    /// <summary>The element type of an array, the value type of a two-argument generic, the argument of a one-argument generic; else null.</summary>
    public static Type? GetEnumerableElementType(this Type? type)
    {
        if (type is null || !typeof(IEnumerable).IsAssignableFrom(type))
        {
            return null;
        }

        if (type.HasElementType)
        {
            return type.GetElementType();
        }

        if (type.IsGenericType)
        {
            Type[] arguments = type.GetGenericArguments();
            if (arguments.Length == 2)
            {
                return arguments[1];
            }

            if (arguments.Length == 1)
            {
                return arguments[0];
            }
        }

        return null;
    }

    public static bool IsEnumerableCollection(this Type? type) =>
        type is not null && typeof(IEnumerable).IsAssignableFrom(type) && (type.IsGenericType || type.IsArray);

    public static List<PropertyInfo> GetPropertiesWithType(this Type type, Type propertyType)
    {
        var result = new List<PropertyInfo>();
        foreach (PropertyInfo property in type.GetProperties())
        {
            if (property.PropertyType == propertyType)
            {
                result.Add(property);
            }
        }

        return result;
    }

    public static List<FieldInfo> GetFieldsWithType(this Type type, Type fieldType)
    {
        var result = new List<FieldInfo>();
        foreach (FieldInfo field in type.GetFields())
        {
            if (field.FieldType == fieldType)
            {
                result.Add(field);
            }
        }

        return result;
    }

    public static Dictionary<FieldInfo, List<T>> GetFieldsWithAttribute<T>(this Type type, Func<T, bool>? predicate = null) where T : Attribute =>
        AttributeTable(type.GetFields(ObjectExtension.DefaultFlags), predicate);

    public static Dictionary<PropertyInfo, List<T>> GetPropertiesWithAttribute<T>(this Type type, Func<T, bool>? predicate = null) where T : Attribute =>
        AttributeTable(type.GetProperties(ObjectExtension.DefaultFlags), predicate);

    public static Dictionary<MethodInfo, List<T>> GetMethodsWithAttribute<T>(this Type type, Func<T, bool>? predicate = null) where T : Attribute =>
        AttributeTable(type.GetMethods(ObjectExtension.DefaultFlags), predicate);

    /// <summary>Whether <paramref name="type"/> or one of its base classes is, derives from or implements the generic definition.</summary>
    public static bool IsAssignableToGenericType(this Type? type, Type? genericType)
    {
        if (type is null || genericType is null)
        {
            return false;
        }

        for (Type? current = type; current is not null; current = current.BaseType)
        {
            if (current == genericType
                || MapsToGenericTypeDefinition(current, genericType)
                || HasInterfaceThatMapsToGenericTypeDefinition(current, genericType))
            {
                return true;
            }
        }

        return false;
    }

    public static bool MapsToGenericTypeDefinition(this Type type, Type genericType) =>
        genericType.IsGenericTypeDefinition && type.IsGenericType && type.GetGenericTypeDefinition() == genericType;

    public static bool HasInterfaceThatMapsToGenericTypeDefinition(this Type type, Type genericType)
    {
        foreach (Type face in type.GetInterfaces())
        {
            if (face.IsGenericType && face.GetGenericTypeDefinition() == genericType)
            {
                return true;
            }
        }

        return false;
    }

    private static Dictionary<TMember, List<T>> AttributeTable<TMember, T>(TMember[] members, Func<T, bool>? predicate)
        where TMember : MemberInfo
        where T : Attribute
    {
        var table = new Dictionary<TMember, List<T>>();
        foreach (TMember member in members)
        {
            // Only attributes declared on the member itself count here, unlike the object scans.
            if (!member.IsDefined(typeof(T), false))
            {
                continue;
            }

            var list = new List<T>();
            table.Add(member, list);
            foreach (object attribute in member.GetCustomAttributes(false))
            {
                if (attribute is T match && (predicate is null || predicate(match)))
                {
                    list.Add(match);
                }
            }
        }

        return table;
    }
}
