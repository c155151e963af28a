using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine;

namespace Quv.Data.Persistent;

/// <summary>
/// What the backends share: the simple-type list that sends a value down the value path (text) or
/// the object path (JSON), the choice between them, the overloads without a module, and module files.
/// </summary>
public abstract class SaveDataBase : ISaveData
{
    /// <summary>The simple-type list: exactly these types (no base types) take the value path in <see cref="Get{T}(string, string, T)"/> and <see cref="Set{T}(string, string, T)"/>.</summary>
    public static readonly List<Type> ValueTypeDefine = new()
    {
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(decimal),
        typeof(string),
        typeof(byte),
        typeof(Enum),
    };

    /// <summary>
    /// The largest module file that is read: 256 MiB, far above any real save (a module of 100,000
    /// entries takes a few MB). A larger file is logged and kept aside before a byte of it is read,
    /// so a damaged or planted file of several GB cannot stop every start.
    /// </summary>
    public const long MaxModuleFileBytes = 256L * 1024 * 1024;

    /// <summary>The module file format this build writes (and the newest it reads).</summary>
    public const int ModuleFileVersion = 2;

    // Module files from version 2 on start with one text line: the prefix, the version, a space and the
    // SHA-256 of the rest of the file in lower-case hexadecimal, then a line feed. Version-1 files
    // (the bare JSON text, cipher text or binary form) never start with '#'.
    private const string HeaderPrefix = "#save v";
    private const int ChecksumLength = 64;

    /// <summary>Set on a worker while it runs this backend's own asynchronous load or save.</summary>
    [ThreadStatic]
    private static bool t_inAsyncWork;

    /// <summary>Stores the flag in <see cref="SaveData.EncryptSave"/>; the backend keeps no copy and reads the facade's flag in each operation.</summary>
    protected SaveDataBase(bool encrypt) => SaveDataState.EncryptSave = encrypt;

    protected static bool Encrypted => SaveDataState.EncryptSave;

    public bool IsValueType(Type type) => ValueTypeDefine.Contains(type);

    public T Get<T>(string module, string key, T defaultValue) =>
        IsValueType(typeof(T)) ? GetValue(module, key, defaultValue) : GetObject(module, key, defaultValue);

    public T Get<T>(string key, T defaultValue) => Get(SaveDataState.DefaultModuleName, key, defaultValue);

    public void Set<T>(string module, string key, T value)
    {
        if (IsValueType(typeof(T)))
        {
            SetValue(module, key, value);
        }
        else
        {
            SetObject(module, key, value);
        }
    }

    public void Set<T>(string key, T value) => Set(SaveDataState.DefaultModuleName, key, value);

    public abstract T GetValue<T>(string module, string key, T defaultValue);

    public T GetValue<T>(string key, T defaultValue) => GetValue(SaveDataState.DefaultModuleName, key, defaultValue);

    public abstract void SetValue<T>(string module, string key, T value);

    public void SetValue<T>(string key, T value) => SetValue(SaveDataState.DefaultModuleName, key, value);

    public abstract T GetObject<T>(string module, string key, T defaultObj);

    public T GetObject<T>(string key, T defaultObj) => GetObject(SaveDataState.DefaultModuleName, key, defaultObj);

    public void SetObject<T>(string module, string key, T obj) => TrySetObject(module, key, obj);

    public void SetObject<T>(string key, T obj) => SetObject(SaveDataState.DefaultModuleName, key, obj);

    /// <summary>Stores the object; false (logged) when it could not be turned into stored form, and then the stored entry is untouched.</summary>
    public abstract bool TrySetObject<T>(string module, string key, T obj);

    public abstract void Load(string module);

    public void Load() => Load(SaveDataState.DefaultModuleName);

    public abstract void LoadAsync(string module, Action onDone);

    public abstract void LoadAsync(Action onDone);

    public abstract void Delete(string module, string key);

    public void Delete(string key) => Delete(SaveDataState.DefaultModuleName, key);

    public abstract void Save(string module);

    public abstract void Save();

    public abstract void SaveAsync(string module, Action onDone);

    public abstract void SaveAsync(Action onDone);

    public abstract void Clear(string module);

    public abstract void Clear();

    public abstract void Release();

    public abstract void Release(string module);

    /// <summary>
    /// The module's file: the save folder, the module name (its digest when saving is encrypted) and
    /// ".sav". A module name is a plain file name: rooted names, folder separators and ".." are refused,
    /// so no module can reach a file outside the save folder.
    /// </summary>
    protected string GetSavePath(string module)
    {
        CheckModule(module);
        string name = Encrypted ? SaveDataInterface.GetMd5(module) : module;
        return Path.Combine(SaveDataState.SavePath, name + SaveDataState.SaveFileExt);
    }

    protected static void CheckModule(string module)
    {
        ArgumentNullException.ThrowIfNull(module);
        if (Path.IsPathRooted(module) || module.Contains('/') || module.Contains('\\') || module.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException("SaveData - the module name \"" + module + "\" is not a plain file name.", nameof(module));
        }
    }

    /// <summary>
    /// Writes a module file through a temporary file and an atomic replace, so the file on disk is
    /// always either the old or the new whole content. The save folder is made again if it has gone.
    /// </summary>
    protected static void WriteModuleFile(string path, byte[] payload)
    {
        byte[] header = Encoding.ASCII.GetBytes(HeaderPrefix + ModuleFileVersion.ToString(CultureInfo.InvariantCulture) + " " + Convert.ToHexStringLower(SHA256.HashData(payload)) + "\n");
        WriteFileAtomically(path, stream =>
        {
            stream.Write(header, 0, header.Length);
            stream.Write(payload, 0, payload.Length);
        });
    }

