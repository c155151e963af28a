using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Quv.Async;
using Quv.Data.Json;
using Quv.Test;

namespace Quv.Frame;

/// <summary>
/// The game template's file save: one record, kept in <see cref="Data"/>, written as tab-indented JSON
/// to <see cref="FileName"/> in the persistent data folder, with the encoding and the write done on a
/// worker. The template record carries only its time; games built on the template add their own fields
/// to this class (public fields and properties are stored by name).
/// </summary>
/// <remarks>
/// <para>The file is always a whole record. A save writes "GameSaveData.save.tmp", flushes it to the
/// disk and renames it over the file, so a failed write, a full disk or a process killed mid-write leave
/// the previous file as it was (and a temporary file left by a killed process is ignored by
/// <see cref="Load"/> and replaced by the next save).</para>
/// <para>Saves run one at a time, in the order they were asked for: the last one asked for is the one
/// on disk, and no two writes interleave. <see cref="Clear"/> wins over the saves asked for before it:
/// once it returns no such save brings the file back (they are dropped, and logged as dropped).</para>
/// <para>A file that cannot be read or holds no record is kept as "GameSaveData.save.bad-" + the UTC
/// time, logged, and <see cref="Load"/> starts the game from a fresh record.</para>
/// <para>Everything here is main-thread only but the worker's own encoding and write, which use the
/// record captured when the save was asked for; the log line and the completion of a save run on the
/// main thread in a later frame. A save stamps <see cref="Time"/> on the current record (creating one
/// when there is none) rather than replacing it, so the fields a game keeps in the record survive.</para>
/// </remarks>
public class GameSaveData
{
    /// <summary>The file's name in the persistent data folder.</summary>
    [JsonIgnore]
    public const string FileName = "GameSaveData.save";

    private static readonly Color CyanTag = new(0f, 1f, 1f, 1f);
    private static readonly Color YellowTag = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly Color GreyTag = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color RedTag = new(1f, 0f, 0f, 1f);

    // Held by the worker while it writes and by Clear while it deletes, so a delete never lands
    // between a write's generation check and its rename.
    private static readonly object FileGate = new();

    // The saves asked for so far, chained so that each starts when the one before has finished.
    private static Task s_queue = Task.CompletedTask;

    // Counts the clears; a save asked for before the latest clear is dropped.
    private static int s_generation;

    static GameSaveData() => EngineReset.Register(ResetForTests);

    /// <summary>The moment the record was made (local time), stamped again by every save.</summary>
    public DateTime Time = DateTime.Now;

    /// <summary>The current record; none until loaded or created.</summary>
    [JsonIgnore]
    public static GameSaveData? Data { get; set; }

    /// <summary>Whether <see cref="SaveAsync"/> writes at all; true from start-up.</summary>
    [JsonIgnore]
    public static bool NeedSave { get; set; } = true;

    /// <summary>The persistent data folder joined with <see cref="FileName"/>.</summary>
    [JsonIgnore]
    public static string SavePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>
    /// Fault injection for tests: wraps the stream a save writes its text into (the temporary file's),
    /// so a test can fail or hold a write half-way. Runs on the worker.
    /// </summary>
    internal static Func<Stream, Stream>? WriteStreamFilter { get; set; }

    /// <summary>
    /// Reads the file into <see cref="Data"/>: none (and nothing logged) when there is no file; a fresh
    /// record when the file cannot be read or holds no record (the file is kept aside and logged).
    /// </summary>
    public static GameSaveData? Load()
    {
        Data = null;
        string path = SavePath;
        if (!File.Exists(path))
        {
            return null;
        }

        string problem;
        try
        {
            if (JsonMapper.ToObject<GameSaveData?>(File.ReadAllText(path, Encoding.UTF8)) is { } record)
            {
                Data = record;
                return record;
            }

            problem = "it holds no record";
        }
        catch (Exception error)
        {
            // Unreadable or not a record of this class (bad JSON, wrong member types): start afresh.
            problem = error.Message;
        }

        KeepAside(path, problem);
        CreateSaveData();
        return Data;
    }

