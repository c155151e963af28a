using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Quv.Data.Json;
using Quv.Data.Persistent;

namespace Quv.Frame;

/// <summary>
/// One saved record per index (one per level, one per ground block), stored whole as JSON under the
/// record class name + "_" + index and cached per class for the process.
/// </summary>
/// <typeparam name="TInfo">The concrete record class itself.</typeparam>
/// <remarks>
/// A record read from the store is used as stored: <see cref="Init"/> and <see cref="SetDefaultValue"/>
/// run only for a new one. <see cref="Save"/> flushes the store, so whatever the caller wrote through
/// just before (coins paid for the record, say) becomes durable in the same flush. A stored record
/// that does not read is kept aside by the store and a new record takes its place. Main thread only.
/// </remarks>
[Serializable]
public abstract class SaveInfoList<TInfo>
    where TInfo : SaveInfoList<TInfo>, new()
{
    public string SaveKey = string.Empty;

    public int Index;

    static SaveInfoList() => EngineReset.Register(static () => InfoDic.Clear());

    /// <summary>The records of this class read or created so far, by index.</summary>
    [JsonIgnore]
    public static Dictionary<int, TInfo> InfoDic { get; } = new();

    /// <summary>The record of the index before; none for the first.</summary>
    [JsonIgnore]
    public virtual TInfo? PreviousInfo => Index <= 0 ? null : GetInfo(Index - 1);

    /// <summary>The record of the index after (created when there is none yet).</summary>
    [JsonIgnore]
    public virtual TInfo NextInfo => GetInfo(Index + 1);

    public static string GetSaveKey(int index) => typeof(TInfo).Name + "_" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The cached record, else the stored one, else a new record with its defaults; cached in every case.</summary>
    public static TInfo GetInfo(int index)
    {
        if (InfoDic.TryGetValue(index, out TInfo? cached))
        {
            return cached;
        }

        TInfo? info = SaveData.GetObject<TInfo?>(GetSaveKey(index), null);
        if (info is null)
        {
            info = new TInfo();
            info.Init(index);
            info.SetDefaultValue();
        }

        InfoDic[index] = info;
        return info;
    }

    /// <summary>Saves every cached record of the class, then flushes once more.</summary>
    public static void SaveAll()
    {
        foreach (TInfo info in InfoDic.Values)
        {
            info.Save();
        }

        SaveData.Save();
    }

    /// <summary>Binds a new record to its index and key.</summary>
    public virtual void Init(int index)
    {
        Index = index;
        SaveKey = GetSaveKey(index);
    }

    /// <summary>Hook for the starting values of a new record.</summary>
    public virtual void SetDefaultValue()
    {
    }

    /// <summary>Stores the record under its key (rebuilt from the index when empty) and flushes the store.</summary>
    public virtual void Save()
    {
        if (string.IsNullOrEmpty(SaveKey))
        {
            SaveKey = GetSaveKey(Index);
        }

        SaveData.SetObject(SaveKey, (TInfo)this);
        SaveData.Save();
    }
}
