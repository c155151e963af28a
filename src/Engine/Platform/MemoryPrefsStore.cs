using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>Keeps preferences in memory only: the store of tests and of the headless host.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly Dictionary<string, PrefsValue> entries = new(StringComparer.Ordinal);

    /// <summary>How often <see cref="Save"/> was called, so tests can see that a flush happened.</summary>
    public int SaveCount { get; private set; }

    /// <summary>The number of entries.</summary>
    public int Count => entries.Count;

    /// <inheritdoc/>
    public bool TryGet(string key, out PrefsValue value) => entries.TryGetValue(key, out value);

    /// <inheritdoc/>
    public void Set(string key, PrefsValue value) => entries[key] = value;

    /// <inheritdoc/>
    public bool Delete(string key) => entries.Remove(key);

    /// <inheritdoc/>
    public void Clear() => entries.Clear();

    /// <summary>Counts the call (<see cref="SaveCount"/>); nothing is written anywhere.</summary>
    public void Save() => SaveCount++;
}