    /// <summary>Deletes the file when it exists; saves asked for before this call are dropped.</summary>
    public static void Clear()
    {
        Interlocked.Increment(ref s_generation);
        string path = SavePath;
        lock (FileGate)
        {
            try
            {
                if (File.Exists(path))
                {
                    File.Delete(path);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error(GameEntity.Colored("[Clear Failed]", RedTag) + " " + path + " could not be deleted: " + error.Message);
            }
        }
    }

    /// <summary><see cref="Data"/> = a new record stamped now.</summary>
    public static void CreateSaveData() => Data = new GameSaveData();

    /// <summary>
    /// Stamps the current record (creating one when there is none) and writes it on a worker; returns at
    /// once. <paramref name="onDone"/> runs on the main thread after the write succeeded; a failure is
    /// logged as "[Save Failed]" and the file keeps its previous content. Nothing at all while
    /// <see cref="NeedSave"/> is false.
    /// </summary>
    public static void SaveAsync(Action? onDone = null)
    {
        if (!NeedSave)
        {
            return;
        }

        float createTime = StopwatchUtil.TestOnce(Stamp);
        GameSaveData record = Data!;
        string path = SavePath;
        int generation = Volatile.Read(ref s_generation);

        // The completion is posted to the main-thread dispatcher, which must exist to drain it.
        _ = EngineThread.Ins;
        s_queue = s_queue.ContinueWith(
            _ =>
            {
                SaveOutcome outcome = Write(record, path, generation);
                EngineThread.ExecuteUpdate(() => Finish(outcome, createTime, path, onDone));
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    internal static void ResetForTests()
    {
        Data = null;
        NeedSave = true;
        WriteStreamFilter = null;
        Interlocked.Increment(ref s_generation);
    }

    private static void Stamp()
    {
        if (Data is null)
        {
            CreateSaveData();
        }
        else
        {
            Data.Time = DateTime.Now;
        }
    }

    // Worker side: never throws, and logs nothing (the main thread reports the outcome).
    private static SaveOutcome Write(GameSaveData record, string path, int generation)
    {
        string temporary = path + ".tmp";
        lock (FileGate)
        {
            if (generation != Volatile.Read(ref s_generation))
            {
                return new SaveOutcome(SaveResult.Dropped, 0f, null);
            }

            var watch = Stopwatch.StartNew();
            try
            {
                byte[] text = Encoding.UTF8.GetBytes(JsonUtil.Format(JsonMapper.ToJson(record, false)));
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    Stream target = WriteStreamFilter?.Invoke(file) ?? file;
                    target.Write(text, 0, text.Length);
                    target.Flush();
                    file.Flush(flushToDisk: true);
                }

                File.Move(temporary, path, overwrite: true);
                return new SaveOutcome(SaveResult.Written, (float)watch.Elapsed.TotalMilliseconds, null);
            }
            catch (Exception error)
            {
                string? left = null;
                try
                {
                    File.Delete(temporary);
                }
                catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
                {
                    left = cleanup.Message;
                }

                return new SaveOutcome(SaveResult.Failed, 0f, left is null ? error.Message : error.Message + " (and " + temporary + " could not be removed: " + left + ")");
            }
        }
    }

    private static void Finish(SaveOutcome outcome, float createTime, string path, Action? onDone)
    {
        switch (outcome.Result)
        {
            case SaveResult.Written:
                Log.Info(GameEntity.Colored("[Save Async]\t", CyanTag)
                    + GameEntity.Colored(" Create Time:", YellowTag) + createTime.ToString(CultureInfo.InvariantCulture)
                    + GameEntity.Colored("\t Save Time:", YellowTag) + outcome.SaveTime.ToString(CultureInfo.InvariantCulture)
                    + " \t" + GameEntity.Colored(path, GreyTag));
                onDone?.Invoke();
                break;
            case SaveResult.Dropped:
                Log.Info(GameEntity.Colored("[Save Dropped]", YellowTag) + " " + path + " was cleared after this save was asked for; nothing is written");
                break;
            default:
                Log.Error(GameEntity.Colored("[Save Failed]", RedTag) + " " + path + " keeps its previous content: " + outcome.Problem);
                break;
        }
    }

    private static void KeepAside(string path, string problem)
    {
        string aside = FilePrefsStore.StampedPath(path, ".bad-");
        try
        {
            File.Move(path, aside);
            Log.Error(GameEntity.Colored("[Load Failed]", RedTag) + " " + path + " could not be read (" + problem + "); kept as " + aside + ", the game starts from a fresh record");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(GameEntity.Colored("[Load Failed]", RedTag) + " " + path + " could not be read (" + problem + ") nor moved aside (" + error.Message + "); the game starts from a fresh record");
        }
    }

    private enum SaveResult
    {
        Written,
        Failed,
        Dropped,
    }

    private readonly record struct SaveOutcome(SaveResult Result, float SaveTime, string? Problem);
}
