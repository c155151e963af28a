using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// A wiring attribute that looks a value up and assigns it. For an array or list member the lookup is
/// made for the element type and its result (an array) is converted to the member's type; a singular
/// lookup on such a member, or a plural one on a plain member, fails with an error that ends the
/// wiring of that moment at that member.
/// </summary>
public abstract class SetValueEntityPropertyAttribute : EntityPropertyAttribute
{
    private static readonly Dictionary<Type, MethodInfo> CastMethods = new();

    /// <summary>The generic conversion <see cref="CastArrayToType{T}"/>, looked up by its name on every use.</summary>
    public static MethodInfo CastMethod => typeof(SetValueEntityPropertyAttribute).GetMethod(nameof(CastArrayToType), BindingFlags.Public | BindingFlags.Static)!;

    public override void Process(GameEntity entity, PropertyInfo property) => Process(entity, (MemberInfo)property);

    public override void Process(GameEntity entity, FieldInfo field) => Process(entity, (MemberInfo)field);

    public virtual void Process(GameEntity entity, MemberInfo member)
    {
        Type memberType = member.GetMemberType() ?? throw new ArgumentException(member.Name + " is neither a field nor a property");
        if (memberType.IsArray)
        {
            Type element = memberType.GetElementType()!;
            SetValue(entity, element, value => member.SetValue(entity, CastTo(element, value)));
            return;
        }

        if (memberType.IsGenericList())
        {
            Type element = memberType.GetGenericArguments()[0];
            SetValue(entity, element, value =>
            {
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
                foreach (object? item in (Array)CastTo(element, value)!)
                {
                    list.Add(item);
                }

                member.SetValue(entity, list);
            });
            return;
        }

        SetValue(entity, memberType, value => member.SetValue(entity, value));
    }

    /// <summary>Finds a value of <paramref name="valueType"/> and hands it on; handing nothing leaves the member unchanged.</summary>
    public virtual void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
    {
    }

    /// <summary>A new array of <typeparamref name="T"/> holding each element of the object array, converted, in order.</summary>
    public static T[] CastArrayToType<T>(object? value)
    {
        var source = (Array)value!;
        var result = new T[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            result[i] = (T)source.GetValue(i)!;
        }

        return result;
    }

    private static object? CastTo(Type element, object? value)
    {
        if (!CastMethods.TryGetValue(element, out MethodInfo? closed))
        {
            closed = CastMethod.MakeGenericMethod(element);
            CastMethods[element] = closed;
        }

        try
        {
            return closed.Invoke(null, new[] { value });
        }
        catch (TargetInvocationException error) when (error.InnerException is not null)
        {
            throw error.InnerException;
        }
    }
}
