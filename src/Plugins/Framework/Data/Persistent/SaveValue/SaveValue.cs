using System;
using System.Collections.Generic;

namespace Quv.Data.Persistent;

/// <summary>The key of a persistent typed value.</summary>
public abstract class SaveValue
{
    // Each closed SaveValue<T> keeps its own tables; they add their reset here when first used.
    private static readonly List<Action> TableResets = new();

    protected SaveValue(string key) => Key = key;

    public string Key { get; set; }

    internal static void RegisterTableReset(Action reset) => TableResets.Add(reset);

    internal static void ResetAllForTests()
    {
        foreach (Action reset in TableResets)
        {
            reset();
        }
    }
}
