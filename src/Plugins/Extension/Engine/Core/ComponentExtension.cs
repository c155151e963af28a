using System;
using System.Reflection;
using Engine;

namespace Quv.Extension;

/// <summary>Helpers on components: try-gets on the component's object and wiring of component-typed members.</summary>
public static class ComponentExtension
{
    private const BindingFlags AllMembers = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static bool TryGetComponent<T>(this Component component, out T? found)
        where T : class => SceneObjectExtension.TryGetComponent(component.SceneObject, out found);

    public static bool TryGetComponentInChildren<T>(this Component component, out T? found)
        where T : class => component.SceneObject.TryGetComponentInChildren(out found);

    public static bool TryGetComponentInParent<T>(this Component component, out T? found)
        where T : class => component.SceneObject.TryGetComponentInParent(out found);

    /// <summary>
    /// Fills every field and settable property (public or not, instance or static) whose type derives
    /// from the component base with a component of that type: the object's own, else the first of the
    /// object and its descendants, inactive ones included. A miss leaves the member as it was; members
    /// typed as the component base itself are left alone.
    /// </summary>
    public static T CacheAllComponents<T>(this T component)
        where T : Component
    {
        Type type = component.GetType();
        SceneObject owner = component.SceneObject;
        foreach (FieldInfo field in type.GetFields(AllMembers))
        {
            if (IsComponentType(field.FieldType) && !field.IsInitOnly && !field.IsLiteral && Find(owner, field.FieldType) is { } found)
            {
                field.SetValue(field.IsStatic ? null : component, found);
            }
        }

        foreach (PropertyInfo property in type.GetProperties(AllMembers))
        {
            MethodInfo? setter = property.GetSetMethod(true);
            if (setter is not null && property.GetIndexParameters().Length == 0 && IsComponentType(property.PropertyType) && Find(owner, property.PropertyType) is { } found)
            {
                setter.Invoke(setter.IsStatic ? null : component, new object[] { found });
            }
        }

        return component;
    }

    private static bool IsComponentType(Type type) => type != typeof(Component) && typeof(Component).IsAssignableFrom(type);

    private static Component? Find(SceneObject owner, Type type)
    {
        Component? own = owner.GetComponent(type);
        if (own.IsAlive())
        {
            return own;
        }

        foreach (Component candidate in owner.GetComponentsInChildren<Component>(true))
        {
            if (type.IsInstanceOfType(candidate) && candidate.IsAlive())
            {
                return candidate;
            }
        }

        return null;
    }
}
