using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using Engine;

namespace Quv.Security;

/// <summary>
/// Pairs every plain type that has a masked counterpart with that masked type, and converts values
/// between them by reflection, for code that does not know the concrete type (serializers, editors,
/// settings loaders). Lookups are by exact type.
/// </summary>
public static class AntiCheatExtension
{
    public static readonly Dictionary<Type, Type> AntiCheatTypeDic = new()
    {
        [typeof(bool)] = typeof(cBool),
        [typeof(byte)] = typeof(cByte),
        [typeof(char)] = typeof(cChar),
        [typeof(decimal)] = typeof(cDecimal),
        [typeof(double)] = typeof(cDouble),
        [typeof(float)] = typeof(cFloat),
        [typeof(int)] = typeof(cInt),
        [typeof(long)] = typeof(cLong),
        [typeof(short)] = typeof(cShort),
        [typeof(string)] = typeof(cString),
        [typeof(Color)] = typeof(cColor),
        [typeof(Quaternion)] = typeof(cQuaternion),
        [typeof(Vector2)] = typeof(cVector2),
        [typeof(Vector3)] = typeof(cVector3),
        [typeof(Vector4)] = typeof(cVector4),
    };

    public static readonly Dictionary<Type, Type> SourceTypeDic = Invert(AntiCheatTypeDic);

    public static bool IsAntiCheatValue(this Type type) => typeof(IAntiCheatValue).IsAssignableFrom(type);

    public static Type? SourceType(this Type type) => SourceTypeDic.TryGetValue(type, out Type? source) ? source : null;

    public static Type? AntiCheatType(this Type type) => AntiCheatTypeDic.TryGetValue(type, out Type? masked) ? masked : null;

    public static Type? SourceType(this IAntiCheatValue value) => value.GetType().SourceType();

    public static Type? AntiCheatType(this object value) => value.GetType().AntiCheatType();

    /// <summary>A new default plain value for a masked type; text has none and fails with a missing-member error.</summary>
    public static object? DefaultSourceValue(this Type type) => type.SourceType() is Type source ? Activator.CreateInstance(source) : null;

    /// <summary>A masked value that reads the plain default (an unassigned masked value reads a key-dependent value instead).</summary>
    public static object? DefaultAntiCheatValue(this Type type)
    {
        if (type.SourceType() is not Type source)
        {
            return null;
        }

        object plain = Activator.CreateInstance(source)!;
        object masked = Activator.CreateInstance(type)!;
        PropertyInfo? value = type.GetProperty("Value");
        value?.SetValue(masked, plain);
        return masked;
    }

    /// <summary>The masked form of a plain value; the value itself when its type has no masked counterpart.</summary>
    public static object? TryParseAntiCheatValue(this object value)
    {
        if (value.GetType().AntiCheatType() is not Type masked)
        {
            return value;
        }

        MethodInfo? parse = masked.GetMethod("TryParseAntiCheat", BindingFlags.Public | BindingFlags.Static);
        return parse?.Invoke(null, new[] { value });
    }

    /// <summary><paramref name="value"/> converted to the masked <paramref name="targetType"/> (through its plain type, invariant culture); the value itself when the target is not masked.</summary>
    public static object? TryParseAntiCheatValue(this object value, Type targetType)
    {
        if (targetType.SourceType() is not Type source)
        {
            return value;
        }

        return Convert.ChangeType(value, source, CultureInfo.InvariantCulture).TryParseAntiCheatValue();
    }

    /// <summary>The plain value of a masked value; the value itself when it is not masked.</summary>
    public static object? TryParseSourceValue(this object value)
    {
        Type type = value.GetType();
        if (!type.IsAntiCheatValue())
        {
            return value;
        }

        MethodInfo? parse = type.GetMethod("TryParseSource", BindingFlags.Public | BindingFlags.Static);
        return parse?.Invoke(null, new[] { value });
    }

    private static Dictionary<Type, Type> Invert(Dictionary<Type, Type> map)
    {
        var inverse = new Dictionary<Type, Type>();
        foreach (KeyValuePair<Type, Type> pair in map)
        {
            inverse[pair.Value] = pair.Key;
        }

        return inverse;
    }
}
