using System;
using System.ComponentModel;
using System.Globalization;
using Engine;

namespace Quv.Extension;

/// <summary>
/// Conversion of any value to a wanted type, type tests on objects and member access by name.
/// <see cref="CastType(object, Type)"/> is the system's single general conversion: stored texts are
/// turned back into typed values with it and typed values into text, so its rules fix how values
/// look in the preference store. It never throws: a failure is logged and gives the target's default.
/// </summary>
public static partial class ObjectExtension
{
    // Floats and doubles are stored with at most 7 and 15 significant digits; files written so far
    // hold that form, so the shortest round-trip text of the runtime must not replace it.
    private const string SingleFormat = "G7";
    private const string DoubleFormat = "G15";

    public static bool IsNull(this object? obj) => obj is null;

    public static bool IsNotNull(this object? obj) => obj is not null;

    /// <summary>
    /// Converts <paramref name="obj"/> to <paramref name="type"/> under the invariant culture. Never
    /// produces an enumeration or nullable value from a number or text (those "do not convert"); a
    /// failure is logged at information level and gives <see cref="TypeExtension.DefaultValue"/>.
    /// </summary>
    public static object? CastType(this object? obj, Type type)
    {
        try
        {
            return Convert(obj, type);
        }
        catch (Exception error)
        {
            Log.Info(error);
            return type.DefaultValue();
        }
    }

    /// <summary><see cref="CastType(object, Type)"/> taken as a <typeparamref name="T"/>; every failure gives the default of T.</summary>
    public static T CastType<T>(this object? obj) => CastType(obj, typeof(T)) is T value ? value : default!;

    public static int AsInt(this object? obj) => CastType<int>(obj);

    public static long AsLong(this object? obj) => CastType<long>(obj);

    public static short AsShort(this object? obj) => CastType<short>(obj);

    public static float AsFloat(this object? obj) => CastType<float>(obj);

    public static double AsDouble(this object? obj) => CastType<double>(obj);

    public static decimal AsDecimal(this object? obj) => CastType<decimal>(obj);

    /// <summary>The value's text in the current culture; null for a null value.</summary>
    public static string? AsString(this object? obj) => obj is null ? null : string.Format(CultureInfo.CurrentCulture, "{0}", obj);

    /// <summary>The value's text under <paramref name="formatProvider"/>; the empty text for a null value.</summary>
    public static string AsString(this object? obj, IFormatProvider? formatProvider) =>
        obj is null ? string.Empty : string.Format(formatProvider, "{0}", obj);

    /// <summary>The value's text in the invariant culture; the empty text for a null value.</summary>
    public static string AsInvariantString(this object? obj) =>
        obj is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0}", obj);

    /// <summary>
    /// Conversion through the registered type converters. Unlike <see cref="CastType{T}"/>, a
    /// converter's error, or a converter result that is not a T, reaches the caller.
    /// </summary>
    public static T ConvertTo<T>(this object? obj, T defaultValue = default!)
    {
        if (obj is null)
        {
            return defaultValue;
        }

        Type sourceType = obj.GetType();
        if (sourceType == typeof(T))
        {
            return (T)obj;
        }

        TypeConverter sourceConverter = TypeDescriptor.GetConverter(sourceType);
        if (sourceConverter.CanConvertTo(typeof(T)))
        {
            return (T)sourceConverter.ConvertTo(null, CultureInfo.InvariantCulture, obj, typeof(T))!;
        }

        TypeConverter targetConverter = TypeDescriptor.GetConverter(typeof(T));
        if (targetConverter.CanConvertFrom(sourceType))
        {
            return (T)targetConverter.ConvertFrom(null, CultureInfo.InvariantCulture, obj)!;
        }

        return defaultValue;
    }

    public static bool CanConvertTo<T>(this object? obj)
    {
        if (obj is null)
        {
            return false;
        }

        Type sourceType = obj.GetType();
        return TypeDescriptor.GetConverter(sourceType).CanConvertTo(typeof(T))
            || TypeDescriptor.GetConverter(typeof(T)).CanConvertFrom(sourceType);
    }

    public static bool ImplementsInterface<T>(this object obj) => Array.IndexOf(obj.GetType().GetInterfaces(), typeof(T)) >= 0;

    /// <summary>Whether <paramref name="type"/> is the runtime type of <paramref name="obj"/> or one of its base classes (interfaces do not count).</summary>
    public static bool IsInherits(this object obj, Type type)
    {
        Type current = obj.GetType();
        while (current != type)
        {
            Type? baseType = current.BaseType;
            if (baseType is null || baseType == current)
            {
                return false;
            }

            current = baseType;
        }

        return true;
    }

    public static bool IsAssignableTo(this object obj, Type type) => type.IsAssignableFrom(obj.GetType());

    public static bool IsAssignableTo<T>(this object obj) => typeof(T).IsAssignableFrom(obj.GetType());

    private static object? Convert(object? obj, Type type)
    {
        // The two stored number forms that differ from the runtime's own text; everything else is
        // the runtime's general conversion under the invariant culture.
        if (type == typeof(string))
        {
            if (obj is float single)
            {
                return single.ToString(SingleFormat, CultureInfo.InvariantCulture);
            }

            if (obj is double number)
            {
                return number.ToString(DoubleFormat, CultureInfo.InvariantCulture);
            }
        }

        return System.Convert.ChangeType(obj, type, CultureInfo.InvariantCulture);
    }
}
