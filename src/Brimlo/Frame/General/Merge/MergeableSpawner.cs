using System.Globalization;
using Engine;
using Quv.Extension;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>Spawns the item of a merge level, for the merge cells and the merge board alike.</summary>
internal static class MergeableSpawner
{
    /// <summary>
    /// A copy of the template of the row at <paramref name="index"/> (the last row past the end), from the
    /// pool "Game" under the current level at its origin, with its <see cref="MergeableItem{TItem, TData}.Data"/>
    /// set but not yet initialised; none, with an error logged by <paramref name="spawner"/>, when there is
    /// no template or no pool.
    /// </summary>
    public static TItem? Spawn<TItem, TData>(GameEntity spawner, int index)
        where TItem : MergeableItem<TItem, TData>
        where TData : MergeableData<TItem>
    {
        TData? row = UpgradeManager.GetData<TData>(index);
        TItem? template = row?.Template;
        if (row is null || template.IsMissing())
        {
            spawner.Error("the merge table " + typeof(TData).Name + " has no item template for level " + (index + 1).ToString(CultureInfo.InvariantCulture));
            return null;
        }

        EntityPool? pool = spawner.GamePool;
        if (pool is null)
        {
            spawner.Error("no pool \"Game\" to spawn merged items from");
            return null;
        }

        TItem merged = pool.Spawn(template!, spawner.Level?.LevelTrans, Vector3.Zero);
        merged.Data = row;
        return merged;
    }
}
