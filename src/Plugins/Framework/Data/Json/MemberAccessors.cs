using System;
using System.Linq.Expressions;
using System.Reflection;

namespace Quv.Data.Json;

/// <summary>
/// Compiled getters and setters for the mapper's members. Saved records are written and read on the
/// main thread, so a delegate per member is worth its one-time compile cost over a reflection call
/// per value. Anything the compiler cannot express falls back to plain reflection.
/// </summary>
internal static class MemberAccessors
{
    public static Func<object?, object?> Getter(PropertyInfo property)
    {
        MethodInfo getter = property.GetMethod!;
        if (getter.IsStatic || property.DeclaringType!.IsValueType)
        {
            return instance => property.GetValue(getter.IsStatic ? null : instance);
        }

        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            Expression body = Expression.Convert(Expression.Property(Expression.Convert(obj, property.DeclaringType), property), typeof(object));
            return Expression.Lambda<Func<object?, object?>>(body, obj).Compile();
        }
        catch (Exception)
        {
            return instance => property.GetValue(instance);
        }
    }

    public static Func<object?, object?> Getter(FieldInfo field)
    {
        if (field.IsLiteral)
        {
            object? constant = field.GetValue(null);
            return _ => constant;
        }

        if (field.IsStatic || field.DeclaringType!.IsValueType)
        {
            return instance => field.GetValue(field.IsStatic ? null : instance);
        }

        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            Expression body = Expression.Convert(Expression.Field(Expression.Convert(obj, field.DeclaringType), field), typeof(object));
            return Expression.Lambda<Func<object?, object?>>(body, obj).Compile();
        }
        catch (Exception)
        {
            return instance => field.GetValue(instance);
        }
    }

    public static Action<object, object?> Setter(PropertyInfo property)
    {
        if (property.DeclaringType!.IsValueType)
        {
            return property.SetValue;
        }

        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            ParameterExpression value = Expression.Parameter(typeof(object), "value");
            Expression body = Expression.Assign(
                Expression.Property(Expression.Convert(obj, property.DeclaringType), property),
                Expression.Convert(value, property.PropertyType));
            return Expression.Lambda<Action<object, object?>>(body, obj, value).Compile();
        }
        catch (Exception)
        {
            return property.SetValue;
        }
    }

    public static Action<object, object?> Setter(FieldInfo field)
    {
        if (field.DeclaringType!.IsValueType)
        {
            // A boxed struct is changed in place by reflection; a compiled setter would change a copy.
            return field.SetValue;
        }

        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            ParameterExpression value = Expression.Parameter(typeof(object), "value");
            Expression body = Expression.Assign(
                Expression.Field(Expression.Convert(obj, field.DeclaringType), field),
                Expression.Convert(value, field.FieldType));
            return Expression.Lambda<Action<object, object?>>(body, obj, value).Compile();
        }
        catch (Exception)
        {
            return field.SetValue;
        }
    }

    /// <summary>An unboxed int getter for an instance member of a class; null when there is none to build.</summary>
    public static Func<object, int>? IntGetter(MemberInfo member)
    {
        if (!IsPlainIntMember(member))
        {
            return null;
        }

        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            Expression body = Expression.MakeMemberAccess(Expression.Convert(obj, member.DeclaringType!), member);
            return Expression.Lambda<Func<object, int>>(body, obj).Compile();
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static Action<object, int>? IntSetter(MemberInfo member)
    {
        if (!IsPlainIntMember(member))
        {
            return null;
        }

        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            ParameterExpression value = Expression.Parameter(typeof(int), "value");
            Expression body = Expression.Assign(Expression.MakeMemberAccess(Expression.Convert(obj, member.DeclaringType!), member), value);
            return Expression.Lambda<Action<object, int>>(body, obj, value).Compile();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static bool IsPlainIntMember(MemberInfo member)
    {
        if (member.DeclaringType is null || member.DeclaringType.IsValueType)
        {
            return false;
        }

        return member switch
        {
            FieldInfo field => field.FieldType == typeof(int) && !field.IsStatic && !field.IsLiteral,
            PropertyInfo property => property.PropertyType == typeof(int) && property.GetMethod is { IsStatic: false },
            _ => false,
        };
    }
}
