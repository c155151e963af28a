using System;
using System.IO;
using System.Text.Json;
using Engine;

namespace Quv.Security;

/// <summary>
/// The key settings file: one JSON object with a member per key asset, each holding that asset's
/// fields as texts:
/// <c>{"AESKey":{"key":..,"iv":..},"DESKey":{"key":..,"iv":..},"RC4Key":{"key":..},"RSAKey":{"publicKey":..,"privateKey":..}}</c>.
/// </summary>
/// <remarks>
/// The file ships as <c>assets/Setting/SecurityKeys.json</c> (read from <see cref="Resources.Root"/>);
/// the environment variable <see cref="EnvironmentVariable"/>, when set, names another file to use
/// instead, so a build can carry its own keys without touching the assets. The key assets are
/// declared as resource builders, so <see cref="USecurityInterface.Load"/> finds them by name like any
/// other resource. A missing file or member gives no asset (logged), which the key lookups report as
/// a missing key.
/// </remarks>
public static class SecurityKeySettings
{
    public const string EnvironmentVariable = "BRIMLO_SECURITY_KEYS";

    /// <summary>The settings file in use.</summary>
    public static string FilePath
    {
        get
        {
            string? overridden = Environment.GetEnvironmentVariable(EnvironmentVariable);
            return string.IsNullOrWhiteSpace(overridden)
                ? Path.Combine(Resources.Root, "Setting", "SecurityKeys.json")
                : Path.GetFullPath(overridden);
        }
    }

    [ResourceBuilder(AESKey.DEFAULT_KEY)]
    private static AESKey? BuildAes() =>
        Section(AESKey.DEFAULT_KEY) is JsonElement section ? new AESKey(Text(section, AESKey.DEFAULT_KEY, "key"), Text(section, AESKey.DEFAULT_KEY, "iv")) : null;

    [ResourceBuilder(DESKey.DEFAULT_KEY)]
    private static DESKey? BuildDes() =>
        Section(DESKey.DEFAULT_KEY) is JsonElement section ? new DESKey(Text(section, DESKey.DEFAULT_KEY, "key"), Text(section, DESKey.DEFAULT_KEY, "iv")) : null;

    [ResourceBuilder(RC4Key.DEFAULT_KEY)]
    private static RC4Key? BuildRc4() =>
        Section(RC4Key.DEFAULT_KEY) is JsonElement section ? new RC4Key(Text(section, RC4Key.DEFAULT_KEY, "key")) : null;

    [ResourceBuilder(RSAKey.DEFAULT_KEY)]
    private static RSAKey? BuildRsa() =>
        Section(RSAKey.DEFAULT_KEY) is JsonElement section ? new RSAKey(Text(section, RSAKey.DEFAULT_KEY, "publicKey"), Text(section, RSAKey.DEFAULT_KEY, "privateKey")) : null;

    private static JsonElement? Section(string name)
    {
        string path = FilePath;
        try
        {
            // A byte-order mark in front, as some editors save one, is no fault of the keys.
            byte[] bytes = File.ReadAllBytes(path);
            using JsonDocument document = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(name, out JsonElement section)
                && section.ValueKind == JsonValueKind.Object)
            {
                return section.Clone();
            }

            Log.Error("Key settings " + path + " have no \"" + name + "\" object");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("Key settings " + path + " could not be read: " + error.Message);
        }

        return null;
    }

    // A field that is missing or not a text gives an empty key; the log names the file and the field,
    // since the key only fails much later, where it is used.
    private static string Text(JsonElement section, string name, string field)
    {
        if (section.TryGetProperty(field, out JsonElement value) && value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() ?? string.Empty;
        }

        Log.Error("Key settings " + FilePath + ": \"" + name + "\"." + field + " is " + (value.ValueKind == JsonValueKind.Undefined ? "missing" : "not a text") + "; the key is left empty");
        return string.Empty;
    }
}
