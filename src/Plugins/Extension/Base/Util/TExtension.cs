using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Quv.Extension;

/// <summary>Tests on any value, membership in a list of values, a deep copy and a test of several enumeration flags.</summary>
public static class TExtension
{
    /// <summary>The reference is null, or an optional value holds none; other value types are never null.</summary>
    public static bool IsNull<T>(this T value) => value is null;

    public static bool IsNotNull<T>(this T value) => value is not null;

    public static bool IsEmpty<T>(this T value) where T : struct => value.Equals(default(T));

    public static bool IsNotEmpty<T>(this T value) where T : struct => !IsEmpty(value);

    public static T? ToNullable<T>(this T value) where T : struct => IsEmpty(value) ? null : value;

    /// <summary>Whether <paramref name="value"/>'s own equality matches one of the values; false for a null or empty list.</summary>
    public static bool EqualsAny<T>(this T value, params T[]? values)
    {
        if (values is null || values.Length == 0)
        {
            return false;
        }

        foreach (T item in values)
        {
            if (value!.Equals(item))
            {
                return true;
            }
        }

        return false;
    }

    public static bool EqualsNone<T>(this T value, params T[]? values) => !EqualsAny(value, values);

    /// <summary>
    /// An independent copy of the whole graph reachable through the fields, with shared references and
    /// cycles kept. A null target raises the argument-null error; a type not marked serializable (or
    /// holding such a field value) raises the serialization error. Fields marked not-serialized are left at their default.
    /// </summary>
    public static T DeepCopy<T>(this T target)
    {
        if (target is null)
        {
            throw new ArgumentNullException(nameof(target));
        }

        return (T)new GraphCopier().Copy(target)!;
    }

    /// <summary>
    /// Whether every flag is a declared member whose bits <paramref name="value"/> holds; false for a
    /// flag that is only a combination of members. True for an empty list.
    /// </summary>
    public static bool HasFlags<T>(this T value, params T[] flags) where T : struct
    {
        if (!typeof(T).IsEnum)
        {
            throw new ArgumentException("variable must be an Enum", nameof(value));
        }

        foreach (T flag in flags)
        {
            if (!Enum.IsDefined(typeof(T), flag))
            {
                return false;
            }

            ulong bits = Convert.ToUInt64(flag);
            if ((Convert.ToUInt64(value) & bits) != bits)
            {
                return false;
            }
        }

        return true;
    }

    // Copies object graphs field by field, as the serializer that used to do this would have written them.
    private sealed class GraphCopier
    {
        private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

        internal object? Copy(object? source)
        {
            if (source is null)
            {
                return null;
            }

            Type type = source.GetType();
            if (type.IsPrimitive || type.IsEnum || source is string || source is decimal || source is DateTime || source is TimeSpan
                || source is DateTimeOffset || source is Guid)
            {
                return source;
            }

            if (!type.IsValueType && copies.TryGetValue(source, out object? done))
            {
                return done;
            }

            if (source is Array array)
            {
                return CopyArray(array);
            }

            if (!type.IsDefined(typeof(SerializableAttribute), false) || typeof(Delegate).IsAssignableFrom(type) || typeof(MemberInfo).IsAssignableFrom(type))
            {
                throw new SerializationException("Type '" + type.FullName + "' is not marked as serializable.");
            }

            // Hashed collections are rebuilt: keys compared by identity get new hash codes in the copy.
            if (source is IDictionary dictionary && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                return CopyDictionary(dictionary, type);
            }

            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>))
            {
                return CopyHashSet(source, type);
            }

            object copy = RuntimeHelpers.GetUninitializedObject(type);
            if (!type.IsValueType)
            {
                copies.Add(source, copy);
            }

            for (Type? current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
            {
                if (!current.IsDefined(typeof(SerializableAttribute), false))
                {
                    throw new SerializationException("Type '" + current.FullName + "' is not marked as serializable.");
                }

                foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!field.IsDefined(typeof(NonSerializedAttribute), false))
                    {
                        field.SetValue(copy, Copy(field.GetValue(source)));
                    }
                }
            }

            return copy;
        }

        private Array CopyArray(Array source)
        {
            var lengths = new int[source.Rank];
            var lowerBounds = new int[source.Rank];
            for (int d = 0; d < source.Rank; d++)
            {
                lengths[d] = source.GetLength(d);
                lowerBounds[d] = source.GetLowerBound(d);
            }

            Array copy = Array.CreateInstance(source.GetType().GetElementType()!, lengths, lowerBounds);
            copies.Add(source, copy);
            if (source.Rank == 1)
            {
                for (int i = lowerBounds[0]; i < lowerBounds[0] + lengths[0]; i++)
                {
                    copy.SetValue(Copy(source.GetValue(i)), i);
                }
            }
            else
            {
                var index = new int[source.Rank];
                foreach (object? unused in source)
                {
                    // Walk the indices in the same row-major order as the enumeration.
                    copy.SetValue(Copy(source.GetValue(Offset(index, lowerBounds))), Offset(index, lowerBounds));
                    Advance(index, lengths);
                }
            }

            return copy;
        }

        private static int[] Offset(int[] index, int[] lowerBounds)
        {
            var result = new int[index.Length];
            for (int d = 0; d < index.Length; d++)
            {
                result[d] = index[d] + lowerBounds[d];
            }

            return result;
        }

        private static void Advance(int[] index, int[] lengths)
        {
            for (int d = index.Length - 1; d >= 0; d--)
            {
                if (++index[d] < lengths[d])
                {
                    return;
                }

                index[d] = 0;
            }
        }

        private object CopyDictionary(IDictionary source, Type type)
        {
            object? comparer = type.GetProperty("Comparer")?.GetValue(source);
            ConstructorInfo? withComparer = comparer is null ? null : type.GetConstructor(new[] { type.GetProperty("Comparer")!.PropertyType });
            var copy = (IDictionary)(withComparer is not null ? withComparer.Invoke(new[] { comparer }) : Activator.CreateInstance(type)!);
            copies.Add(source, copy);
            IDictionaryEnumerator walk = source.GetEnumerator();
            while (walk.MoveNext())
            {
                copy.Add(Copy(walk.Key)!, Copy(walk.Value));
            }

            return copy;
        }

        private object CopyHashSet(object source, Type type)
        {
            object? comparer = type.GetProperty("Comparer")!.GetValue(source);
            object copy = type.GetConstructor(new[] { type.GetProperty("Comparer")!.PropertyType })!.Invoke(new[] { comparer });
            copies.Add(source, copy);
            MethodInfo add = type.GetMethod("Add")!;
            foreach (object? item in (IEnumerable)source)
            {
                add.Invoke(copy, new[] { Copy(item) });
            }

            return copy;
        }
    }
}
