using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using Engine;

namespace Quv.SDK;

/// <summary>
/// Appends one JSON object per line to the file of one SDK and day under the persistent data folder's
/// "sdk" folder (<c>sdk/&lt;name&gt;-yyyy-MM-dd.jsonl</c>, the UTC date): the UTC time stamp, the frame
/// number, the kind of call, its name and its typed parameters, for example
/// <c>{"utc":"2026-12-31T09:19:13.1234567Z","frame":42,"kind":"design","name":"s_app_open","params":[]}</c>.
/// </summary>
/// <remarks>
/// Records made before <see cref="Open"/> are kept (at most <see cref="MaxPending"/>, the oldest dropped
/// first, with one warning) and written when it runs. Every line goes to the system at once (the file
/// is kept open but unbuffered), so a crash loses nothing already recorded; a started SDK's record is
/// formatted into a kept buffer and allocates nothing. Writing may come from any thread (the crash
/// handlers); a failing disk is logged once and the records of that moment are dropped, never thrown
/// at the game.
/// </remarks>
public sealed class JsonLinesRecorder
{
    public const string FolderName = "sdk";
    public const int MaxPending = 10000;

    private readonly object _gate = new();
    private readonly Queue<string> _pending = new();
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private Utf8JsonWriter? _json;
    private FileStream? _file;
    private string? _filePath;
    private string? _path;
    private DateTime _pathDay;
    private string? _pathRoot;
    private bool _droppedWarned;
    private bool _failureWarned;

    public JsonLinesRecorder(string sdkName)
    {
        ArgumentException.ThrowIfNullOrEmpty(sdkName);
        SdkName = sdkName;
    }

    /// <summary>The file name's first part, for example "product-analytics".</summary>
    public string SdkName { get; }

    /// <summary>Whether records go to the file (else they wait).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The folder of every SDK file: the persistent data folder's "sdk".</summary>
    public static string Folder => Path.Combine(Application.PersistentDataPath, FolderName);

    /// <summary>The file of the UTC day of <paramref name="utc"/>.</summary>
    public string PathFor(DateTime utc) => Path.Combine(Folder, SdkName + "-" + utc.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".jsonl");

    /// <summary>From now on records are written; the kept ones are written first, in order.</summary>
    public void Open()
    {
        lock (_gate)
        {
            IsOpen = true;
            if (_pending.Count > 0)
            {
                var lines = new StringBuilder();
                while (_pending.Count > 0)
                {
                    lines.Append(_pending.Dequeue()).Append('\n');
                }

                Append(lines.ToString());
            }
        }
    }

    /// <summary>Records one call of <paramref name="kind"/> named <paramref name="name"/>.</summary>
    public void Record(string kind, string name, params SdkRecordValue[] parameters) => Record(kind, name, (IReadOnlyList<SdkRecordValue>)parameters);

    public void Record(string kind, string name, IReadOnlyList<SdkRecordValue> parameters)
    {
        DateTime utc = DateTime.UtcNow;
        int frame = Time.FrameCount;
        lock (_gate)
        {
            if (IsOpen)
            {
                // Formatted into the kept buffer and written from it: a record of a started SDK allocates nothing.
                _line.ResetWrittenCount();
                Utf8JsonWriter json = _json ??= new Utf8JsonWriter(_line);
                json.Reset(_line);
                Write(json, utc, frame, kind, name, parameters);
                json.Flush();
                _line.GetSpan(1)[0] = (byte)'\n';
                _line.Advance(1);
                Append(_line.WrittenSpan);
                return;
            }

            string line = Format(utc, frame, kind, name, parameters);
            if (_pending.Count >= MaxPending)
            {
                _pending.Dequeue();
                if (!_droppedWarned)
                {
                    _droppedWarned = true;
                    Log.Warning("[SDK]\t" + SdkName + " is not started: only its last " + MaxPending + " records are kept until it is");
                }
            }

            _pending.Enqueue(line);
        }
    }

    /// <summary>The JSON line of one record (without the line break).</summary>
    public static string Format(DateTime utc, int frame, string kind, string name, IReadOnlyList<SdkRecordValue> parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            Write(json, utc, frame, kind, name, parameters);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter json, DateTime utc, int frame, string kind, string name, IReadOnlyList<SdkRecordValue> parameters)
    {
        // The round-trip form ("O"), formatted straight into UTF-8.
        Span<byte> stamp = stackalloc byte[64];
        utc.ToUniversalTime().TryFormat(stamp, out int stampLength, "O", CultureInfo.InvariantCulture);
        json.WriteStartObject();
        json.WriteString("utc", stamp[..stampLength]);
        json.WriteNumber("frame", frame);
        json.WriteString("kind", kind);
        json.WriteString("name", name);
        json.WriteStartArray("params");
        for (int i = 0; i < parameters.Count; i++)
        {
            SdkRecordValue parameter = parameters[i];
            json.WriteStartObject();
            json.WriteString("key", parameter.Key);
            json.WriteString("type", parameter.Type);
            switch (parameter.Type)
            {
                case "int":
                    json.WriteNumber("value", parameter.Integer);
                    break;
                case "double":
                    json.WriteNumber("value", parameter.Real);
                    break;
                case "bool":
                    json.WriteBoolean("value", parameter.Flag);
                    break;
                default:
                    json.WriteString("value", parameter.Text);
                    break;
            }

            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private void Append(string text) => Append(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Appends to the file of the day. The file stays open from one record to the next, unbuffered, so
    /// every record is with the system when this returns; it is opened again (its folder made first)
    /// for a new day or data folder, and when it is no longer there.
    /// </summary>
    private void Append(ReadOnlySpan<byte> bytes)
    {
        string path = CurrentPath();
        try
        {
            if (_file is null || !ReferenceEquals(_filePath, path) || !File.Exists(path))
            {
                CloseFile();
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
                _filePath = path;
            }

            _file.Seek(0, SeekOrigin.End);
            _file.Write(bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            if (!_failureWarned)
            {
                _failureWarned = true;
                Log.Warning("[SDK]\t" + SdkName + " records cannot be written to " + path + ": " + error.Message);
            }
        }
    }

    /// <summary>The file of today under the data folder as it is now, made again only when either changes.</summary>
    private string CurrentPath()
    {
        DateTime today = DateTime.UtcNow.Date;
        string root = Application.PersistentDataPath;
        if (_path is null || today != _pathDay || !ReferenceEquals(root, _pathRoot))
        {
            _path = PathFor(today);
            _pathDay = today;
            _pathRoot = root;
        }

        return _path;
    }

    private void CloseFile()
    {
        _file?.Dispose();
        _file = null;
        _filePath = null;
    }
}
