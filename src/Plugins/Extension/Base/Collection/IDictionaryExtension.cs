using System;
using Engine;
using System.Collections;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace Quv.Extension;

/// <summary>
/// Operations on typed and untyped dictionaries. Those that change a dictionary return it so that
/// calls chain. The typed family takes precedence over the untyped one when a receiver (such as
/// <see cref="Dictionary{TKey, TValue}"/>) is both, so calls on it are not ambiguous.
/// </summary>
/// <remarks>
/// <c>TryAdd(key, value)</c> shares its shape with the base library's own dictionary helper; on a
/// concrete dictionary the dictionary's instance method runs (same result), on an
/// <see cref="IDictionary{TKey, TValue}"/> a caller writes <c>IDictionaryExtension.TryAdd(dictionary, key, value)</c>.
/// </remarks>
public static class IDictionaryExtension
{
    // Unpredictably seeded per class; tests may replace it to draw from a known sequence.
    // Seeded from the engine's generator, its own stream: --seed reproduces every shuffle and pick.
    private static readonly RandomStream RandStream = new("Quv.Extension.IDictionaryExtension");

    internal static Random Rand
    {
        get => RandStream.Random;
        set => RandStream.Random = value;
    }

    [OverloadResolutionPriority(1)]
    public static bool IsNullOrEmpty<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary) => dictionary is null || dictionary.Count == 0;

    [OverloadResolutionPriority(1)]
    public static bool IsEmpty<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) => dictionary.Count == 0;

    [OverloadResolutionPriority(1)]
    public static IDictionary<TKey, TValue> Add<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, KeyValuePair<TKey, TValue> pair)
    {
        dictionary.Add(pair.Key, pair.Value);
        return dictionary;
    }

    [OverloadResolutionPriority(1)]
    public static bool TryAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, KeyValuePair<TKey, TValue> pair) =>
        TryAdd(dictionary, pair.Key, pair.Value);

    /// <summary>Adds the pair when the key is absent; a present key keeps its value and gives false.</summary>
    [OverloadResolutionPriority(1)]
    public static bool TryAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
    {
        if (dictionary.ContainsKey(key))
        {
            return false;
        }

        dictionary.Add(key, value);
        return true;
    }

    [OverloadResolutionPriority(1)]
    public static IDictionary<TKey, TValue> AddOrReplace<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value)
    {
        dictionary[key] = value;
        return dictionary;
    }

    /// <summary>Writes each pair whose key is absent, or every pair when <paramref name="replaceExisted"/>; pairs written before a failure stay.</summary>
    [OverloadResolutionPriority(1)]
    public static IDictionary<TKey, TValue> AddRange<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, IEnumerable<KeyValuePair<TKey, TValue>> values, bool replaceExisted)
    {
        foreach (KeyValuePair<TKey, TValue> pair in values)
        {
            if (!dictionary.ContainsKey(pair.Key) || replaceExisted)
            {
                dictionary[pair.Key] = pair.Value;
            }
        }

        return dictionary;
    }

    /// <summary>Adds each dictionary in order with replacement, so a later dictionary's value wins.</summary>
    [OverloadResolutionPriority(1)]
    public static IDictionary<TKey, TValue> Merge<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, params IDictionary<TKey, TValue>[] dictionaries)
    {
        foreach (IDictionary<TKey, TValue> other in dictionaries)
        {
            AddRange(dictionary, other, true);
        }

        return dictionary;
    }

    /// <summary>The stored value (also a stored null or zero), or <paramref name="defaultValue"/> for a missing or null key.</summary>
    [OverloadResolutionPriority(1)]
    public static TValue GetValue<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key, TValue defaultValue = default!)
    {
        if (key is null)
        {
            return defaultValue;
        }

        return dictionary!.TryGetValue(key, out TValue? value) ? value : defaultValue;
    }

    /// <summary>The stored value; a missing key gets <paramref name="defaultValue"/> itself (no factory), which is returned.</summary>
    [OverloadResolutionPriority(1)]
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue defaultValue = default!)
    {
        if (dictionary.TryGetValue(key, out TValue? value))
        {
            return value;
        }

        dictionary.Add(key, defaultValue);
        return defaultValue;
    }

    /// <summary>A value drawn uniformly; the default without a draw for an empty dictionary.</summary>
    [OverloadResolutionPriority(1)]
    public static TValue Random<TKey, TValue>(this IDictionary<TKey, TValue> dictionary)
    {
        if (dictionary.Count <= 0)
        {
            return default!;
        }

        int index = Rand.Next(0, dictionary.Count);
        int position = 0;
        foreach (TValue value in dictionary.Values)
        {
            if (position++ == index)
            {
                return value;
            }
        }

        return default!;
    }

    [OverloadResolutionPriority(1)]
    public static IDictionary<TKey, TValue> ForEach<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, Action<TKey, TValue>? action)
    {
        if (action is null)
        {
            return dictionary;
        }

        foreach (KeyValuePair<TKey, TValue> pair in dictionary)
        {
            action(pair.Key, pair.Value);
        }

        return dictionary;
    }

    [OverloadResolutionPriority(1)]
    public static IDictionary<TKey, TValue> ForEach<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, Func<TKey, TValue, bool>? selector, Action<TKey, TValue>? action)
    {
        if (selector is null || action is null)
        {
            return dictionary;
        }

        foreach (KeyValuePair<TKey, TValue> pair in dictionary)
        {
            if (selector(pair.Key, pair.Value))
            {
                action(pair.Key, pair.Value);
            }
        }

        return dictionary;
    }

    [OverloadResolutionPriority(1)]
    public static KeyValuePair<TKey, TValue>? Find<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, Func<TKey, TValue, bool>? selector)
    {
        if (selector is null)
        {
            return null;
        }

        foreach (KeyValuePair<TKey, TValue> pair in dictionary)
        {
            if (selector(pair.Key, pair.Value))
            {
                return pair;
            }
        }

        return null;
    }

    /// <summary>A new hash dictionary (default key equality) of the matching pairs; null for a null selector.</summary>
    [OverloadResolutionPriority(1)]
    public static Dictionary<TKey, TValue>? FindAll<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, Func<TKey, TValue, bool>? selector)
        where TKey : notnull
    {
        if (selector is null)
        {
            return null;
        }

        var result = new Dictionary<TKey, TValue>();
        foreach (KeyValuePair<TKey, TValue> pair in dictionary)
        {
            if (selector(pair.Key, pair.Value))
            {
                result.Add(pair.Key, pair.Value);
            }
        }

        return result;
    }

    /// <summary>Removes the first pair whose stored value equals <paramref name="value"/> by the stored value's own equality.</summary>
    [OverloadResolutionPriority(1)]
    public static bool RemoveValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TValue value)
    {
        bool found = false;
        TKey key = default!;
        foreach (KeyValuePair<TKey, TValue> pair in dictionary)
        {
            if (pair.Value!.Equals(value))
            {
                key = pair.Key;
                found = true;
                break;
            }
        }

        return found && dictionary.Remove(key);
    }

    public static bool IsNullOrEmpty(this IDictionary? dictionary) => dictionary is null || dictionary.Count == 0;

    public static bool IsEmpty(this IDictionary dictionary) => dictionary.Count == 0;

    public static bool TryAdd(this IDictionary dictionary, object key, object? value)
    {
        if (dictionary.Contains(key))
        {
            return false;
        }

        dictionary.Add(key, value);
        return true;
    }

    public static IDictionary AddOrReplace(this IDictionary dictionary, object key, object? value)
    {
        dictionary[key] = value;
        return dictionary;
    }

    public static IDictionary AddRange(this IDictionary dictionary, IDictionary values, bool replaceExisted)
    {
        foreach (object key in values.Keys)
        {
            if (!dictionary.Contains(key) || replaceExisted)
            {
                dictionary[key] = values[key];
            }
        }

        return dictionary;
    }

    /// <summary>The indexer's result (null for a missing key); <paramref name="defaultValue"/> only for a null key.</summary>
    public static object? GetValue(this IDictionary? dictionary, object? key, object? defaultValue = null) =>
        key is null ? defaultValue : dictionary![key];

    /// <summary>A stored null counts as missing, so a key present with null fails with the dictionary's duplicate-key error.</summary>
    public static object? GetOrAdd(this IDictionary dictionary, object key, object? defaultValue = null)
    {
        object? value = dictionary[key];
        if (value is not null)
        {
            return value;
        }

        dictionary.Add(key, defaultValue);
        return defaultValue;
    }

    public static object? Random(this IDictionary dictionary)
    {
        if (dictionary.Count <= 0)
        {
            return null;
        }

        int index = Rand.Next(0, dictionary.Count);
        int position = 0;
        foreach (object? value in dictionary.Values)
        {
            if (position++ == index)
            {
                return value;
            }
        }

        return null;
    }

    public static IDictionary ForEach(this IDictionary dictionary, Action<DictionaryEntry>? action)
    {
        if (action is null)
        {
            return dictionary;
        }

        IDictionaryEnumerator walk = dictionary.GetEnumerator();
        using (walk as IDisposable)
        {
            while (walk.MoveNext())
            {
                action(walk.Entry);
            }
        }

        return dictionary;
    }

    public static IDictionary ForEach(this IDictionary dictionary, Func<DictionaryEntry, bool>? selector, Action<DictionaryEntry>? action)
    {
        if (selector is null || action is null)
        {
            return dictionary;
        }

        IDictionaryEnumerator walk = dictionary.GetEnumerator();
        using (walk as IDisposable)
        {
            while (walk.MoveNext())
            {
                DictionaryEntry entry = walk.Entry;
                if (selector(entry))
                {
                    action(entry);
                }
            }
        }

        return dictionary;
    }

    public static DictionaryEntry? Find(this IDictionary dictionary, Func<DictionaryEntry, bool>? selector)
    {
        if (selector is null)
        {
            return null;
        }

        IDictionaryEnumerator walk = dictionary.GetEnumerator();
        using (walk as IDisposable)
        {
            while (walk.MoveNext())
            {
                if (selector(walk.Entry))
                {
                    return walk.Entry;
                }
            }
        }

        return null;
    }

    public static Hashtable? FindAll(this IDictionary dictionary, Func<object, object?, bool>? selector)
    {
        if (selector is null)
        {
            return null;
        }

        var result = new Hashtable();
        foreach (object key in dictionary.Keys)
        {
            object? value = dictionary[key];
            if (selector(key, value))
            {
                result.Add(key, value);
            }
        }

        return result;
    }

    public static bool RemoveValue<TValue>(this IDictionary dictionary, TValue value)
    {
        object? match = null;
        foreach (object key in dictionary.Keys)
        {
            if (dictionary[key]!.Equals(value))
            {
                match = key;
                break;
            }
        }

        if (match is null)
        {
            return false;
        }

        dictionary.Remove(match);
        return true;
    }
}
