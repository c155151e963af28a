/*
 * Works out by reflection what the mapper has to know about a type: which members are written and
 * through which getters, which are filled and through which setters, and what element and key
 * types a container takes. The three lookups work alike. Each asks its own shared cache first,
 * builds the result outside any lock when there is none, and publishes it with GetOrAdd. Two
 * threads may therefore build the same entry, but both go on with the one that was stored.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Data.Json;

public partial class JsonMapper
{
    /// <summary>
    /// Properties come first and public fields after them. Members are written in this order, and
    /// the run tables of a write plan are indexed by it, so a change here changes the text
    /// produced.
    /// </summary>
    private static PropertyMetadata[] GetTypeProperties(Type type)
    {
        if (TypeProperties.TryGetValue(type, out PropertyMetadata[]? cached))
        {
            return cached;
        }

        var members = new List<PropertyMetadata>();
        foreach (PropertyInfo property in type.GetProperties())
        {
            // An indexer has no single value to write. A property named "Item" is passed over even
            // when it takes no index.
            if (property.Name == "Item" || property.GetIndexParameters().Length > 0 || IsIgnored(property) || !property.CanRead)
            {
                continue;
            }

            // GetProperties also returns a property of which only the setter is public. Such a
            // property keeps the general Getter but no typed ones, so WriteValue takes its value
            // by the general path.
            bool publicGet = property.GetMethod!.IsPublic;
            members.Add(new PropertyMetadata(property, false, null)
            {
                Getter = MemberAccessors.Getter(property),
                IntGetter = publicGet ? MemberAccessors.IntGetter(property) : null,
                BoolGetter = publicGet ? MemberAccessors.BoolGetter(property) : null,
                EnumGetter = publicGet ? MemberAccessors.EnumGetter(property) : null,
            });
        }

        foreach (FieldInfo field in type.GetFields())
        {
            if (IsIgnored(field))
            {
                continue;
            }

            members.Add(new PropertyMetadata(field, true, null)
            {
                Getter = MemberAccessors.Getter(field),
                IntGetter = MemberAccessors.IntGetter(field),
                BoolGetter = MemberAccessors.BoolGetter(field),
                EnumGetter = MemberAccessors.EnumGetter(field),
            });
        }

        PropertyMetadata[] result = members.ToArray();
        lock (TypePropertiesLock)
        {
            return TypeProperties.GetOrAdd(type, result);
        }
    }

    /// <summary>
    /// Reading and writing share this test, so an ignored member is neither written nor found by
    /// name. The attribute must stand on the member itself: an override does not take it over from
    /// the property it overrides.
    /// </summary>
    private static bool IsIgnored(MemberInfo member) =>
        member.IsDefined(typeof(JsonIgnoreAttribute), false) || member.IsDefined(typeof(NonSerializedAttribute), false);

    private static ArrayMetadata GetArrayMetadata(Type type)
    {
        if (ArrayMetadataCache.TryGetValue(type, out ArrayMetadata cached))
        {
            return cached;
        }

        Type? elementType = null;
        // The element type is that of the indexer taking one int: List<string> gives string.
        // Without such an indexer it stays null, and ReadArray then reads the elements as object.
        foreach (PropertyInfo property in type.GetProperties())
        {
            if (property.Name != "Item")
            {
                continue;
            }

            ParameterInfo[] parameters = property.GetIndexParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(int))
            {
                elementType = property.PropertyType;
            }
        }

        var meta = new ArrayMetadata(elementType, type.IsArray, typeof(IList).IsAssignableFrom(type));
        lock (ArrayMetadataLock)
        {
            return ArrayMetadataCache.GetOrAdd(type, meta);
        }
    }

    private static ObjectMetadata GetObjectMetadata(Type type)
    {
        if (ObjectMetadataCache.TryGetValue(type, out ObjectMetadata? cached))
        {
            return cached;
        }

        Type? elementType = null;
        Type? keyType = null;
        var properties = new Dictionary<string, PropertyMetadata>(StringComparer.Ordinal);
        foreach (PropertyInfo property in type.GetProperties())
        {
            // The indexer supplies both types of a dictionary: Dictionary<int, string> gives int
            // as key and string as element. It is not entered as a member.
            if (property.Name == "Item")
            {
                ParameterInfo[] parameters = property.GetIndexParameters();
                if (parameters.Length == 1)
                {
                    elementType = property.PropertyType;
                    keyType = parameters[0].ParameterType;
                }

                continue;
            }

            if (IsIgnored(property) || property.GetIndexParameters().Length > 0)
            {
                continue;
            }

            // A property without an instance setter is still entered, with a null Setter. Its name
            // is then recognised in the text, and ReadMember reads the value and drops it.
            MethodInfo? set = property.SetMethod;
            bool settable = set is not null && !set.IsStatic;
            bool publicSet = settable && set!.IsPublic;
            // TryAdd keeps the first member of a name. Index is the count before the add, so a
            // rejected duplicate leaves no gap, and ReadObject can take Index + 1 as the place of
            // the member expected next.
            properties.TryAdd(property.Name, new PropertyMetadata(property, false, property.PropertyType)
            {
                Setter = settable ? MemberAccessors.Setter(property) : null,
                IntSetter = publicSet ? MemberAccessors.IntSetter(property) : null,
                BoolSetter = publicSet ? MemberAccessors.BoolSetter(property) : null,
                EnumSetter = publicSet ? MemberAccessors.EnumSetter(property) : null,
                Index = properties.Count,
            });
        }

        foreach (FieldInfo field in type.GetFields())
        {
            if (IsIgnored(field))
            {
                continue;
            }

            // Static, constant and readonly fields are known by name but get no setter, so their
            // values are read and dropped.
            bool settable = !field.IsStatic && !field.IsLiteral && !field.IsInitOnly;
            // A field such as int[,] is marked for reshaping because WriteArray writes every rank
            // as one flat list; ReadMember folds that list back into two dimensions.
            properties.TryAdd(field.Name, new PropertyMetadata(field, true, field.FieldType)
            {
                Setter = settable ? MemberAccessors.Setter(field) : null,
                IntSetter = settable ? MemberAccessors.IntSetter(field) : null,
                BoolSetter = settable ? MemberAccessors.BoolSetter(field) : null,
                EnumSetter = settable ? MemberAccessors.EnumSetter(field) : null,
                Index = properties.Count,
                ReshapeSquare = field.FieldType.IsArray && field.FieldType.GetArrayRank() == 2,
            });
        }

        var meta = new ObjectMetadata(elementType, keyType, typeof(IDictionary).IsAssignableFrom(type), properties);
        lock (ObjectMetadataLock)
        {
            return ObjectMetadataCache.GetOrAdd(type, meta);
        }
    }
}
