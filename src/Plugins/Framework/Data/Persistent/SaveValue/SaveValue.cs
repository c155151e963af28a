using System;

namespace Quv.Data.Persistent;

/// <summary>The key of a persistent typed value.</summary>
public abstract class SaveValue
{
    protected SaveValue(string key) => Key = key;

    public string Key { get; set; }

    // Each closed SaveValue<T> keeps its own tables; they hand their reset to the facade when first used,
    // so a reset of the save data clears them.
    internal static void RegisterTableReset(Action reset) => SaveData.AddResetForTests(reset);
}
