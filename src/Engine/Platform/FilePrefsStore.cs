using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Keeps preferences in one JSON file (the desktop store).
/// </summary>
/// <remarks>
/// <para>File format, UTF-8: <c>{"version":2,"checksum":"...","entries":{"key":{"t":"int","v":"3"},...}}</c>.
/// Each entry names its type (<c>"int"</c>, <c>"float"</c> or <c>"string"</c>) so that the three kinds
/// stay apart, and its value is always a JSON string in the invariant culture (floats in their
/// round-trip form, including "NaN" and "Infinity"), so no JSON number parser can round a value. The
/// checksum is the SHA-256 (lower-case hexadecimal) of the UTF-8 text of the <c>"entries"</c> object
/// exactly as it stands in the file, so a flipped byte inside a value is found. Version-1 files (no
/// checksum) still load; the next save writes version 2.</para>
/// <para>Saving writes <c>prefs.json.tmp</c> and flushes it to the disk, renames the current file to
/// <c>prefs.json.bak</c>, then renames the temporary file to the current one: every step leaves whole
/// files only, and a kill between the two renames leaves the backup, which the next start loads (with
/// a log line). A file that does not read back (torn, truncated, a checksum that does not match) is
/// logged, renamed to <c>prefs.json.corrupt-yyyyMMddTHHmmssZ</c> so nothing is lost, and the backup is
/// used instead, or an empty store when the backup does not read either. A file of a newer format
/// version than this build reads is neither loaded nor overwritten: it is renamed to
/// <c>prefs.json.v{N}-yyyyMMddTHHmmssZ</c> with a log line naming both versions, and the backup or an
/// empty store is used. A damaged or newer backup beside a good file is moved aside the same way at
/// load (<c>prefs.json.bak.corrupt-...</c>, <c>prefs.json.bak.v{N}-...</c>), so no save renames a file over it.</para>
/// </remarks>
public sealed class FilePrefsStore : IPrefsStore
{
    /// <summary>The format version this build writes; it reads this one and every older one.</summary>
    public const int FormatVersion = 2;

    private readonly Dictionary<string, PrefsValue> entries = new(StringComparer.Ordinal);
    private bool dirty;

    // Set when a corrupt file could not be moved aside: it must never be copied over a good backup.
    private bool currentFileUnreadable;

    /// <summary>
    /// Opens the store at <paramref name="filePath"/> (made absolute) and loads it now, falling back to the backup or an
    /// empty store as the remarks say; an empty path throws <see cref="ArgumentException"/>. The folder is made at the
    /// first save.
    /// </summary>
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

    /// <inheritdoc/>
    public bool TryGet(string key, out PrefsValue value) => entries.TryGetValue(key, out value);

    /// <inheritdoc/>
    public void Set(string key, PrefsValue value)
    {
        entries[key] = value;
        dirty = true;
    }

    /// <inheritdoc/>
    public bool Delete(string key)
    {
        bool removed = entries.Remove(key);
        dirty |= removed;
        return removed;
    }

    /// <inheritdoc/>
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

            // Renames only: a kill between them leaves the backup whole and the current file absent,
            // which the next load mends from the backup.
            if (File.Exists(FilePath) && !currentFileUnreadable)
            {
                File.Move(FilePath, BackupPath, overwrite: true);
            }