    /// <summary>
    /// The content of a module file (without its header line), or null when there is no file or it
    /// cannot be used: larger than <see cref="MaxModuleFileBytes"/>, a checksum that does not match, or
    /// a header that does not read (each logged and kept aside as corrupt), or written by a newer format
    /// version (logged with both versions and kept aside untouched). The module then starts empty.
    /// </summary>
    protected static byte[]? ReadModuleFile(string module, string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            return null;
        }

        if (file.Length > MaxModuleFileBytes)
        {
            SetCorruptFileAside(module, path, new InvalidDataException("the file has " + file.Length.ToString(CultureInfo.InvariantCulture)
                + " bytes, more than the " + MaxModuleFileBytes.ToString(CultureInfo.InvariantCulture) + " a module file may have"));
            return null;
        }

        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }

        if (bytes.Length == 0 || bytes[0] != (byte)'#')
        {
            return bytes;
        }

        int end = Array.IndexOf(bytes, (byte)'\n');
        string header = Encoding.ASCII.GetString(bytes, 0, end < 0 ? Math.Min(bytes.Length, 128) : end);
        // A file cut inside its header holds fewer characters than the prefix: test the prefix first.
        int space = header.StartsWith(HeaderPrefix, StringComparison.Ordinal) ? header.IndexOf(' ', HeaderPrefix.Length) : -1;
        if (end < 0 || space < 0
            || !int.TryParse(header.AsSpan(HeaderPrefix.Length, space - HeaderPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version < 2)
        {
            SetCorruptFileAside(module, path, new InvalidDataException("its first line is no module file header"));
            return null;
        }

        if (version > ModuleFileVersion)
        {
            string kept = KeepAside(path, ".v" + version.ToString(CultureInfo.InvariantCulture) + "-");
            Log.Warning("SaveData - the file of module \"" + module + "\" is format version " + version.ToString(CultureInfo.InvariantCulture)
                + ", newer than the version " + ModuleFileVersion.ToString(CultureInfo.InvariantCulture) + " this build reads; kept as " + kept + ", the module starts empty");
            return null;
        }

        byte[] payload = bytes.AsSpan(end + 1).ToArray();
        string expected = header.Substring(space + 1);
        if (expected.Length != ChecksumLength || !string.Equals(expected, Convert.ToHexStringLower(SHA256.HashData(payload)), StringComparison.Ordinal))
        {
            SetCorruptFileAside(module, path, new InvalidDataException("its checksum does not match its content"));
            return null;
        }

        return payload;
    }

    /// <summary>
    /// Save data is main-thread only: a write from another thread would race the main thread's own
    /// and lose or tear entries. Throws, before anything changes, on any thread but the engine's main
    /// thread, except inside this backend's own asynchronous load and save work.
    /// </summary>
    internal static void CheckThread()
    {
        if (!MainThread.IsCurrent && !t_inAsyncWork)
        {
            throw new InvalidOperationException("SaveData is main-thread only: save values and modules may be read and written only on the engine's main thread (use LoadAsync or SaveAsync for work off it).");
        }
    }

    private static string KeepAside(string path, string marker)
    {
        string target = FilePrefsStore.StampedPath(path, marker);
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            Log.Error("SaveData - could not move " + path + " aside: " + moveError.Message);
            return path;
        }
    }

    protected static void WriteFileAtomically(string path, Action<Stream> write)
    {
        string folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Moves a module file that cannot be read to "name.bad-yyyyMMddTHHmmssZ" (kept for inspection; a
    /// later damaged file never replaces an earlier kept one) and logs it; the module then starts empty.
    /// </summary>
    protected static void SetCorruptFileAside(string module, string path, Exception error)
    {
        string aside = FilePrefsStore.StampedPath(path, ".bad-");
        try
        {
            File.Move(path, aside);
            Log.Error("SaveData - the file of module \"" + module + "\" could not be read (" + error.Message + "); kept as " + aside + ", the module starts empty");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            Log.Error("SaveData - the file of module \"" + module + "\" could not be read (" + error.Message + ") nor moved aside (" + moveError.Message + "); the module starts empty");
        }
    }

    /// <summary>Deletes every file directly in the save folder (module files of every backend and anything else there).</summary>
    protected static void DeleteSaveFolderFiles()
    {
        string folder = SaveDataState.SavePath;
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (string file in Directory.GetFiles(folder))
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a worker, then <paramref name="onDone"/> on the caller's context
    /// (at once when the work is already done). A failure is raised on the caller's context instead of
    /// calling <paramref name="onDone"/>; without a context it is logged, since raising it on a worker
    /// would end the process.
    /// </summary>
    protected static void RunAsync(Action work, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        SynchronizationContext? context = SynchronizationContext.Current;
        Task task = Task.Run(() =>
        {
            t_inAsyncWork = true;
            try
            {
                work();
            }
            finally
            {
                t_inAsyncWork = false;
            }
        });
        if (task.IsCompleted)
        {
            Finish(task, onDone);
            return;
        }

        task.ContinueWith(
            done =>
            {
                if (context is not null)
                {
                    context.Post(_ => Finish(done, onDone), null);
                    return;
                }

                try
                {
                    Finish(done, onDone);
                }
                catch (Exception error)
                {
                    Log.Exception(error);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    protected static void LogUnsavedObject(string module, string key, string why) =>
        Log.Error("SaveData - the object for " + module + "." + key + " was not stored: " + why + "; the stored entry is unchanged");

    private static void Finish(Task task, Action onDone)
    {
        if (task.Exception is AggregateException failure)
        {
            ExceptionDispatchInfo.Throw(failure.InnerException ?? failure);
        }

        onDone();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("SaveData - could not remove " + path + ": " + error.Message);
        }
    }
}
