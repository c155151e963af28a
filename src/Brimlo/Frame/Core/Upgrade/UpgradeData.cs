using System;
using Quv.Data.Json;

namespace Quv.Frame;

/// <summary>
/// One row of a configuration table: a level of an upgrade ladder, a ground block's cost, a merge
/// level. Row classes add public fields; a table's header names the fields it fills, so a column the
/// header leaves out keeps its default.
/// </summary>
/// <remarks>
/// A row class needs a parameterless constructor: the loader makes one instance per line.
/// <see cref="PrefixKey"/> is set by the loader after the cells, so a cell cannot choose it.
/// </remarks>
[Serializable]
public abstract class UpgradeData
{
    /// <summary>1 for the first row; unique within a table.</summary>
    public int ID;

    /// <summary>The row's main number; what it means is up to the row class.</summary>
    public float Value;

    public string? Description;

    /// <summary>The prefix of the table the row was loaded from (empty for the plain table).</summary>
    public string PrefixKey = string.Empty;

    /// <summary><see cref="ID"/> − 1, the row's place in a table written in ID order.</summary>
    [JsonIgnore]
    public int Index => ID - 1;

    /// <summary><see cref="Value"/> rounded to the nearest integer, halves to the even neighbour.</summary>
    [JsonIgnore]
    public int IntValue => (int)MathF.Round(Value, MidpointRounding.ToEven);

    /// <summary>Whether this is the last row of its own table (loaded on demand, under the row's own prefix); true when that table cannot be loaded.</summary>
    [JsonIgnore]
    public bool IsMaxLevel => ID >= (UpgradeManager.GetInfo(GetType(), PrefixKey)?.Count ?? 0);

    /// <summary>Whether the row allows its table to move past it; a plain row always does.</summary>
    public virtual bool CanUpgrade() => true;

    /// <summary>What moving past the row costs; a plain row costs nothing.</summary>
    public virtual void Upgrade()
    {
    }

    /// <summary>Moving past the row without its conditions; pays nothing.</summary>
    public virtual void ForceUpgrade()
    {
    }
}
