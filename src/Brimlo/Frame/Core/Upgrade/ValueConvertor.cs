using System;
using System.Globalization;
using Engine;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// Turns one table cell into the value of a row field. Every rule matches the field's exact type:
/// numbers in the invariant culture, text unchanged, bools by "true" in any case, enumerations by
/// their number (never their name), colours as the engine's colour parser reads them, three-component
/// vectors as numbers separated by blanks, and engine assets by resource path.
/// </summary>
/// <remarks>
/// An empty cell gives none, which a field takes as its type's default. A cell that does not read
/// (a malformed number, a colour that does not parse, a path outside the resource root, an asset that
/// is not there) gives the fallback value of its rule and is reported: <see cref="Convert"/> logs a
/// warning, the table loader names the table, line and field instead.
/// </remarks>
public static class ValueConvertor
{
    /// <summary>The value of <paramref name="text"/> for a field of <paramref name="type"/>; none for an empty cell or a type no cell can fill.</summary>
    public static object? Convert(string? text, Type type)
    {
        object? value = Convert(text, type, out string? problem);
        if (problem is not null)
        {
            Log.Warning("ValueConvertor: " + problem);
        }

        return value;
    }

    /// <summary>Whether a cell can fill a field of <paramref name="type"/> at all.</summary>
    public static bool CanConvert(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type == typeof(decimal)
        || type == typeof(string) || type == typeof(bool) || type.IsEnum || type == typeof(Color) || type == typeof(Vector3)
        || typeof(EngineObject).IsAssignableFrom(type);

    /// <summary>As <see cref="Convert(string?, Type)"/>, with what went wrong in <paramref name="problem"/> instead of the log.</summary>
    internal static object? Convert(string? text, Type type, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(type);
        problem = null;
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        CultureInfo invariant = CultureInfo.InvariantCulture;
        if (type == typeof(int))
        {
            return int.TryParse(text, NumberStyles.Integer, invariant, out int value) ? value : NotRead(text, type, out problem);
        }

        if (type == typeof(long))
        {
            return long.TryParse(text, NumberStyles.Integer, invariant, out long value) ? value : NotRead(text, type, out problem);
        }

        if (type == typeof(float))
        {
            return float.TryParse(text, NumberStyles.Float, invariant, out float value) ? value : NotRead(text, type, out problem);
        }

        if (type == typeof(double))
        {
            return double.TryParse(text, NumberStyles.Float, invariant, out double value) ? value : NotRead(text, type, out problem);
        }

        if (type == typeof(decimal))
        {
            return decimal.TryParse(text, NumberStyles.Float, invariant, out decimal value) ? value : NotRead(text, type, out problem);
        }

        if (type == typeof(string))
        {
            return text;
        }

        if (type == typeof(bool))
        {
            return string.Equals(text, "true", StringComparison.OrdinalIgnoreCase);
        }

        if (type.IsEnum)
        {
            // The member's number, so renaming a member never changes what a table means.
            return long.TryParse(text, NumberStyles.Integer, invariant, out long number)
                ? Enum.ToObject(type, number)
                : NotRead(text, type, out problem, "an enumeration cell holds the member's number");
        }

        if (type == typeof(Color))
        {
            if (RichText.TryParseColor(text, out Color32 color))
            {
                return (Color)color;
            }

            problem = "\"" + text + "\" is not a colour (#rrggbb, #rrggbbaa or a colour name); it reads as (0, 0, 0, 0)";
            return new Color(0f, 0f, 0f, 0f);
        }

        if (type == typeof(Vector3))
        {
            return ReadVector3(text, out problem);
        }

        if (typeof(EngineObject).IsAssignableFrom(type))
        {
            string? pathProblem = Resources.PathProblem(text);
            if (pathProblem is not null)
            {
                problem = "\"" + text + "\" is not a resource path (" + pathProblem + ")";
                return null;
            }

            EngineObject? asset = Resources.Load(text, type);
            if (asset is null)
            {
                problem = "no " + type.Name + " at the resource path \"" + text + "\"";
            }

            return asset;
        }

        return null;
    }

    // The parentheses go, then every comma and blank splits, empty pieces included: "1  2 3" is (1, 0, 2).
    private static Vector3 ReadVector3(string text, out string? problem)
    {
        problem = null;
        string[] pieces = text.Replace("(", string.Empty, StringComparison.Ordinal).Replace(")", string.Empty, StringComparison.Ordinal).Split(',', ' ');
        Span<float> axes = stackalloc float[3];
        for (int i = 0; i < 3; i++)
        {
            if (i >= pieces.Length || pieces[i].Length == 0)
            {
                continue;
            }

            if (!float.TryParse(pieces[i], NumberStyles.Float, CultureInfo.InvariantCulture, out axes[i]))
            {
                axes[i] = 0f;
                problem = "\"" + text + "\" is not a vector of three numbers separated by blanks; the piece \"" + pieces[i] + "\" reads as 0";
            }
        }

        return new Vector3(axes[0], axes[1], axes[2]);
    }

    private static object? NotRead(string text, Type type, out string? problem, string? hint = null)
    {
        problem = "\"" + text + "\" is not " + (type.IsEnum ? "a member number of " : "a number of type ") + type.Name
            + " in the invariant culture" + (hint is null ? string.Empty : " (" + hint + ")") + "; the field keeps its default";
        return null;
    }
}
