using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Quv.Data;

/// <summary>A dictionary addressed by two keys; every key it builds carries <see cref="CheckKeySequence"/>.</summary>
public class MultiDictionary<TKey1, TKey2, TValue> : Dictionary<CompositeKey<TKey1, TKey2>, TValue>
{
    public MultiDictionary(bool checkKeySequence = false)
    {
        CheckKeySequence = checkKeySequence;
    }

    /// <summary>Copied into keys as they are built; stored keys keep the flag they were built with.</summary>
    public bool CheckKeySequence { get; set; }

    public TValue this[TKey1 key1, TKey2 key2]
    {
        get => this[Key(key1, key2)];
        set => this[Key(key1, key2)] = value;
    }

    public void Add(TKey1 key1, TKey2 key2, TValue value) => Add(Key(key1, key2), value);

    public void Remove(TKey1 key1, TKey2 key2) => Remove(Key(key1, key2));

    public bool ContainsKey(TKey1 key1, TKey2 key2) => ContainsKey(Key(key1, key2));

    public bool TryGetValue(TKey1 key1, TKey2 key2, [MaybeNullWhen(false)] out TValue value) => TryGetValue(Key(key1, key2), out value);

    private CompositeKey<TKey1, TKey2> Key(TKey1 key1, TKey2 key2) => new(CheckKeySequence, key1, key2);
}
