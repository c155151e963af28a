using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// The serialized fields of a type: public instance fields and non-public ones marked
/// <see cref="SerializedAttribute"/>, declared on the type or any base, minus read-only fields,
/// delegate fields and fields marked <see cref="NonSerializedAttribute"/>. Looked up once per type.
/// </summary>
internal static class SerializedFields
{
    private static readonly Dictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>The fields, base-class fields last. Main thread only, like everything that copies or loads.</summary>
    internal static FieldInfo[] Of(Type type)
    {
        if (!Cache.TryGetValue(type, out FieldInfo[]? fields))
        {
            fields = Collect(type);
            Cache[type] = fields;
        }

        return fields;
    }

    private static FieldInfo[] Collect(Type type)
    {
        var fields = new List<FieldInfo>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (Type? current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), false) || field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
                {
                    continue;
                }

                if (!field.IsPublic && !field.IsDefined(typeof(SerializedAttribute), true))
                {
                    continue;
                }

                // Callbacks held in fields are wiring made by code at run time, not data: a copy keeps
                // its constructor's value rather than calling into the original's handlers.
                if (typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    continue;
                }

                // A derived field hiding a base one of the same name wins, as it does in code.
                if (seen.Add(field.Name))
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    }
}
