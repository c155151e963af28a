using System;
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
/// first, with one warning) and written when it runs. Every line is written and closed at once, so a
/// crash loses nothing already recorded. Writing may come from any thread (the crash handlers); a
/// failing disk is logged once and the records of that moment are dropped, never thrown at the game.
/// </remarks>
public sealed class JsonLinesRecorder
{
    public const string FolderName = "sdk";
    public const int MaxPending = 10000;

    private readonly object _gate = new();
    private readonly Queue<string> _pending = new();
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
        string line = Format(DateTime.UtcNow, Time.FrameCount, kind, name, parameters);
        lock (_gate)
        {
            if (IsOpen)
            {
                Append(line + "\n");
                return;
            }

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
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("utc", utc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
            json.WriteNumber("frame", frame);
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteStartArray("params");
            foreach (SdkRecordValue parameter in parameters)
            {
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

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private void Append(string text)
    {
        string path = PathFor(DateTime.UtcNow);
        try
        {
            Directory.CreateDirectory(Folder);
            File.AppendAllText(path, text, new UTF8Encoding(false));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_failureWarned)
            {
                _failureWarned = true;
                Log.Warning("[SDK]\t" + SdkName + " records cannot be written to " + path + ": " + error.Message);
            }
        }
    }
}
