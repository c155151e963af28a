using System.Collections.Generic;
using Quv.Data.Json;
using Quv.Extension;

namespace Quv.Data;

/// <summary>A dictionary whose reads add missing keys, with typed conversions and a readable JSON text.</summary>
public class KeyValueSet<TKey, TValue>
    where TKey : notnull
{
    public Dictionary<TKey, TValue> Dic = new();

    /// <summary>Reading a missing key stores <paramref name="defaultValue"/> under it; setting ignores the default.</summary>
    public TValue this[TKey key, TValue defaultValue = default!]
    {
        get => Dic.GetOrAdd(key, defaultValue);
        set => Dic.AddOrReplace(key, value);
    }

    public TValue Get(TKey key, TValue defaultValue = default!) => this[key, defaultValue];

    /// <summary>The stored value converted to T; a value that does not convert is logged and gives T's default.</summary>
    public T Get<T>(TKey key) => Get(key).CastType<T>();

    public TValue Set(TKey key, TValue value)
    {
        this[key] = value;
        return value;
    }

    public T Set<T>(TKey key, object? value)
    {
        this[key] = value.CastType<TValue>();
        return value.CastType<T>();
    }

    public void Clear() => Dic.Clear();

    public string ToJson() => JsonUtil.Format(JsonMapper.ToJson(Dic, false));

    public override string ToString() => ToJson();
}
