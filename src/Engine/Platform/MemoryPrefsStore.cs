using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>Keeps preferences in memory only: the store of tests and of the headless host.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly Dictionary<string, PrefsValue> entries = new(StringComparer.Ordinal);

    /// <summary>How often <see cref="Save"/> was called, so tests can see that a flush happened.</summary>
    public int SaveCount { get; private set; }

    public int Count => entries.Count;

    public bool TryGet(string key, out PrefsValue value) => entries.TryGetValue(key, out value);

    public void Set(string key, PrefsValue value) => entries[key] = value;

    public bool Delete(string key) => entries.Remove(key);

    public void Clear() => entries.Clear();

    public void Save() => SaveCount++;
}
