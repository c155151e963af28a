using System;
using Engine;

namespace Quv.Util;

/// <summary>Names the components a scene object must carry for the marked class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RequireComponents : Attribute
{
    public RequireComponents(params Type[] types)
    {
        Types = types ?? Array.Empty<Type>();
    }

    public Type[] Types;

    /// <summary>Whether <paramref name="target"/> carries a component of every type the attribute on <paramref name="type"/> lists; true for a class without the attribute, which requires nothing.</summary>
    public static bool Check(Type type, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(target);
        if (GetCustomAttribute(type, typeof(RequireComponents)) is not RequireComponents attribute)
        {
            return true;
        }

        foreach (Type required in attribute.Types)
        {
            if (target.GetComponent(required) is null)
            {
                return false;
            }
        }

        return true;
    }
}
