using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Keeps preferences in one JSON file (the desktop store).
/// </summary>
/// <remarks>
/// <para>File format, UTF-8: <c>{"version":1,"entries":{"key":{"t":"int","v":"3"},...}}</c>. Each entry
/// names its type (<c>"int"</c>, <c>"float"</c> or <c>"string"</c>) so that the three kinds stay apart, and
/// its value is always a JSON string in the invariant culture (floats in their round-trip form, including
/// "NaN" and "Infinity"), so no JSON number parser can round a value.</para>
/// <para>Saving writes <c>prefs.json.tmp</c>, flushes it to the disk, copies the current file to
/// <c>prefs.json.bak</c> and renames the temporary file over the current one: the file on disk is always
/// either the old or the new whole text. A file that does not read back (torn, truncated, hand-edited) is
/// logged, renamed to <c>prefs.json.corrupt-yyyyMMddTHHmmssZ</c> so nothing is lost, and the backup is
/// used instead, or an empty store when the backup does not read either.</para>
/// </remarks>
public sealed class FilePrefsStore : IPrefsStore
{
    private const int FormatVersion = 1;

    private readonly Dictionary<string, PrefsValue> entries = new(StringComparer.Ordinal);
    private bool dirty;

    // Set when a corrupt file could not be moved aside: it must never be copied over a good backup.
    private bool currentFileUnreadable;

    public FilePrefsStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>The preference file.</summary>
    public string FilePath { get; }

    /// <summary>The previous version of the file, kept by each save.</summary>
    public string BackupPath => FilePath + ".bak";

    private string TemporaryPath => FilePath + ".tmp";

    public bool TryGet(string key, out PrefsValue value) => entries.TryGetValue(key, out value);

    public void Set(string key, PrefsValue value)
    {
        entries[key] = value;
        dirty = true;
    }

    public bool Delete(string key)
    {
        bool removed = entries.Remove(key);
        dirty |= removed;
        return removed;
    }

    public void Clear()
    {
        dirty |= entries.Count > 0;
        entries.Clear();
    }

    /// <summary>Writes the file when something changed since the last save or load. A failure is logged; the entries stay unsaved.</summary>
    public void Save()
    {
        if (!dirty)
        {
            return;
        }

        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(stream);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(FilePath) && !currentFileUnreadable)
            {
                File.Copy(FilePath, BackupPath, overwrite: true);
            }

            File.Move(TemporaryPath, FilePath, overwrite: true);
            dirty = false;
            currentFileUnreadable = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Prefs could not be saved to " + FilePath + ": " + error.Message);
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        if (TryRead(FilePath, out string? failure))
        {
            return;
        }

        string keptAside = KeepAside();
        Log.Error("Prefs file " + FilePath + " is corrupt (" + failure + "); kept as " + keptAside);
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, out string? backupFailure))
            {
                Log.Warning("Prefs restored from the backup " + BackupPath);
                dirty = true;
                return;
            }

            Log.Error("Prefs backup " + BackupPath + " is corrupt too (" + backupFailure + "); starting with empty prefs");
            return;
        }

        Log.Warning("Prefs has no backup next to " + FilePath + "; starting with empty prefs");
    }

    private bool TryRead(string path, out string? failure)
    {
        entries.Clear();
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            Parse(bytes, entries);
            failure = null;
            return true;
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            entries.Clear();
            failure = error.Message;
            return false;
        }
    }

    private static void Parse(byte[] bytes, Dictionary<string, PrefsValue> into)
    {
        using JsonDocument document = JsonDocument.Parse(bytes);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out JsonElement list) || list.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("no \"entries\" object");
        }

        foreach (JsonProperty entry in list.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Object
                || !entry.Value.TryGetProperty("t", out JsonElement type) || type.ValueKind != JsonValueKind.String
                || !entry.Value.TryGetProperty("v", out JsonElement value) || value.ValueKind != JsonValueKind.String)
            {
                throw new FormatException("entry \"" + entry.Name + "\" has no \"t\" and \"v\" texts");
            }

            string text = value.GetString() ?? string.Empty;
            into[entry.Name] = type.GetString() switch
            {
                "int" => PrefsValue.FromInt(int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture)),
                "float" => PrefsValue.FromFloat(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)),
                "string" => PrefsValue.FromString(text),
                _ => throw new FormatException("entry \"" + entry.Name + "\" has an unknown type"),
            };
        }
    }

    private void Write(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("entries");
        foreach (KeyValuePair<string, PrefsValue> entry in entries)
        {
            writer.WriteStartObject(entry.Key);
            writer.WriteString("t", entry.Value.Kind switch
            {
                PrefsValueKind.Int => "int",
                PrefsValueKind.Float => "float",
                _ => "string",
            });
            writer.WriteString("v", entry.Value.ToInvariantString());
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    private string KeepAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = FilePath + ".corrupt-" + stamp;
        for (int attempt = 2; File.Exists(target); attempt++)
        {
            target = FilePath + ".corrupt-" + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, target);
            return target;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Prefs could not move the corrupt file " + FilePath + " aside: " + error.Message);
            currentFileUnreadable = true;
            return FilePath;
        }
    }
}
