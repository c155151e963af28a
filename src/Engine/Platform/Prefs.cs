using System;
using System.IO;

namespace Engine;

/// <summary>
/// The key-value preference store: ints, floats and texts under string keys.
/// </summary>
/// <remarks>
/// The three types are kept apart: a getter of one type does not read a key stored with another and
/// answers its default. Writes go to memory at once; <see cref="Save"/>, <see cref="Application.Quit"/>
/// and the end of the process make them durable. A null text is stored as the empty text, and a stored
/// empty text still counts for <see cref="HasKey"/>. Main thread only.
/// </remarks>
public static class Prefs
{
    private static bool exitHooked;

    /// <summary>The store in use: in memory unless the host installs a file store (<see cref="UseFileStore"/>).</summary>
    public static IPrefsStore Store { get; set; } = new MemoryPrefsStore();

    /// <summary>
    /// Installs the desktop store: <c>prefs.json</c> in <paramref name="folder"/>, by default
    /// <see cref="Application.ConfigPath"/>. The store is also saved when the process exits.
    /// </summary>
    public static FilePrefsStore UseFileStore(string? folder = null)
    {
        var store = new FilePrefsStore(Path.Combine(folder ?? Application.ConfigPath, "prefs.json"));
        Store = store;
        if (!exitHooked)
        {
            exitHooked = true;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => SaveOnExit();
        }

        return store;
    }

    /// <summary>
    /// The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it was stored as a
    /// number. Null <paramref name="key"/> throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGet(CheckKey(key), out PrefsValue value) && value.Kind == PrefsValueKind.String ? value.StringValue : defaultValue;

    /// <summary>
    /// The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it was stored as a
    /// float or text (no conversion).
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Store.TryGet(CheckKey(key), out PrefsValue value) && value.Kind == PrefsValueKind.Int ? value.IntValue : defaultValue;

    /// <summary>
    /// The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it was stored as
    /// an int or text (no conversion).
    /// </summary>
    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.TryGet(CheckKey(key), out PrefsValue value) && value.Kind == PrefsValueKind.Float ? value.FloatValue : defaultValue;

    /// <summary>
    /// Stores a text under <paramref name="key"/> (null as ""), replacing an entry of any type; durable after
    /// <see cref="Save"/>.
    /// </summary>
    public static void SetString(string key, string? value) => Store.Set(CheckKey(key), PrefsValue.FromString(value));

    /// <summary>
    /// Stores an int under <paramref name="key"/>, replacing an entry of any type; durable after <see cref="Save"/>.
    /// </summary>
    public static void SetInt(string key, int value) => Store.Set(CheckKey(key), PrefsValue.FromInt(value));

    /// <summary>
    /// Stores a float under <paramref name="key"/>, replacing an entry of any type; durable after <see cref="Save"/>.
    /// </summary>
    public static void SetFloat(string key, float value) => Store.Set(CheckKey(key), PrefsValue.FromFloat(value));

    /// <summary>Whether anything is stored under the key, of any type, including an empty text.</summary>
    public static bool HasKey(string key) => Store.TryGet(CheckKey(key), out _);

    /// <summary>Removes the entry under <paramref name="key"/>, whatever its type; a missing key is no error.</summary>
    public static void DeleteKey(string key) => Store.Delete(CheckKey(key));

    /// <summary>Removes every entry; durable after <see cref="Save"/>.</summary>
    public static void DeleteAll() => Store.Clear();

    /// <summary>Makes every entry durable.</summary>
    public static void Save() => Store.Save();

    internal static void ResetForTests() => Store = new MemoryPrefsStore();

    private static string CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private static void SaveOnExit()
    {
        try
        {
            Store.Save();
        }
        catch (Exception error)
        {
            // The process is ending; the console is the only place left to say so.
            Console.Error.WriteLine("Prefs could not be saved at exit: " + error.Message);
        }
    }
}
