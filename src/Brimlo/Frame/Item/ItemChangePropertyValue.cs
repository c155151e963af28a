using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Quv.Extension;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>
/// A value gate on a named number of a component: the field or property <see cref="Property"/> of the
/// component class <see cref="Type"/>, read and written on <see cref="ChangeTarget"/> or on the entity
/// that enters (by <see cref="Mode"/>).
/// </summary>
/// <remarks>
/// <para>Scene data choose the class and the member, so only what a gate is meant to change is ever
/// touched: the class must resolve among the game's own assemblies to a component class, and the member
/// must be a public instance int or float field (not read-only) or property (with public get and set).
/// Anything else is refused at <see cref="Init"/> with an error and the gate then changes nothing.</para>
/// <para>The component read is the entity itself when it is of that class, else the component of
/// that class on the entity's object. An int member gets the value rounded to the nearest integer
/// (halves to even), within the int range.</para>
/// </remarks>
public class ItemChangePropertyValue : ItemChangeValue<GameEntity>
{
    public ItemChangePropertyValueTargetMode Mode = ItemChangePropertyValueTargetMode.SpecifyTarget;

    /// <summary>The entity changed in <see cref="ItemChangePropertyValueTargetMode.SpecifyTarget"/> mode.</summary>
    public GameEntity? ChangeTarget;

    /// <summary>The component class that declares the member.</summary>
    public TypeReference Type = new();

    /// <summary>The name of the int or float field or property.</summary>
    public string Property = string.Empty;

    /// <summary>Runtime: the accepted field, or none.</summary>
    [NonSerialized]
    public FieldInfo? FieldInfo;

    /// <summary>Runtime: the accepted property, or none.</summary>
    [NonSerialized]
    public PropertyInfo? PropertyInfo;

    /// <summary>The base set-up (with its refresh), then the member looked up and checked.</summary>
    public override void Init()
    {
        base.Init();
        FieldInfo = null;
        PropertyInfo = null;
        Type.BaseType = typeof(Component);
        Type? type = Type.Type;
        if (type is null)
        {
            Error("The gate's class \"" + Type.TypeName + "\" is refused: it is not a component class of the game's own assemblies");
            return;
        }

        if (string.IsNullOrEmpty(Property))
        {
            Error("The gate names no member of " + type.Name);
            return;
        }

        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        if (type.GetField(Property, Public) is { } field)
        {
            if (IsNumber(field.FieldType) && !field.IsInitOnly && !field.IsLiteral)
            {
                FieldInfo = field;
                return;
            }
        }
        else if (type.GetProperty(Property, Public) is { } property && property.GetIndexParameters().Length == 0)
        {
            if (IsNumber(property.PropertyType) && property.GetGetMethod() is not null && property.GetSetMethod() is not null)
            {
                PropertyInfo = property;
                return;
            }
        }

        Error("The member \"" + Property + "\" of " + type.Name + " is refused: only public instance int or float fields and properties (with get and set) can be changed");
    }

    public override float GetValue(GameEntity target)
    {
        object? owner = Owner(target);
        if (owner is null)
        {
            return 0f;
        }

        object? value = FieldInfo is not null ? FieldInfo.GetValue(owner) : PropertyInfo?.GetValue(owner);
        return value is null ? 0f : value.CastType<float>();
    }

    public override void SetValue(GameEntity target, float value)
    {
        object? owner = Owner(target);
        if (owner is null)
        {
            return;
        }

        if (FieldInfo is not null)
        {
            FieldInfo.SetValue(owner, Convert(FieldInfo.FieldType, value));
        }

        if (PropertyInfo is not null)
        {
            PropertyInfo.SetValue(owner, Convert(PropertyInfo.PropertyType, value));
        }
    }

    /// <summary>For the editor's member picker: the int and float fields and properties of <see cref="Type"/>.</summary>
    public List<KeyValuePair<string, string>> GetMemberDropdownList()
    {
        Type.BaseType = typeof(Component);
        return GetFiledAndPropertyDropdownListByType(Type.Type, typeof(int), typeof(float));
    }

    /// <summary>The entity whose member is read and written, chosen by <see cref="Mode"/>.</summary>
    public GameEntity? ChangedEntity(GameEntity? enteringTarget) => Mode == ItemChangePropertyValueTargetMode.TriggerTarget ? enteringTarget : ChangeTarget;

    private static bool IsNumber(System.Type type) => type == typeof(int) || type == typeof(float);

    private static object Convert(System.Type type, float value)
    {
        if (type != typeof(int))
        {
            return value;
        }

        double rounded = Math.Round((double)value, MidpointRounding.ToEven);
        return double.IsNaN(rounded) ? 0 : (int)Math.Clamp(rounded, int.MinValue, int.MaxValue);
    }

    // The component that holds the member, on the chosen entity.
    private object? Owner(GameEntity? enteringTarget)
    {
        if (FieldInfo is null && PropertyInfo is null)
        {
            return null;
        }

        GameEntity? entity = ChangedEntity(enteringTarget);
        if (entity.IsMissing())
        {
            return null;
        }

        System.Type declaring = (FieldInfo?.ReflectedType ?? PropertyInfo!.ReflectedType)!;
        return declaring.IsInstanceOfType(entity) ? entity : entity!.GetComponent(declaring);
    }
}
