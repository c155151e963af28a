using System;
using System.Reflection;

namespace Quv.Glentra;

/// <summary>
/// Member search by exact name from the run-time type up through its bases, the nearest declaration
/// winning, so a member hidden by a derived one, an overloaded indexer or a private member of a base
/// never makes the search ambiguous or blind.
/// </summary>
internal static class MemberLookup
{
    public static PropertyInfo? FindProperty(Type type, string name, BindingFlags flags)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        for (Type? t = type; t != null; t = t.BaseType)
        {
            foreach (PropertyInfo property in t.GetProperties(flags | BindingFlags.DeclaredOnly))
            {
                if (property.GetIndexParameters().Length == 0 && string.Equals(property.Name, name, StringComparison.Ordinal))
                {
                    return property;
                }
            }
        }

        return null;
    }

    public static FieldInfo? FindField(Type type, string name, BindingFlags flags)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        for (Type? t = type; t != null; t = t.BaseType)
        {
            FieldInfo? field = t.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (field != null)
            {
                return field;
            }
        }

        return null;
    }
}
