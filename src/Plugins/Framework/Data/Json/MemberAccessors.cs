using System;
using System.Collections.Generic;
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

        return CompileGetter<Func<object?, object?>>(property, typeof(object)) ?? (instance => property.GetValue(instance));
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

        return CompileGetter<Func<object?, object?>>(field, typeof(object)) ?? (instance => field.GetValue(instance));
    }

    public static Action<object, object?> Setter(PropertyInfo property)
    {
        if (property.DeclaringType!.IsValueType)
        {
            return property.SetValue;
        }

        return CompileSetter<Action<object, object?>>(property, typeof(object)) ?? property.SetValue;
    }

    public static Action<object, object?> Setter(FieldInfo field)
    {
        if (field.DeclaringType!.IsValueType)
        {
            // A boxed struct is changed in place by reflection; a compiled setter would change a copy.
            return field.SetValue;
        }

        return CompileSetter<Action<object, object?>>(field, typeof(object)) ?? field.SetValue;
    }

    /// <summary>An unboxed int getter for an instance member of a class; null when there is none to build.</summary>
    public static Func<object, int>? IntGetter(MemberInfo member) =>
        IsPlainIntMember(member) ? CompileGetter<Func<object, int>>(member, typeof(int)) : null;

    public static Action<object, int>? IntSetter(MemberInfo member) =>
        IsPlainIntMember(member) ? CompileSetter<Action<object, int>>(member, typeof(int)) : null;

    public static Func<object, bool>? BoolGetter(MemberInfo member) =>
        IsPlainMember(member, typeof(bool)) ? CompileGetter<Func<object, bool>>(member, typeof(bool)) : null;

    public static Action<object, bool>? BoolSetter(MemberInfo member) =>
        IsPlainMember(member, typeof(bool)) ? CompileSetter<Action<object, bool>>(member, typeof(bool)) : null;

    /// <summary>The number of an int-based enumeration member, read without boxing; null when there is none to build.</summary>
    public static Func<object, int>? EnumGetter(MemberInfo member) =>
        IsIntEnumMember(member) ? CompileGetter<Func<object, int>>(member, typeof(int)) : null;

    public static Action<object, int>? EnumSetter(MemberInfo member) =>
        IsIntEnumMember(member) ? CompileSetter<Action<object, int>>(member, typeof(int)) : null;

    /// <summary>
    /// (object instance, int[] values) =&gt; values[i] = member i, for a run of int and int-based
    /// enumeration members of the class <paramref name="owner"/> (declared in it or a base class):
    /// one call for the whole run instead of one per member.
    /// Null when the expression compiler refuses them.
    /// </summary>
    public static Action<object, int[]>? RunGetter(Type owner, ReadOnlySpan<MemberInfo> members)
    {
        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            ParameterExpression values = Expression.Parameter(typeof(int[]), "values");
            ParameterExpression typed = Expression.Variable(owner, "typed");
            var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(obj, typed.Type)) };
            for (int i = 0; i < members.Length; i++)
            {
                Expression value = Expression.MakeMemberAccess(Expression.Convert(typed, members[i].DeclaringType!), members[i]);
                body.Add(Expression.Assign(Expression.ArrayAccess(values, Expression.Constant(i)), Expression.Convert(value, typeof(int))));
            }

            return Expression.Lambda<Action<object, int[]>>(Expression.Block(new[] { typed }, body), obj, values).Compile();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>(object instance, int[] values) =&gt; member i = values[i], as <see cref="RunGetter"/> the other way.</summary>
    public static Action<object, int[]>? RunSetter(Type owner, ReadOnlySpan<MemberInfo> members)
    {
        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            ParameterExpression values = Expression.Parameter(typeof(int[]), "values");
            ParameterExpression typed = Expression.Variable(owner, "typed");
            var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(obj, typed.Type)) };
            for (int i = 0; i < members.Length; i++)
            {
                Expression target = Expression.MakeMemberAccess(Expression.Convert(typed, members[i].DeclaringType!), members[i]);
                body.Add(Expression.Assign(target, Expression.Convert(Expression.ArrayIndex(values, Expression.Constant(i)), target.Type)));
            }

            return Expression.Lambda<Action<object, int[]>>(Expression.Block(new[] { typed }, body), obj, values).Compile();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// (object instance) =&gt; member, converted to <paramref name="result"/>; null when the expression
    /// compiler refuses the member, so the caller can fall back to reflection.
    /// </summary>
    private static TDelegate? CompileGetter<TDelegate>(MemberInfo member, Type result)
        where TDelegate : Delegate
    {
        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            Expression body = Expression.MakeMemberAccess(Expression.Convert(obj, member.DeclaringType!), member);
            if (body.Type != result)
            {
                body = Expression.Convert(body, result);
            }

            return Expression.Lambda<TDelegate>(body, obj).Compile();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>(object instance, <paramref name="valueType"/> value) =&gt; member = value; null when it cannot be compiled.</summary>
    private static TDelegate? CompileSetter<TDelegate>(MemberInfo member, Type valueType)
        where TDelegate : Delegate
    {
        try
        {
            ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
            ParameterExpression value = Expression.Parameter(valueType, "value");
            Expression target = Expression.MakeMemberAccess(Expression.Convert(obj, member.DeclaringType!), member);
            Expression assigned = target.Type == valueType ? value : Expression.Convert(value, target.Type);
            return Expression.Lambda<TDelegate>(Expression.Assign(target, assigned), obj, value).Compile();
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static bool IsPlainIntMember(MemberInfo member) => IsPlainMember(member, typeof(int));

    private static bool IsIntEnumMember(MemberInfo member)
    {
        Type? type = member switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            _ => null,
        };

        return type is { IsEnum: true } && Enum.GetUnderlyingType(type) == typeof(int) && IsPlainMember(member, type);
    }

    private static bool IsPlainMember(MemberInfo member, Type type)
    {
        if (member.DeclaringType is null || member.DeclaringType.IsValueType)
        {
            return false;
        }

        return member switch
        {
            FieldInfo field => field.FieldType == type && !field.IsStatic && !field.IsLiteral,
            PropertyInfo property => property.PropertyType == type && property.GetMethod is { IsStatic: false },
            _ => false,
        };
    }
}
