using System;
using System.Collections.Generic;
using Engine;
using Quv.Data.Persistent;

namespace Quv.Frame;

/// <summary>
/// One loaded configuration table: its rows in file order and by ID, and a saved level (1-based), so
/// the same table serves as an upgrade ladder whose current row is the one at the level. Tables are
/// made by <see cref="UpgradeManager"/>, which gives them their rows and calls <see cref="Init"/>.
/// </summary>
/// <remarks>
/// <see cref="Count"/>, <see cref="IsMaxLevel"/> and <see cref="CanUpgrade"/> are plain stored
/// values here; the typed table <see cref="UpgradeInfo{T}"/> computes them from its rows. A saved level
/// outside the table (a table shortened since, or an edited save) never fails a read: the row reads are
/// clamped to the table.
/// </remarks>
public abstract class UpgradeInfo
{
    public string PrefixKey = string.Empty;

    /// <summary>The key of the saved level: row class name + "_" + prefix.</summary>
    public string SaveKey = string.Empty;

    public List<UpgradeData> DataList = new();

    public Dictionary<int, UpgradeData> DataDic = new();

    protected UpgradeInfo(Type dataType)
    {
        DataType = dataType;
    }

    /// <summary>The row class of the table.</summary>
    public Type DataType { get; }

    /// <summary>The saved level, 1 for a table never upgraded; bound by <see cref="Init"/>.</summary>
    public sInt Level { get; private set; } = null!;

    public virtual int Count { get; protected set; }

    public virtual bool IsMaxLevel { get; set; }

    public virtual bool CanUpgrade { get; set; }

    /// <summary>The row at the saved level, clamped to the table; none for an empty table.</summary>
    public UpgradeData? Current => GetData(Level.Value - 1);

    /// <summary>The row with that ID; none when the table has no such row.</summary>
    public UpgradeData? this[int id] => DataDic.TryGetValue(id, out UpgradeData? row) ? row : null;

    /// <summary>
    /// Sets the prefix, indexes the rows by ID (a repeated ID keeps its first row, with a warning) and
    /// binds the saved level under <see cref="SaveKey"/>.
    /// </summary>
    public virtual void Init(string prefixKey)
    {
        PrefixKey = prefixKey;
        DataDic = new Dictionary<int, UpgradeData>(DataList.Count);
        foreach (UpgradeData row in DataList)
        {
            if (!DataDic.TryAdd(row.ID, row))
            {
                Log.Warning("The table " + DataType.Name + " (prefix \"" + prefixKey + "\") lists the ID " + row.ID + " twice; the first row keeps it.");
            }
        }

        SaveKey = DataType.Name + "_" + PrefixKey;
        Level = new sInt(SaveKey, 1);
    }

    /// <summary>
    /// Pays the current row (<see cref="UpgradeData.Upgrade"/>) and raises the level; false, and nothing
    /// paid, at the last level or when the row refuses.
    /// </summary>
    public virtual bool Upgrade()
    {
        if (IsMaxLevel || !CanUpgrade)
        {
            return false;
        }

        Current?.Upgrade();
        Level.Value = Level.Value + 1;
        return true;
    }

    /// <summary>Raises the level without the row's conditions or costs; false at the last level.</summary>
    public virtual bool ForceUpgrade()
    {
        if (IsMaxLevel)
        {
            return false;
        }

        Current?.ForceUpgrade();
        Level.Value = Level.Value + 1;
        return true;
    }

    /// <summary>The row at a 0-based index: the first row below 0, the last past the end, none for an empty table.</summary>
    public UpgradeData? GetData(int index)
    {
        if (DataList.Count == 0)
        {
            return null;
        }

        return DataList[Math.Clamp(index, 0, DataList.Count - 1)];
    }
}
