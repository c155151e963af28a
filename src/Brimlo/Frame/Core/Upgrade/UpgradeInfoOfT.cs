using System;
using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>
/// The typed table: the level ladder computed from the rows, and typed row reads. A table of N rows
/// allows N − 1 upgrades from the first level; at the last level <see cref="Current"/> is the last row.
/// </summary>
public class UpgradeInfo<T> : UpgradeInfo
    where T : UpgradeData
{
    public UpgradeInfo()
        : base(typeof(T))
    {
    }

    public override int Count => DataList.Count;

    public override bool IsMaxLevel => Level.Value >= Count;

    /// <summary>Below the last level, and the current row allows it (a cost row: the currencies cover it).</summary>
    public override bool CanUpgrade => Level.Value < Count && Current is { } current && current.CanUpgrade();

    /// <summary>The row at the saved level, lowered to the last row beyond the table.</summary>
    public new T? Current => (T?)base.Current;

    /// <summary>The row after <see cref="Current"/>; none when that is the last row.</summary>
    public T? Next
    {
        get
        {
            if (DataList.Count == 0)
            {
                return null;
            }

            int next = Math.Clamp(Level.Value - 1, 0, DataList.Count - 1) + 1;
            return next < DataList.Count ? (T)DataList[next] : null;
        }
    }

    /// <summary>The row with that ID, as the untyped indexer; none when there is none.</summary>
    public new T? this[int id] => (T?)base[id];

    /// <summary>The row at a 0-based index, clamped to the table; none for an empty table.</summary>
    public new T? GetData(int index) => (T?)base.GetData(index);

    /// <summary>The first row in file order that passes; none when none does.</summary>
    public T? GetData(Predicate<T> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        foreach (UpgradeData row in DataList)
        {
            if (predicate((T)row))
            {
                return (T)row;
            }
        }

        return null;
    }

    /// <summary>A new list of the rows that pass, in file order (every row for a none predicate).</summary>
    public List<T> GetDataList(Predicate<T>? predicate = null)
    {
        var rows = new List<T>(DataList.Count);
        foreach (UpgradeData row in DataList)
        {
            if (predicate is null || predicate((T)row))
            {
                rows.Add((T)row);
            }
        }

        return rows;
    }
}
