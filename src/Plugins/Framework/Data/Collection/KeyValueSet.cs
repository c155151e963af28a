using Quv.Data.Json;

namespace Quv.Data;

/// <summary>String keys and values, built from JSON text; objects are stored as their compact JSON text.</summary>
public class KeyValueSet : KeyValueSet<string, string>
{
    public KeyValueSet()
    {
    }

    /// <summary>Empty for null or empty text; otherwise the text read as a dictionary (the mapper's errors propagate).</summary>
    public KeyValueSet(string? str)
    {
        if (!string.IsNullOrEmpty(str))
        {
            Dic = JsonMapper.ToObject<System.Collections.Generic.Dictionary<string, string>>(str);
        }
    }

    public void SetObject<T>(string key, T value) => this[key] = JsonMapper.ToJson(value!, false);

    /// <summary>A missing key is first added with a null text, which the mapper then rejects.</summary>
    public T GetObject<T>(string key) => JsonMapper.ToObject<T>(Get(key));
}
