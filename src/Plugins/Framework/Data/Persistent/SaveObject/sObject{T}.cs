namespace Quv.Data.Persistent;

/// <summary>
/// A record that saves itself whole as the mapper's compact JSON under its own key in the default
/// module, flushing the store at once. <typeparamref name="T"/> is the deriving record class, which
/// needs a constructor without arguments for loading.
/// </summary>
public abstract class sObject<T> : sObject
    where T : sObject<T>
{
    protected sObject(string key)
        : base(key)
    {
    }

    protected static string SaveModule => SaveData.DefaultModuleName;

    /// <summary>
    /// The record stored under <paramref name="key"/>, or null when nothing is stored or the stored text
    /// does not map (then logged, and the text kept under "key.bak").
    /// </summary>
    public static T? Load(string key) => SaveData.GetObject<T?>(SaveModule, key, null);

    /// <summary>Stores <paramref name="obj"/> under its own key and flushes; false (logged) when the record could not be written.</summary>
    public static bool Save(T obj) => Store(obj, obj.Key);

    /// <summary>Stores this record and flushes; false (logged) when it could not be written, the stored entry then being unchanged.</summary>
    public bool Save() => Store(this, Key);

    private static bool Store(object record, string key)
    {
        // The text is built from the record's run-time type whatever type the call names.
        bool written = SaveData.TrySetObject(SaveModule, key, record);
        SaveData.Save(SaveModule);
        return written;
    }
}
