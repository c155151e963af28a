using System;
using System.Collections.Generic;
using Quv.Extension;

namespace Quv.Data.Persistent;

/// <summary>
/// A value bound to one key of the store (value path, default module). Reads answer from memory and go
/// to the store only on the first read and the first read after each of this instance's own writes;
/// every write goes to the store at once, without flushing, and calls the key's change callback.
/// </summary>
/// <remarks>
/// The change callback belongs to the key (per <typeparamref name="T"/>), not to the instance: every
/// instance of the same type and key shares it. Main thread only.
/// </remarks>
public abstract class SaveValue<T> : SaveValue
{
    private static readonly Action<T> DoNothing = static _ => { };

    private T _defaultValue;
    private T _currentValue = default!;
    private bool _needUpdateValue;

    static SaveValue() => RegisterTableReset(static () =>
    {
        ParamDic.Clear();
        OnChangeValueDic.Clear();
    });

    protected SaveValue(string key, T defaultValue)
        : base(key)
    {
        _needUpdateValue = true;
        _defaultValue = defaultValue;
        ParamDic.AddOrReplace(Key, this);
        if (!OnChangeValueDic.ContainsKey(Key))
        {
            OnChangeValueDic.Add(Key, DoNothing);
        }
    }

    /// <summary>The instance most recently constructed for each key.</summary>
    public static Dictionary<string, SaveValue<T>> ParamDic { get; } = new(StringComparer.Ordinal);

    /// <summary>The change callback of each key.</summary>
    public static Dictionary<string, Action<T>?> OnChangeValueDic { get; } = new(StringComparer.Ordinal);

    public T Value
    {
        get
        {
            if (!_needUpdateValue)
            {
                return _currentValue;
            }

            T value = SaveData.GetValue(SaveModule, Key, _defaultValue);
            _currentValue = value;
            _needUpdateValue = false;
            return value;
        }

        set
        {
            SaveData.SetValue(SaveModule, Key, value);

            // Not cached: the next read fetches what the store made of the value (its text round trip).
            _needUpdateValue = true;
            OnChangeValueDic.GetOrAdd(Key, DoNothing)?.Invoke(value);
        }
    }

    /// <summary>The change callback of this instance's key; setting it replaces the callback for every instance of the key.</summary>
    public Action<T>? OnChangeValue
    {
        get => GetCallback(Key);
        set
        {
            OnChangeValueDic.GetOrAdd(Key, DoNothing);
            OnChangeValueDic[Key] = value;
        }
    }

    protected static string SaveModule => SaveData.DefaultModuleName;

    /// <summary>What a read answers while the key is absent.</summary>
    protected T DefaultValue => _defaultValue;

    public static Action<T>? GetCallback(string key) => OnChangeValueDic.GetOrAdd(key, DoNothing);

    public override string ToString() => Value?.ToString() ?? string.Empty;
}
