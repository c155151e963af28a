namespace Engine;

/// <summary>
/// Where <see cref="Prefs"/> keeps its entries. Reads and writes work on memory; only <see cref="Save"/>
/// makes them durable.
/// </summary>
public interface IPrefsStore
{
    /// <summary>
    /// Looks the entry up in memory by its exact key (ordinal, case-sensitive); false when there is none.
    /// </summary>
    bool TryGet(string key, out PrefsValue value);

    /// <summary>
    /// Stores <paramref name="value"/> under <paramref name="key"/> in memory, replacing any entry of any type.
    /// </summary>
    void Set(string key, PrefsValue value);

    /// <summary>Removes one entry; false when there was none.</summary>
    bool Delete(string key);

    /// <summary>Removes every entry from memory; the next <see cref="Save"/> makes that durable.</summary>
    void Clear();

    /// <summary>Makes the entries durable; a store without storage does nothing.</summary>
    void Save();
}
