using System;
using System.Globalization;

namespace Quv.SDK;

/// <summary>One typed parameter of a recorded SDK call: "string", "int", "double" or "bool".</summary>
public readonly struct SdkRecordValue
{
    private SdkRecordValue(string key, string type, string? text, long integer, double real, bool flag)
    {
        Key = key;
        Type = type;
        Text = text;
        Integer = integer;
        Real = real;
        Flag = flag;
    }

    public string Key { get; }

    public string Type { get; }

    public string? Text { get; }

    public long Integer { get; }

    public double Real { get; }

    public bool Flag { get; }

    public static SdkRecordValue Of(string key, string? value) => new(key, "string", value ?? string.Empty, 0, 0, false);

    public static SdkRecordValue Of(string key, long value) => new(key, "int", null, value, 0, false);

    /// <summary>A double; a non-finite one has no JSON number and goes as text.</summary>
    public static SdkRecordValue Of(string key, double value) =>
        double.IsFinite(value) ? new(key, "double", null, 0, value, false) : Of(key, value.ToString(CultureInfo.InvariantCulture));

    public static SdkRecordValue Of(string key, bool value) => new(key, "bool", null, 0, 0, value);

    /// <summary>A value of any type by its nature: integers, reals and booleans keep their type, anything else goes as its invariant text.</summary>
    public static SdkRecordValue From(string key, object? value) => value switch
    {
        null => Of(key, string.Empty),
        bool flag => Of(key, flag),
        byte or sbyte or short or ushort or int or uint or long => Of(key, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        float or double or decimal => Of(key, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => Of(key, Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
