namespace Engine;

/// <summary>
/// Where <see cref="Prefs"/> keeps its entries. Reads and writes work on memory; only <see cref="Save"/>
/// makes them durable.
/// </summary>
public interface IPrefsStore
{
    bool TryGet(string key, out PrefsValue value);

    void Set(string key, PrefsValue value);

    /// <summary>Removes one entry; false when there was none.</summary>
    bool Delete(string key);

    void Clear();

    /// <summary>Makes the entries durable; a store without storage does nothing.</summary>
    void Save();
}
