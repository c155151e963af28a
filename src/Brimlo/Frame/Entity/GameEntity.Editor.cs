using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>For the inspector: "&lt;None&gt;" with an empty value, then "Field / " + name for each public field of <paramref name="type"/> whose type is in <paramref name="filterTypes"/> (all when none).</summary>
    public static List<KeyValuePair<string, string>> GetFiledDropdownListByType(Type? type, params Type[]? filterTypes)
        => DropdownList(type, "Field / ", type?.GetFields(BindingFlags.Instance | BindingFlags.Public), static member => ((FieldInfo)member).FieldType, filterTypes);

    /// <summary>The same with the public properties, "Property / " + name.</summary>
    public static List<KeyValuePair<string, string>> GetPropertyDropdownListByType(Type? type, params Type[]? filterTypes)
        => DropdownList(type, "Property / ", type?.GetProperties(BindingFlags.Instance | BindingFlags.Public), static member => ((PropertyInfo)member).PropertyType, filterTypes);

    /// <summary>The field list followed by the property list, each led by its own "&lt;None&gt;"; empty for a none type.</summary>
    public static List<KeyValuePair<string, string>> GetFiledAndPropertyDropdownListByType(Type? type, params Type[]? filterTypes)
    {
        var list = new List<KeyValuePair<string, string>>();
        if (type is null)
        {
            return list;
        }

        list.AddRange(GetFiledDropdownListByType(type, filterTypes));
        list.AddRange(GetPropertyDropdownListByType(type, filterTypes));
        return list;
    }

    public List<KeyValuePair<string, string>> GetFiledDropdownList(params Type[]? filterTypes) => GetFiledDropdownListByType(GetType(), filterTypes);

    public List<KeyValuePair<string, string>> GetPropertyDropdownList(params Type[]? filterTypes) => GetPropertyDropdownListByType(GetType(), filterTypes);

    public List<KeyValuePair<string, string>> GetFiledAndPropertyDropdownList(params Type[]? filterTypes) => GetFiledAndPropertyDropdownListByType(GetType(), filterTypes);

    private static List<KeyValuePair<string, string>> DropdownList(Type? type, string prefix, MemberInfo[]? members, Func<MemberInfo, Type> typeOf, Type[]? filterTypes)
    {
        var list = new List<KeyValuePair<string, string>> { new("<None>", string.Empty) };
        if (type is null || members is null)
        {
            return list;
        }

        foreach (MemberInfo member in members)
        {
            if (filterTypes is null || filterTypes.Length == 0 || Array.IndexOf(filterTypes, typeOf(member)) >= 0)
            {
                list.Add(new KeyValuePair<string, string>(prefix + member.Name, member.Name));
            }
        }

        return list;
    }
}
