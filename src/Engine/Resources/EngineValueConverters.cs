/*
 * Lists one number-tuple converter per engine value type, each pairing member names with defaults,
 * a builder from floats and a splitter back to floats. Names, defaults, builder indexes and
 * splitter output must keep the same order. Members travel as floats, so the byte and integer
 * types pass through ToByte or ToInt, which throw instead of rounding.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>The data-file forms of the engine's value types (see <see cref="NumberTupleConverter{T}"/>).</summary>
internal static class EngineValueConverters
{
    private static readonly float?[] Required2 = { null, null };
    private static readonly float?[] Required3 = { null, null, null };
    /// <summary>
    /// Shared by the Vector4, Quaternion and Rect converters, so its entries must stay unchanged.
    /// </summary>
    private static readonly float?[] Required4 = { null, null, null, null };

    /// <summary>
    /// Each enumeration builds new converters. DataValueReader keeps those that are ITupleReader,
    /// keyed by value type, so a later duplicate would replace an earlier one.
    /// </summary>
    internal static IEnumerable<JsonConverter> All()
    {
        yield return new NumberTupleConverter<Vector2>(new[] { "x", "y" }, Required2, v => new Vector2(v[0], v[1]), v => new[] { v.X, v.Y });
        yield return new NumberTupleConverter<Vector3>(new[] { "x", "y", "z" }, new float?[] { null, null, 0f }, v => new Vector3(v[0], v[1], v[2]), v => new[] { v.X, v.Y, v.Z });
        yield return new NumberTupleConverter<Vector4>(new[] { "x", "y", "z", "w" }, Required4, v => new Vector4(v[0], v[1], v[2], v[3]), v => new[] { v.X, v.Y, v.Z, v.W });
        yield return new NumberTupleConverter<Quaternion>(new[] { "x", "y", "z", "w" }, Required4, v => new Quaternion(v[0], v[1], v[2], v[3]), v => new[] { v.X, v.Y, v.Z, v.W });
        yield return new NumberTupleConverter<Color>(new[] { "r", "g", "b", "a" }, new float?[] { null, null, null, 1f }, v => new Color(v[0], v[1], v[2], v[3]), v => new[] { v.R, v.G, v.B, v.A });
        // The alpha default is 255 here, not Color's 1, because it goes through ToByte unscaled.
        yield return new NumberTupleConverter<Color32>(new[] { "r", "g", "b", "a" }, new float?[] { null, null, null, 255f }, v => new Color32(ToByte(v[0]), ToByte(v[1]), ToByte(v[2]), ToByte(v[3])), v => new float[] { v.R, v.G, v.B, v.A });
        yield return new NumberTupleConverter<Rect>(new[] { "x", "y", "width", "height" }, Required4, v => new Rect(v[0], v[1], v[2], v[3]), v => new[] { v.X, v.Y, v.Width, v.Height });
        yield return new NumberTupleConverter<Vector2Int>(new[] { "x", "y" }, Required2, v => new Vector2Int(ToInt(v[0]), ToInt(v[1])), v => new float[] { v.X, v.Y });
        yield return new NumberTupleConverter<Vector3Int>(new[] { "x", "y", "z" }, Required3, v => new Vector3Int(ToInt(v[0]), ToInt(v[1]), ToInt(v[2])), v => new float[] { v.X, v.Y, v.Z });
    }

    /// <summary>
    /// Accepts 255, but refuses 256, -1 and 12.5; NaN fails the comparisons too.
    /// </summary>
    private static byte ToByte(float value) =>
        value >= 0f && value <= 255f && value == MathF.Floor(value) ? (byte)value : throw new JsonException("a Color32 member must be a whole number from 0 to 255");

    /// <summary>
    /// The limit is 2^24, past which float skips integers: 16777217 would already have rounded to
    /// 16777216, so 16777215 is the largest value accepted.
    /// </summary>
    private static int ToInt(float value) =>
        value == MathF.Floor(value) && MathF.Abs(value) < 16777216f ? (int)value : throw new JsonException("an integer vector member must be a whole number");
}
