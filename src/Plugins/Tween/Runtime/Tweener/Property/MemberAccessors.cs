/*
 * Turns a property, a field or both into compiled delegates that read and write the member as T.
 * For hands out one instance per member pair from a static cache and builds it on the first
 * request; the constructor compiles what it can and keeps a refusal text for a write it cannot
 * compile. Read and Write then only call the delegates, without reflection. A read that has no
 * conversion shows up as a default value, a write that has none as an exception from Write, not
 * from For.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

namespace Quv.Glentra;

/// <summary>The untyped handle a property data keeps for its compiled accessors.</summary>
internal abstract class MemberAccessors
{
}

/// <summary>
/// Compiled read and write of one property and/or field as values of <typeparamref name="T"/>,
/// shared by every tweener that animates that member with that type (main thread only).
/// </summary>
internal sealed class MemberAccessors<T> : MemberAccessors
{
    /// <summary>
    /// A static field of a generic class exists once per T, so the float and int accessors of one
    /// member sit in separate dictionaries. Entries are not removed, and either half of the key may
    /// be null.
    /// </summary>
    private static readonly Dictionary<(PropertyInfo?, FieldInfo?), MemberAccessors<T>> Cache = new();

    private readonly Func<object, T>? _read;
    private readonly Action<object, T>? _writeProperty;
    private readonly Action<object, T>? _writeField;
    private readonly string? _propertyRefusal;
    private readonly string? _fieldRefusal;

    private MemberAccessors(PropertyInfo? property, FieldInfo? field)
    {
        if (property != null)
        {
            _read = property.CanRead && property.GetMethod != null ? CompileRead(property.GetMethod.IsStatic, property.DeclaringType!, property.PropertyType, target => Expression.Property(target, property)) : null;
            if (property.CanWrite && property.SetMethod != null)
            {
                _writeProperty = CompileWrite(property.SetMethod.IsStatic, property.DeclaringType!, property.PropertyType, target => Expression.Property(target, property), out _propertyRefusal);
            }
            else
            {
                _propertyRefusal = $"Property '{property.Name}' of {property.DeclaringType!.Name} cannot be written.";
            }
        }

        if (field != null)
        {
            // The field supplies the read only when the property gave none, because it has no
            // getter or its type does not convert to T.
            _read ??= CompileRead(field.IsStatic, field.DeclaringType!, field.FieldType, target => Expression.Field(target, field));
            // IsLiteral covers const fields, which have no storage to assign.
            if (field.IsInitOnly || field.IsLiteral)
            {
                _fieldRefusal = $"Field '{field.Name}' of {field.DeclaringType!.Name} is read-only.";
            }
            else
            {
                _writeField = CompileWrite(field.IsStatic, field.DeclaringType!, field.FieldType, target => Expression.Field(target, field), out _fieldRefusal);
            }
        }
    }

    public static MemberAccessors<T> For(PropertyInfo? property, FieldInfo? field)
    {
        if (!Cache.TryGetValue((property, field), out MemberAccessors<T>? accessors))
        {
            accessors = new MemberAccessors<T>(property, field);
            Cache[(property, field)] = accessors;
        }

        return accessors;
    }

    public T Read(object target) => _read == null ? default! : _read(target);

    /// <summary>The property first, then the field; a member that cannot take the value fails.</summary>
    public void Write(object target, T value)
    {
        // Checked before anything is written, so a refused property leaves a field of the same
        // name untouched as well.
        if (_propertyRefusal != null)
        {
            throw new InvalidOperationException(_propertyRefusal);
        }

        _writeProperty?.Invoke(target, value);
        if (_fieldRefusal != null)
        {
            throw new InvalidOperationException(_fieldRefusal);
        }

        _writeField?.Invoke(target, value);
    }

    private static Func<object, T>? CompileRead(bool isStatic, Type declaring, Type memberType, Func<Expression?, Expression> access)
    {
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        // A static member takes a null instance expression; an instance member needs the object
        // parameter cast to its declaring type first.
        Expression member = access(isStatic ? null : Expression.Convert(target, declaring));
        if (!TryConvert(member, memberType, typeof(T), out Expression? body))
        {
            return null;
        }

        return Expression.Lambda<Func<object, T>>(body, target).Compile();
    }

    private static Action<object, T>? CompileWrite(bool isStatic, Type declaring, Type memberType, Func<Expression?, Expression> access, out string? refusal)
    {
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression value = Expression.Parameter(typeof(T), "value");
        // With T as float and an int member, 2.7 is truncated and stored as 2; a string member has
        // no conversion from float, so the refusal is set and Write throws it.
        if (!TryConvert(value, typeof(T), memberType, out Expression? converted))
        {
            refusal = $"A {typeof(T).Name} value cannot be written to a member of type {memberType.Name}.";
            return null;
        }

        refusal = null;
        Expression member = access(isStatic ? null : Expression.Convert(target, declaring));
        return Expression.Lambda<Action<object, T>>(Expression.Assign(member, converted), target, value).Compile();
    }

    private static bool TryConvert(Expression source, Type from, Type to, [NotNullWhen(true)] out Expression? converted)
    {
        if (from == to)
        {
            converted = source;
            return true;
        }

        // Expression.Convert decides whether a conversion exists, operators defined by the types
        // included, and signals a missing one with InvalidOperationException, which becomes a
        // plain false here.
        try
        {
            converted = Expression.Convert(source, to);
            return true;
        }
        catch (InvalidOperationException)
        {
            converted = null;
            return false;
        }
    }
}
