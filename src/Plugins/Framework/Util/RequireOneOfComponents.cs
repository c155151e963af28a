using System;
using Engine;

namespace Quv.Util;

/// <summary>Names components of which a scene object must carry at least one for the marked class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RequireOneOfComponents : Attribute
{
    public RequireOneOfComponents(params Type[] types)
    {
        Types = types ?? Array.Empty<Type>();
    }

    public Type[] Types;

    /// <summary>Whether <see cref="Find"/> finds a component (false for a class without the attribute).</summary>
    public static bool Check(Type type, SceneObject target) => Find(type, target) is not null;

    /// <summary>The component of the first listed type that <paramref name="target"/> carries; none when it carries none, or the class has no attribute.</summary>
    public static Component? Find(Type type, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(target);
        if (GetCustomAttribute(type, typeof(RequireOneOfComponents)) is not RequireOneOfComponents attribute)
        {
            return null;
        }

        foreach (Type listed in attribute.Types)
        {
            if (target.GetComponent(listed) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
