/*
 * Builds a copy of an asset through reflection. Copy creates the new object and sends each
 * serialized field and settable property through CopyValue, which decides by type whether to
 * share, clone or rebuild a value and recurses into arrays, collections and plain objects. One map
 * per Copy call leads from each array, collection or plain object already met to its copy; the
 * entry is made before the contents are copied, which is what ends cycles and keeps shared objects
 * shared within the copy. The static caches are filled on first use without a lock, so calls must
 * not overlap on several threads.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Deep copies of data assets for <c>Instantiate</c>: the copy shares nothing that can change with the
/// original, except references to other engine objects (other assets), which stay shared.
/// </summary>
/// <remarks>
/// The asset itself is made with its parameterless constructor, then its serialized fields and public
/// settable properties are copied; nested plain objects (the game's records, lists, arrays,
/// dictionaries, sets) are copied member by member, cycles and shared sub-objects included. Objects of
/// the base library other than those collections (types, streams...) are shared: they are not data.
/// </remarks>
internal static class AssetCopier
{
    /// <summary>
    /// The caches hold reflection results per type, which stay valid while the program runs, so
    /// entries are never removed.
    /// </summary>
    private static readonly Dictionary<Type, PropertyInfo[]> PropertyCache = new();
    private static readonly Dictionary<Type, FieldInfo[]> AllFieldsCache = new();
    private static readonly Dictionary<Type, bool> ReferenceHolders = new();

    internal static EngineObject Copy(EngineObject original)
    {
        Type type = original.GetType();
        // The flags include non-public constructors to match nonPublic: true below; testing first
        // gives an error that names the type.
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            throw new NotSupportedException(type.Name + " has no parameterless constructor, so it cannot be instantiated.");
        }

        var copy = (EngineObject)Activator.CreateInstance(type, nonPublic: true)!;
        // Keys are compared by reference, because two separate records with equal contents must
        // still get two copies.
        var done = new Dictionary<object, object>(ReferenceEqualityComparer.Instance) { [original] = copy };
        foreach (FieldInfo field in SerializedFields.Of(type))
        {
            field.SetValue(copy, CopyValue(field.GetValue(original), done));
        }

        // Setters run after the fields are filled. Both loops share the map, so a list reached
        // through a field and again through its property becomes one copy.
        foreach (PropertyInfo property in SettableProperties(type))
        {
            property.SetValue(copy, CopyValue(property.GetValue(original), done));
        }

        // SettableProperties leaves out what EngineObject itself declares, so the name is carried
        // over here.
        copy.Name = original.Name;
        return copy;
    }

    private static object? CopyValue(object? value, Dictionary<object, object> done)
    {
        // These are handed over as they are: strings cannot change, engine objects stay shared,
        // and a delegate keeps its original target.
        if (value is null || value is string || value is EngineObject || value is Delegate || value is Type)
        {
            return value;
        }

        if (value is IInstantiateCopy copyable)
        {
            // An asset holds no scene objects, so nothing needs re-aiming: the copy only stops sharing.
            return copyable.CopyForInstantiate(static same => same);
        }

        Type type = value.GetType();
        // The value is boxed here, and storing it in the copy's field unboxes it, so a struct of
        // three floats is already independent.
        if (type.IsValueType && !HoldsReferences(type))
        {
            return value;
        }

        // Structs skip the map because reading a field boxes them anew each time, so their
        // identity means nothing.
        if (!type.IsValueType && done.TryGetValue(value, out object? existing))
        {
            return existing;
        }

        if (value is Array array)
        {
            // Clone keeps the rank and bounds but copies elements shallowly; for plain elements
            // that is already enough.
            var arrayCopy = (Array)array.Clone();
            done[value] = arrayCopy;
            if (!IsPlainValue(type.GetElementType()!))
            {
                CopyArrayElements(array, arrayCopy, done);
            }

            return arrayCopy;
        }

        if (type.IsGenericType && IsCopiedCollection(type.GetGenericTypeDefinition()))
        {
            return CopyCollection(value, type, done);
        }

        // Must come after the collection test, since List and the others are library types too.
        // Library structs go on, so a KeyValuePair holding a list gets its own list.
        if (!type.IsValueType && IsLibraryType(type))
        {
            return value;
        }

        // No constructor or initializer runs, so types without a parameterless constructor work
        // too; the loop below must therefore set every field, private ones included.
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        if (!type.IsValueType)
        {
            done[value] = copy;
        }

        foreach (FieldInfo field in AllFields(type))
        {
            // For a struct this writes into the box, so copy has to stay typed as object until it
            // is returned.
            field.SetValue(copy, CopyValue(field.GetValue(value), done));
        }

        return copy;
    }

    private static void CopyArrayElements(Array source, Array target, Dictionary<object, object> done)
    {
        if (source.Rank == 1)
        {
            for (int i = 0; i < source.Length; i++)
            {
                target.SetValue(CopyValue(source.GetValue(i), done), i);
            }

            return;
        }

        int[] index = new int[source.Rank];
        // foreach visits the array with the last index moving fastest, and index must step in the
        // same way. In a 2 by 3 array, [0,2] steps to 3, which is past the bound, so it resets to
        // 0 and carries to [1,0].
        foreach (object? element in source)
        {
            target.SetValue(CopyValue(element, done), index);
            for (int dimension = source.Rank - 1; dimension >= 0; dimension--)
            {
                if (++index[dimension] <= source.GetUpperBound(dimension))
                {
                    break;
                }

                index[dimension] = source.GetLowerBound(dimension);
            }
        }
    }

    private static object CopyCollection(object value, Type type, Dictionary<object, object> done)
    {
        Type definition = type.GetGenericTypeDefinition();
        if (definition == typeof(Dictionary<,>))
        {
            var source = (IDictionary)value;
            // The comparer is passed on, not copied, so a dictionary that ignores case still does
            // so in the copy.
            object? comparer = type.GetProperty("Comparer")!.GetValue(value);
            var target = (IDictionary)Activator.CreateInstance(type, comparer)!;
            done[value] = target;
            foreach (DictionaryEntry entry in source)
            {
                // Keys are copied as well: if a key class compares by reference, only the copied
                // key finds the entry in the copy.
                target.Add(CopyValue(entry.Key, done)!, CopyValue(entry.Value, done));
            }

            return target;
        }

        if (definition == typeof(HashSet<>))
        {
            object? comparer = type.GetProperty("Comparer")!.GetValue(value);
            object target = Activator.CreateInstance(type, comparer)!;
            done[value] = target;
            // HashSet has no non-generic interface with an Add method, so it is called through
            // reflection.
            MethodInfo add = type.GetMethod("Add")!;
            foreach (object? item in (IEnumerable)value)
            {
                add.Invoke(target, new[] { CopyValue(item, done) });
            }

            return target;
        }

        // Only List remains here, as CopyValue admits just three definitions. The boxed count
        // selects the capacity constructor.
        var list = (IList)value;
        var listCopy = (IList)Activator.CreateInstance(type, list.Count)!;
        done[value] = listCopy;
        foreach (object? item in list)
        {
            listCopy.Add(CopyValue(item, done));
        }

        return listCopy;
    }

    /// <summary>Whether copying a value of this struct could share something: only then is it copied field by field.</summary>
    private static bool HoldsReferences(Type valueType)
    {
        if (valueType.IsPrimitive || valueType.IsEnum)
        {
            return false;
        }

        if (!ReferenceHolders.TryGetValue(valueType, out bool holds))
        {
            ReferenceHolders[valueType] = false; // a struct cannot contain itself; this only ends the walk
            holds = false;
            foreach (FieldInfo field in AllFields(valueType))
            {
                // A string field counts as a reference too, though strings are shared anyway; that
                // only costs a copy field by field.
                if (!field.FieldType.IsValueType || HoldsReferences(field.FieldType))
                {
                    holds = true;
                    break;
                }
            }

            ReferenceHolders[valueType] = holds;
        }

        return holds;
    }

    private static bool IsCopiedCollection(Type definition) =>
        definition == typeof(List<>) || definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>);

    /// <summary>
    /// Used for array elements only. Other structs return false and go through CopyValue one by
    /// one, which hands them back unchanged if they hold no references.
    /// </summary>
    private static bool IsPlainValue(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);

    private static bool IsLibraryType(Type type)
    {
        string? name = type.Namespace;
        // The dot matters: a game namespace such as Systems must not count as the library's. A
        // type without a namespace counts as the game's.
        return name is not null && (name == "System" || name.StartsWith("System.", StringComparison.Ordinal) || name.StartsWith("Microsoft.", StringComparison.Ordinal));
    }

    private static FieldInfo[] AllFields(Type type)
    {
        if (!AllFieldsCache.TryGetValue(type, out FieldInfo[]? fields))
        {
            var list = new List<FieldInfo>();
            // GetFields does not report private fields of base classes, so each level is asked in
            // turn; DeclaredOnly keeps inherited fields from being listed twice.
            for (Type? current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
            {
                list.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }

            fields = list.ToArray();
            AllFieldsCache[type] = fields;
        }

        return fields;
    }

    /// <summary>Public read-write properties declared below <see cref="EngineObject"/>: data files may set them, so copies carry them.</summary>
    internal static PropertyInfo[] SettableProperties(Type type)
    {
        if (!PropertyCache.TryGetValue(type, out PropertyInfo[]? properties))
        {
            var list = new List<PropertyInfo>();
            foreach (PropertyInfo property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            {
                // CanWrite is also true for a private setter, hence the separate IsPublic test,
                // and it must come first because SetMethod is null without a setter. Indexers are
                // left out since they need arguments.
                if (property.CanRead && property.CanWrite && property.SetMethod!.IsPublic && property.GetIndexParameters().Length == 0
                    && property.DeclaringType is not null && property.DeclaringType != typeof(EngineObject) && property.DeclaringType.IsSubclassOf(typeof(EngineObject)))
                {
                    list.Add(property);
                }
            }

            properties = list.ToArray();
            PropertyCache[type] = properties;
        }

        // This is the cached array itself, so callers must not change it.
        return properties;
    }
}
