/*
 * Converts one clip curve between its JSON object and an AnimationClipCurve. Read gathers the
 * members in whatever order they come, lets ReadKeys collect the raw number arrays, then resolves
 * the component class and has BuildCurve turn the arrays into keyframes, with Slope giving
 * straight-line tangents. Write works from the finished curve and stores explicit tangents instead
 * of an interpolation mode. The converter keeps no state between calls, and its own checks report
 * bad input as a JsonException.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>Reads and writes the clip-file form of an <see cref="AnimationClipCurve"/> (described there).</summary>
internal sealed class AnimationClipCurveJsonConverter : JsonConverter<AnimationClipCurve>
{
    public override AnimationClipCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("a clip curve is an object with Path, Type, Property and Keys");
        }

        string path = string.Empty;
        string? typeName = null;
        string? property = null;
        CurveInterpolation interpolation = CurveInterpolation.Linear;
        // Held as raw numbers until the object ends, because Interpolation may come after Keys and
        // decides the tangents.
        List<float[]>? keys = null;
        // Each pass starts on a member name and must leave the reader on the last token of its
        // value. The loop stops on the object's own EndObject, where the serializer expects a
        // converter to finish. A repeated member overwrites the earlier one.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string member = reader.GetString()!;
            reader.Read();
            switch (member)
            {
                case "Path":
                    path = reader.TokenType == JsonTokenType.Null ? string.Empty : reader.GetString() ?? string.Empty;
                    break;
                case "Type":
                    typeName = reader.GetString();
                    break;
                case "Property":
                    property = reader.GetString();
                    break;
                case "Interpolation":
                    string? mode = reader.GetString();
                    // TryParse also accepts numeric text, even for a number the enum does not
                    // define, so IsDefined is needed to turn that away. A null mode fails the
                    // parse.
                    if (!Enum.TryParse(mode, ignoreCase: false, out interpolation) || !Enum.IsDefined(interpolation))
                    {
                        throw new JsonException("clip curve Interpolation \"" + mode + "\" is not Linear, Smooth or Constant");
                    }

                    break;
                case "Keys":
                    keys = ReadKeys(ref reader, options);
                    break;
                default:
                    throw new JsonException("a clip curve has no member \"" + member + "\"");
            }
        }

        // A JSON null for Type or Property counts as missing. An empty Keys array passes and gives
        // a curve without keys.
        if (typeName is null || property is null || keys is null)
        {
            throw new JsonException("a clip curve needs Type, Property and Keys");
        }

        Type type = AnimationBindings.FindOwnerType(typeName)
            ?? throw new JsonException("clip curve Type \"" + typeName + "\" names no component class");
        return new AnimationClipCurve(path, type, property, BuildCurve(keys, interpolation));
    }

    public override void Write(Utf8JsonWriter writer, AnimationClipCurve value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("Path", value.Path);
        writer.WriteString("Type", value.Type.Name);
        writer.WriteString("Property", value.PropertyName);
        writer.WriteStartArray("Keys");
        // Four numbers per key make Interpolation unnecessary in the output: BuildCurve takes such
        // keys as they are, whatever the mode.
        for (int i = 0; i < value.Curve.Length; i++)
        {
            Keyframe key = value.Curve[i];
            writer.WriteStartArray();
            WriteNumber(writer, key.Time);
            WriteNumber(writer, key.Value);
            WriteNumber(writer, key.InTangent);
            WriteNumber(writer, key.OutTangent);
            writer.WriteEndArray();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>Joins (time, value) keys as the interpolation says; keys that give tangents keep them.</summary>
    internal static AnimationCurve BuildCurve(List<float[]> keys, CurveInterpolation interpolation)
    {
        // Sorts the caller's list in place, since the tangents below come from neighbours in time.
        // The sort is not stable, so keys at equal times may swap.
        keys.Sort(static (a, b) => a[0].CompareTo(b[0]));
        var frames = new Keyframe[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            float[] key = keys[i];
            if (key.Length == 4)
            {
                frames[i] = new Keyframe(key[0], key[1], key[2], key[3]);
                continue;
            }

            float inTangent = 0f;
            float outTangent = 0f;
            // Smooth has no case and keeps both tangents at 0, flat at the key.
            switch (interpolation)
            {
                case CurveInterpolation.Linear:
                    // Keys [0, 0], [0.5, 1], [1, 0] give the middle key an in tangent of 1 / 0.5 =
                    // 2 and an out tangent of -1 / 0.5 = -2. The outer sides of the first and last
                    // key have no neighbour and stay 0.
                    inTangent = i > 0 ? Slope(keys[i - 1], key) : 0f;
                    outTangent = i < keys.Count - 1 ? Slope(key, keys[i + 1]) : 0f;
                    break;
                case CurveInterpolation.Constant:
                    inTangent = float.PositiveInfinity;
                    outTangent = float.PositiveInfinity;
                    break;
            }

            frames[i] = new Keyframe(key[0], key[1], inTangent, outTangent);
        }

        return new AnimationCurve(frames);
    }

    /// <summary>
    /// Value change per second from a to b; keys at the same time give 0 instead of a division by
    /// zero.
    /// </summary>
    private static float Slope(float[] a, float[] b) => b[0] > a[0] ? (b[1] - a[1]) / (b[0] - a[0]) : 0f;

    private static List<float[]> ReadKeys(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("clip curve Keys is an array of [time, value] or [time, value, inTangent, outTangent]");
        }

        var keys = new List<float[]>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Consumes one inner array and stops on its EndArray, so the EndArray that ends the
            // loop is the outer one.
            float[]? key = JsonSerializer.Deserialize<float[]>(ref reader, options);
            // Tangents are not checked, because infinite ones are legitimate: they mark a step.
            if (key is null || (key.Length != 2 && key.Length != 4) || !float.IsFinite(key[0]) || !float.IsFinite(key[1]))
            {
                throw new JsonException("a clip curve key is [time, value] or [time, value, inTangent, outTangent] with a finite time and value");
            }

            keys.Add(key);
        }

        return keys;
    }

    private static void WriteNumber(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            // JSON has no number for these and WriteNumberValue throws on them, yet Constant
            // curves carry infinite tangents. Reading the names back needs options that allow
            // named floating-point literals.
            writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0f ? "Infinity" : "-Infinity");
        }
    }
}
