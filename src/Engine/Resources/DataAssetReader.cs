using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>Turns a <c>.json</c> file into a <see cref="DataAsset"/>; the format is described on <see cref="DataAsset"/>.</summary>
internal static class DataAssetReader
{
    private const string TypeKey = "$type";

    private static JsonSerializerOptions? options;

    // The file and field being read, for messages of the converters the values go through; data
    // assets that refer to others nest, so each member read puts back what it found.
    [ThreadStatic]
    private static string? readingField;
    private static Dictionary<string, Type?>? assetTypesByName;

    internal static JsonSerializerOptions Options => options ??= CreateOptions();

    /// <summary>Reads the asset; a malformed file or an unusable type is logged (naming the file) and gives null.</summary>
    internal static EngineObject? Read(byte[] bytes, string path, Type requested)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(Utf8Text.WithoutByteOrderMark(bytes), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Error("Data asset \"" + path + "\" is not a JSON object");
                return null;
            }

            Type? type = ChooseType(root, path, requested);
            if (type is null)
            {
                return null;
            }

            var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
            Fill(asset, root, path);
            int slash = path.LastIndexOf('/');
            asset.Name = slash < 0 ? path : path[(slash + 1)..];
            return asset;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or MissingMethodException or TargetInvocationException)
        {
            Log.Error("Data asset \"" + path + "\" could not be read: " + error.Message);
            return null;
        }
    }

    internal static void ResetForTests()
    {
        // Options hold converters added by modules at start-up; only the type list follows the loaded assemblies.
        assetTypesByName = null;
        DataValueReader.ResetForTests();
    }

    private static Type? ChooseType(JsonElement root, string path, Type requested)
    {
        Type? type = null;
        if (root.TryGetProperty(TypeKey, out JsonElement named))
        {
            if (named.ValueKind != JsonValueKind.String || (type = FindAssetType(named.GetString()!)) is null)
            {
                Log.Error("Data asset \"" + path + "\" names an unknown data asset class " + named.GetRawText());
                return null;
            }
        }
        else if (typeof(DataAsset).IsAssignableFrom(requested) && !requested.IsAbstract)
        {
            type = requested;
        }

        if (type is null)
        {
            Log.Error("Data asset \"" + path + "\" has no \"$type\" and " + requested.Name + " is not a concrete data asset class");
            return null;
        }

        if (!requested.IsAssignableFrom(type))
        {
            Log.Error("Data asset \"" + path + "\" is a " + type.Name + ", not a " + requested.Name);
            return null;
        }

        return type;
    }

    private static void Fill(DataAsset asset, JsonElement root, string path)
    {
        Type type = asset.GetType();
        FieldInfo[] fields = SerializedFields.Of(type);
        foreach (JsonProperty member in root.EnumerateObject())
        {
            if (member.NameEquals(TypeKey))
            {
                continue;
            }

            FieldInfo? field = Array.Find(fields, candidate => candidate.Name == member.Name);
            if (field is not null)
            {
                field.SetValue(asset, ReadMember(member, field.FieldType, path));
                continue;
            }

            PropertyInfo? property = type.GetProperty(member.Name, BindingFlags.Instance | BindingFlags.Public);
            if (property is not null && property.CanWrite && property.SetMethod!.IsPublic && property.DeclaringType != typeof(EngineObject) && property.GetIndexParameters().Length == 0)
            {
                property.SetValue(asset, ReadMember(member, property.PropertyType, path));
                continue;
            }

            Log.Warning("Data asset \"" + path + "\": " + type.Name + " has no serialized member \"" + member.Name + "\"");
        }
    }

    /// <summary>Where a value being read comes from ("Setting/AudioSetting, field \"BGMMenu\""), null outside a data asset.</summary>
    internal static string? ReadingField => readingField;

    /// <summary>One member's value; a value that does not fit names the member, so the log says which field of the file is wrong.</summary>
    private static object? ReadMember(JsonProperty member, Type type, string path)
    {
        string? outer = readingField;
        readingField = path + ", field \"" + member.Name + "\"";
        try
        {
            if (DataValueReader.TryRead(member.Value, type, out object? plain))
            {
                return plain;
            }

            return member.Value.Deserialize(type, Options);
        }
        catch (JsonException error)
        {
            throw new JsonException("field \"" + member.Name + "\": " + error.Message, error);
        }
        finally
        {
            readingField = outer;
        }
    }

    private static Type? FindAssetType(string name)
    {
        if (assetTypesByName is null)
        {
            var byName = new Dictionary<string, Type?>(StringComparer.Ordinal);
            foreach (Type candidate in EngineAssemblies.All().SelectMany(EngineAssemblies.TypesOf))
            {
                if (!typeof(DataAsset).IsAssignableFrom(candidate) || candidate.IsAbstract || candidate.ContainsGenericParameters)
                {
                    continue;
                }

                byName[candidate.FullName ?? candidate.Name] = candidate;

                // A plain name shared by two classes is ambiguous: it resolves to nothing, never to a guess.
                byName[candidate.Name] = byName.TryGetValue(candidate.Name, out Type? other) && other != candidate ? null : candidate;
            }

            assetTypesByName = byName;
        }

        return assetTypesByName.TryGetValue(name, out Type? type) ? type : null;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var created = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { AddSerializedNonPublicFields } },
        };
        created.Converters.Add(new JsonStringEnumConverter());
        created.Converters.Add(new EngineObjectReferenceConverter());
        foreach (JsonConverter converter in EngineValueConverters.All())
        {
            created.Converters.Add(converter);
        }
        return created;
    }

    /// <summary>Nested plain classes follow the same rule as assets: non-public fields marked [Serialized] are read too.</summary>
    private static void AddSerializedNonPublicFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (FieldInfo field in SerializedFields.Of(info.Type))
        {
            if (field.IsPublic)
            {
                continue;
            }

            JsonPropertyInfo property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            property.Get = field.GetValue;
            property.Set = field.SetValue;
            info.Properties.Add(property);
        }
    }
}
