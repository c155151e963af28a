/*
 * Turns short runs of floats into a struct and back for System.Text.Json, driven by the member
 * names, defaults and two delegates given at construction. Both read paths fill one nullable slot
 * per name, put defaults in the empty slots, then hand the full array to the make delegate. Read
 * works on the token stream and reports bad input by throwing, while TryRead walks a parsed
 * element and returns false. The accepted forms are coded separately in each, so a rule changed in
 * one must change in the other.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Reads an engine value type from a data file, written either as an array of numbers in member order
/// (<c>[1, 2, 3]</c>) or as an object with the member names (<c>{"x": 1, "y": 2, "z": 3}</c>, any case).
/// Trailing members with a default (a colour's alpha) may be left out. Writes the array form.
/// </summary>
internal sealed class NumberTupleConverter<T> : JsonConverter<T>, ITupleReader
    where T : struct
{
    /// <summary>
    /// Index i means the same member here, in the defaults and in the array passed to make, so all
    /// of them must keep one order.
    /// </summary>
    private readonly string[] names;
    /// <summary>
    /// A null entry marks a required member. The array needs an entry for each name, since it is
    /// indexed by name position.
    /// </summary>
    private readonly float?[] defaults;
    private readonly Func<float[], T> make;
    private readonly Func<T, float[]> split;

    internal NumberTupleConverter(string[] names, float?[] defaults, Func<float[], T> make, Func<T, float[]> split)
    {
        this.names = names;
        this.defaults = defaults;
        this.make = make;
        this.split = split;
    }

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Null means not given, which keeps an explicit 0 distinct from a member left out.
        float?[] values = new float?[names.Length];
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            int index = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (index >= names.Length)
                {
                    throw new JsonException(typeof(T).Name + " takes at most " + names.Length.ToString(CultureInfo.InvariantCulture) + " numbers");
                }

                values[index++] = ReadNumber(ref reader);
            }
        }
        else if (reader.TokenType == JsonTokenType.StartObject)
        {
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string member = reader.GetString()!;
                // Names that differ only in case share a slot, so with {"x": 1, "X": 2} the later
                // value, 2, stays.
                int index = Array.FindIndex(names, name => string.Equals(name, member, StringComparison.OrdinalIgnoreCase));
                if (index < 0)
                {
                    throw new JsonException(typeof(T).Name + " has no member \"" + member + "\"");
                }

                // Steps from the property name to its value, which ReadNumber expects as the
                // current token.
                reader.Read();
                values[index] = ReadNumber(ref reader);
            }
        }
        else
        {
            throw new JsonException(typeof(T).Name + " must be an array of numbers or an object");
        }

        float[] resolved = new float[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // With defaults {null, null, null, 1}, the input [5, 6, 7] resolves to {5, 6, 7, 1},
            // while [5, 6] throws for the third name.
            float? value = values[i] ?? defaults[i];
            resolved[i] = value ?? throw new JsonException(typeof(T).Name + " needs \"" + names[i] + "\"");
        }

        return make(resolved);
    }

    public Type ValueType => typeof(T);

    /// <summary><see cref="Read"/> on a parsed value: the same forms, defaults and checks, false where it would throw.</summary>
    public bool TryRead(JsonElement element, out object value)
    {
        value = default(T);
        float?[] values = new float?[names.Length];
        if (element.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (JsonElement item in element.EnumerateArray())
            {
                // The kind is tested first because TryGetSingle throws on an element that is not a
                // number.
                if (index >= names.Length || item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out float number))
                {
                    return false;
                }

                values[index++] = number;
            }
        }
        else if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty property in element.EnumerateObject())
            {
                string member = property.Name;
                int index = Array.FindIndex(names, name => string.Equals(name, member, StringComparison.OrdinalIgnoreCase));
                if (index < 0 || property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetSingle(out float number))
                {
                    return false;
                }

                values[index] = number;
            }
        }
        else
        {
            return false;
        }

        float[] resolved = new float[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            float? given = values[i] ?? defaults[i];
            if (given is not float number)
            {
                return false;
            }

            resolved[i] = number;
        }

        // The make delegate may reject the numbers with a JsonException, which becomes false here;
        // other exception types still reach the caller.
        try
        {
            value = make(resolved);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (float number in split(value))
        {
            writer.WriteNumberValue(number);
        }

        writer.WriteEndArray();
    }

    private static float ReadNumber(ref Utf8JsonReader reader)
    {
        // GetSingle throws InvalidOperationException on other tokens, so this check makes a
        // string, null or nested array a JsonException instead.
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException(typeof(T).Name + " members must be numbers");
        }

        return reader.GetSingle();
    }
}