            File.Move(TemporaryPath, FilePath, overwrite: true);
            dirty = false;
            currentFileUnreadable = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Prefs could not be saved to " + FilePath + ": " + error.Message);
            DiscardTemporary();
        }
    }

    // A write that failed part-way (a full disk) leaves a partial temporary file; it is never read, but
    // it should not linger beside the whole one.
    private void DiscardTemporary()
    {
        try
        {
            File.Delete(TemporaryPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Prefs: the partial file " + TemporaryPath + " could not be removed: " + error.Message);
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            // A kill between the two renames of a save leaves only the backup.
            if (File.Exists(BackupPath))
            {
                LoadBackup("the file itself is missing");
            }

            return;
        }

        switch (TryRead(FilePath, out string? failure, out int version))
        {
            case ReadResult.Read:
                CheckBackup();
                return;
            case ReadResult.Newer:
                string kept = KeepAside(FilePath, ".v" + version.ToString(CultureInfo.InvariantCulture) + "-");
                Log.Warning("Prefs file " + FilePath + " is format version " + version.ToString(CultureInfo.InvariantCulture) + ", newer than the version "
                    + FormatVersion.ToString(CultureInfo.InvariantCulture) + " this build reads; kept as " + kept);
                break;
            default:
                string keptAside = KeepAside(FilePath, ".corrupt-");
                Log.Error("Prefs file " + FilePath + " is corrupt (" + failure + "); kept as " + keptAside);
                break;
        }

        if (!File.Exists(BackupPath))
        {
            Log.Warning("Prefs has no backup next to " + FilePath + "; starting with empty prefs");
            return;
        }

        LoadBackup(null);
    }

    /// <summary>Loads the backup (logged); false, with the reason logged, when it cannot be used.</summary>
    private bool LoadBackup(string? why)
    {
        switch (TryRead(BackupPath, out string? failure, out int version))
        {
            case ReadResult.Read:
                Log.Warning("Prefs restored from the backup " + BackupPath + (why is null ? string.Empty : " (" + why + ")"));
                dirty = true;
                return true;
            case ReadResult.Newer:
                // Kept aside too: the next save would otherwise rename the current file over it.
                string kept = KeepAside(BackupPath, ".v" + version.ToString(CultureInfo.InvariantCulture) + "-");
                Log.Warning("Prefs backup " + BackupPath + " is format version " + version.ToString(CultureInfo.InvariantCulture) + ", newer than the version "
                    + FormatVersion.ToString(CultureInfo.InvariantCulture) + " this build reads; kept as " + kept + "; starting with empty prefs");
                return false;
            default:
                // Kept aside too: the next save would otherwise rename the new file over it.
                string keptAside = KeepAside(BackupPath, ".corrupt-");
                Log.Error("Prefs backup " + BackupPath + " is corrupt too (" + failure + "); kept as " + keptAside + "; starting with empty prefs");
                return false;
        }
    }

    /// <summary>
    /// With the file itself read, the backup is not needed now, but the next save renames the file over
    /// it: a damaged or newer backup is moved aside first (logged), as a damaged file would be.
    /// </summary>
    private void CheckBackup()
    {
        if (!File.Exists(BackupPath))
        {
            return;
        }

        var scratch = new Dictionary<string, PrefsValue>(StringComparer.Ordinal);
        switch (TryRead(BackupPath, scratch, out string? failure, out int version))
        {
            case ReadResult.Newer:
                string kept = KeepAside(BackupPath, ".v" + version.ToString(CultureInfo.InvariantCulture) + "-");
                Log.Warning("Prefs backup " + BackupPath + " is format version " + version.ToString(CultureInfo.InvariantCulture) + ", newer than the version "
                    + FormatVersion.ToString(CultureInfo.InvariantCulture) + " this build reads; kept as " + kept);
                break;
            case ReadResult.Corrupt:
                string keptAside = KeepAside(BackupPath, ".corrupt-");
                Log.Error("Prefs backup " + BackupPath + " is corrupt (" + failure + "); kept as " + keptAside);
                break;
        }
    }

    private ReadResult TryRead(string path, out string? failure, out int version) => TryRead(path, entries, out failure, out version);

    private static ReadResult TryRead(string path, Dictionary<string, PrefsValue> into, out string? failure, out int version)
    {
        into.Clear();
        version = 0;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            version = Parse(bytes, into);
            failure = null;
            if (version > FormatVersion)
            {
                into.Clear();
                return ReadResult.Newer;
            }

            return ReadResult.Read;
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            into.Clear();
            failure = error.Message;
            return ReadResult.Corrupt;
        }
    }

    /// <summary>The SHA-256 of the entries object's text, as written under <c>"checksum"</c>.</summary>
    internal static string Checksum(ReadOnlySpan<byte> entriesText) => Convert.ToHexStringLower(SHA256.HashData(entriesText));

    /// <summary>Reads the entries into <paramref name="into"/> and returns the file's format version (a newer one is not read further).</summary>
    private static int Parse(byte[] bytes, Dictionary<string, PrefsValue> into)
    {
        using JsonDocument document = JsonDocument.Parse(Utf8Text.WithoutByteOrderMark(bytes));
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the file holds no JSON object");
        }

        // Files before the version field existed were version 1.
        int version = 1;
        if (root.TryGetProperty("version", out JsonElement versionField) && (versionField.ValueKind != JsonValueKind.Number || !versionField.TryGetInt32(out version) || version < 1))
        {
            throw new FormatException("the \"version\" field is not a whole number of at least 1");
        }

        if (version > FormatVersion)
        {
            return version;
        }

        if (!root.TryGetProperty("entries", out JsonElement list) || list.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("no \"entries\" object");
        }

        if (version >= 2)
        {
            if (!root.TryGetProperty("checksum", out JsonElement checksum) || checksum.ValueKind != JsonValueKind.String)
            {
                throw new FormatException("no \"checksum\" text");
            }

            if (!string.Equals(checksum.GetString(), Checksum(Encoding.UTF8.GetBytes(list.GetRawText())), StringComparison.Ordinal))
            {
                throw new FormatException("the checksum does not match the entries");
            }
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

        return version;
    }

    private void Write(Stream stream)
    {
        var entriesText = new ArrayBufferWriter<byte>();
        using (var entriesWriter = new Utf8JsonWriter(entriesText))
        {
            entriesWriter.WriteStartObject();
            foreach (KeyValuePair<string, PrefsValue> entry in entries)
            {
                entriesWriter.WriteStartObject(entry.Key);
                entriesWriter.WriteString("t", entry.Value.Kind switch
                {
                    PrefsValueKind.Int => "int",
                    PrefsValueKind.Float => "float",
                    _ => "string",
                });
                entriesWriter.WriteString("v", entry.Value.ToInvariantString());
                entriesWriter.WriteEndObject();
            }

            entriesWriter.WriteEndObject();
        }

        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteString("checksum", Checksum(entriesText.WrittenSpan));

        // Raw, so the text in the file is exactly the text the checksum was taken of.
        writer.WritePropertyName("entries");
        writer.WriteRawValue(entriesText.WrittenSpan, skipInputValidation: true);
        writer.WriteEndObject();
        writer.Flush();
    }

    private string KeepAside(string path, string marker)
    {
        string target = StampedPath(path, marker);
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Prefs could not move " + path + " aside: " + error.Message);
            if (path == FilePath)
            {
                currentFileUnreadable = true;
            }

            return path;
        }
    }

    /// <summary>
    /// <paramref name="path"/> + <paramref name="marker"/> + the UTC time (<c>yyyyMMddTHHmmssZ</c>), with
    /// "-2", "-3", ... added while such a file exists: the name of a kept copy that never replaces another.
    /// </summary>
    public static string StampedPath(string path, string marker)
    {
        string stamp = path + marker + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = stamp;
        for (int attempt = 2; File.Exists(target); attempt++)
        {
            target = stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        return target;
    }

    private enum ReadResult
    {
        Read,
        Corrupt,
        Newer,
    }
}
