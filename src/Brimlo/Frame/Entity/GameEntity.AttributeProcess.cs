using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>(class, moment) to each property declaring wiring attributes and its attributes of that moment; null when there are none.</summary>
    public static readonly Dictionary<(Type, EntityPropertyMode), Dictionary<PropertyInfo, List<EntityPropertyAttribute>>?> EntityPropertyAttributeDic = new();

    /// <summary>The same for fields.</summary>
    public static readonly Dictionary<(Type, EntityPropertyMode), Dictionary<FieldInfo, List<EntityPropertyAttribute>>?> EntityFieldAttributeDic = new();

    /// <summary>
    /// Processes the wiring attributes of one moment: properties first, then fields, each in declaration
    /// order, and each member's attributes of that moment in declaration order. The member maps are
    /// built once per class and moment. An attribute that fails ends the call.
    /// </summary>
    public virtual void ProcessEntityPropertyAttribute(EntityPropertyMode mode)
    {
        Type type = GetType();
        if (!EntityPropertyAttributeDic.TryGetValue((type, mode), out var properties))
        {
            properties = BuildMap(GetPropertyInfoList(type), mode);
            EntityPropertyAttributeDic[(type, mode)] = properties;
        }

        if (properties is not null)
        {
            foreach (KeyValuePair<PropertyInfo, List<EntityPropertyAttribute>> entry in properties)
            {
                foreach (EntityPropertyAttribute attribute in entry.Value)
                {
                    attribute.Process(this, entry.Key);
                }
            }
        }

        if (!EntityFieldAttributeDic.TryGetValue((type, mode), out var fields))
        {
            fields = BuildMap(GetFieldInfoList(type), mode);
            EntityFieldAttributeDic[(type, mode)] = fields;
        }

        if (fields is not null)
        {
            foreach (KeyValuePair<FieldInfo, List<EntityPropertyAttribute>> entry in fields)
            {
                foreach (EntityPropertyAttribute attribute in entry.Value)
                {
                    attribute.Process(this, entry.Key);
                }
            }
        }
    }

    private static Dictionary<TMember, List<EntityPropertyAttribute>>? BuildMap<TMember>(List<TMember> members, EntityPropertyMode mode)
        where TMember : MemberInfo
    {
        Dictionary<TMember, List<EntityPropertyAttribute>>? map = null;
        foreach (TMember member in members)
        {
            EntityPropertyAttribute[] declared = (EntityPropertyAttribute[])member.GetCustomAttributes(typeof(EntityPropertyAttribute), true);
            if (declared.Length == 0)
            {
                continue;
            }

            var ofMode = new List<EntityPropertyAttribute>(declared.Length);
            foreach (EntityPropertyAttribute attribute in declared)
            {
                if (attribute.Mode == mode)
                {
                    ofMode.Add(attribute);
                }
            }

            if (ofMode.Count > 0)
            {
                map ??= new Dictionary<TMember, List<EntityPropertyAttribute>>();
                map[member] = ofMode;
            }
        }

        return map;
    }
}
