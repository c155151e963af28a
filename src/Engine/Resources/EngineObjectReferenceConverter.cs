/*
 * Turns a resource path string in JSON into a loaded EngineObject, and writes an asset back as its
 * name. The factory claims EngineObject and types derived from it, then closes Reference over the
 * exact requested type, so Resources.Load is asked for that type. Null and an empty path quietly
 * give null, while a token that is neither null nor a string throws.
 */
using System;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Reads a reference to another asset, written in a data file as the asset's resource path, and
/// loads it. Writing gives the asset's name, for diagnostics only: assets are not saved back.
/// </summary>
internal sealed class EngineObjectReferenceConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeof(EngineObject).IsAssignableFrom(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Reference<>).MakeGenericType(typeToConvert))!;

    private sealed class Reference<T> : JsonConverter<T>
        where T : EngineObject
    {
        /// <summary>
        /// Lets JSON null reach Read, and a null value reach Write, instead of the serializer
        /// handling them itself.
        /// </summary>
        public override bool HandleNull => true;

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return null;
            }

            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException("a reference to " + typeToConvert.Name + " must be a resource path text");
            }

            string path = reader.GetString()!;
            if (path.Length == 0)
            {
                return null;
            }

            EngineObject? asset = Resources.Load(path, typeToConvert);
            // A path that loads nothing only logs a warning and yields null, so the rest of the
            // document still reads.
            if (asset is null)
            {
                string? where = DataAssetReader.ReadingField;
                Log.Warning("Data asset reference \"" + path + "\" names no " + typeToConvert.Name + (where is null ? string.Empty : " (" + where + ")"));
            }

            // Throws InvalidCastException if the loaded asset is not a T.
            return (T?)asset;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (value is null)
            {
                writer.WriteNullValue();
            }
            else
            {
                writer.WriteStringValue(value.Name);
            }
        }
    }
}
