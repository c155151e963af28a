using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Quv.Async;
using Quv.Extension;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>
/// Gives the many copies of one component under a level object different values without code: names
/// a component class, one of its fields and a list of values, and <see cref="Init"/> assigns value i to
/// the field of the i-th such component below it (depth-first, inactive ones included), optionally only
/// to those whose bool field <see cref="FilterProperty"/> is set.
/// </summary>
/// <remarks>
/// <para>Surplus components keep their own value and surplus values are ignored; a range value draws
/// anew for each component. A float value is accepted for an int field (rounded to the nearest integer,
/// halves to the even one). A value that does not fit the field is an error of the scene data: it is
/// logged naming the component, and that component and the ones after it keep their values.</para>
/// <para>A written component that shows its values (<see cref="IEntityPropertyRefresh"/>, the template's
/// items) is refreshed in the next frame, on itself while it is active, else on the shared scheduler so
/// an item that is inactive now still shows its new value when it appears.</para>
/// </remarks>
public class EntityPropertyInitializer : GameEntity
{
    /// <summary>The component class whose instances receive the values (a <see cref="GameEntity"/> class).</summary>
    public TypeReference Type = new();

    /// <summary>Name of the field that receives the values (instance or static, public or not).</summary>
    public string? Property;

    /// <summary>Name of a bool field; when set, only components whose field holds true receive values.</summary>
    public string? FilterProperty;

    /// <summary>The values, in order; each keeps its own concrete class.</summary>
    public List<EntityProperty?> PropertyList = new();

    /// <summary>Not used.</summary>
    public bool Cache;

    /// <summary>The receiving components found by the last <see cref="Init"/>.</summary>
    public List<GameEntity> EntityList = new();

    /// <summary>The field named <see cref="Property"/>, found by the last <see cref="Init"/>; none when the class has no such field.</summary>
    public FieldInfo? FieldInfo;

    /// <summary>Finds the receiving components and assigns the values (see the class remarks).</summary>
    public virtual void Init()
    {
        EntityList = new List<GameEntity>();
        FieldInfo = null;
        System.Type? type = Type.Type;
        if (type is null)
        {
            return;
        }

        var found = new List<GameEntity>();
        SceneObject.GetComponentsInChildren(true, found);
        bool filter = !string.IsNullOrEmpty(FilterProperty);
        foreach (GameEntity entity in found)
        {
            if (type.IsInstanceOfType(entity) && (!filter || entity.GetField(FilterProperty!) is true))
            {
                EntityList.Add(entity);
            }
        }

        FieldInfo = string.IsNullOrEmpty(Property) ? null : type.GetField(Property, ObjectExtension.DefaultFlags);
        if (FieldInfo is null)
        {
            return;
        }

        int count = Math.Min(EntityList.Count, PropertyList.Count);
        for (int i = 0; i < count; i++)
        {
            EntityProperty? entry = PropertyList[i];
            if (entry is null)
            {
                continue;
            }

            object? value = entry.GetValue();
            if (FieldInfo.FieldType == typeof(int))
            {
                value = value.CastType<int>();
            }

            GameEntity target = EntityList[i];
            try
            {
                target.SetField(Property!, value);
            }
            catch (Exception error) when (error is ArgumentException or FieldAccessException)
            {
                Error("Value " + i + " (" + (value?.GetType().Name ?? "none") + ") does not fit the field " + type.Name + "." + Property
                    + " (" + FieldInfo.FieldType.Name + ") of " + target.SceneObject.Name + "; it and the components after it keep their values: " + error.Message);
                return;
            }

            if (target is IEntityPropertyRefresh shown)
            {
                ScheduleRefresh(target, shown);
            }
        }
    }

    /// <summary>For choosing <see cref="Property"/>: the int and float fields and properties of the class.</summary>
    public List<KeyValuePair<string, string>> GetItemInitableProperties() => GetFiledAndPropertyDropdownListByType(Type.Type, typeof(int), typeof(float));

    /// <summary>For choosing <see cref="FilterProperty"/>: the bool fields and properties of the class.</summary>
    public List<KeyValuePair<string, string>> GetItemFilterProperties() => GetFiledAndPropertyDropdownListByType(Type.Type, typeof(bool));

    /// <summary>Appends a new default value of the first entry's concrete class; nothing while the list has no first entry.</summary>
    public void AddRow()
    {
        if (PropertyList.Count > 0 && PropertyList[0] is { } first)
        {
            PropertyList.Add((EntityProperty)Activator.CreateInstance(first.GetType())!);
        }
    }

    /// <summary>Whether <see cref="AddRow"/> has a class to copy.</summary>
    public bool CheckShowAddRow() => PropertyList.Count > 0;

    private static void ScheduleRefresh(GameEntity target, IEntityPropertyRefresh shown)
    {
        // The scheduler is none only while the application quits, when nothing is shown any more.
        ScriptComponent? host = target.SceneObject.ActiveInHierarchy ? target : Delay.Ins;
        host?.ExecuteNextFrame(() =>
        {
            if (target.IsAlive())
            {
                shown.Refresh();
            }
        });
    }
}
