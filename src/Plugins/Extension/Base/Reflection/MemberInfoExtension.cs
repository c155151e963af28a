using System;
using System.Reflection;

namespace Quv.Extension;

/// <summary>Writing into field and property members, and the value type of a member.</summary>
public static class MemberInfoExtension
{
    /// <summary>Writes a field, or a property through its setter (non-public allowed); other members and a missing member do nothing.</summary>
    public static void SetValue(this MemberInfo? memberInfo, object? obj, object? value)
    {
        switch (memberInfo)
        {
            case FieldInfo field:
                field.SetValue(obj, value);
                break;
            case PropertyInfo property:
                MethodInfo? setter = property.GetSetMethod(true);
                setter?.Invoke(obj, new[] { value });
                break;
        }
    }

    public static Type? GetMemberType(this MemberInfo memberInfo) => memberInfo switch
    {
        EventInfo info => info.EventHandlerType,
        FieldInfo info => info.FieldType,
        MethodInfo info => info.ReturnType,
        PropertyInfo info => info.PropertyType,
        _ => null,
    };
}
