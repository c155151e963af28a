using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The palette, the collectible pictures and the shape catalogue. <see cref="Init"/> sorts the shapes
/// by cell count and lists every active orientation of every shape as one shared catalogue entry.
/// </summary>
public class BlockSetting : SettingBase<BlockSetting>
{
    /// <summary>The fewest palette colours the generator draws from (colours 0 to 6).</summary>
    public const int MinimumPaletteSize = 7;

    public List<BlockColorData> ColorPalette = new();
    public List<Sprite?> CollectionList = new();
    public List<BlockShapeConfig> ShapeList = new();

    /// <summary>Built: the shape catalogue, orientations of the sorted shapes in order.</summary>
    [NonSerialized]
    public List<BlockShapeData> ShapeDataList = new();

    /// <summary>Built: catalogue index of a shape to its orientations.</summary>
    [NonSerialized]
    public Dictionary<int, List<BlockShapeData>> ShapeDataDic = new();

    public override void Init()
    {
        base.Init();
        if (ColorPalette.Count < MinimumPaletteSize)
        {
            Log.Error("BlockSetting: ColorPalette has " + ColorPalette.Count + " colours; the shape generator draws colours 0 to " + (MinimumPaletteSize - 1) + " and needs at least " + MinimumPaletteSize);
        }

        foreach (BlockShapeConfig shape in ShapeList)
        {
            shape.Init();
        }

        ShapeList.SortAsc(static shape => shape.Count);
        ShapeDataList = new List<BlockShapeData>();
        ShapeDataDic = new Dictionary<int, List<BlockShapeData>>();
        for (int k = 0; k < ShapeList.Count; k++)
        {
            var orientations = new List<BlockShapeData>();
            ShapeDataDic[k] = orientations;
            foreach (BlockShapeData entry in ShapeList[k].ShapeDataList)
            {
                entry.ConfigIndex = k;
                ShapeDataList.Add(entry);
                orientations.Add(entry);
            }
        }
    }

    /// <summary>
    /// The catalogue index of the shape drawn exactly like <paramref name="config"/> (same active
    /// orientations, same matrices), or -1: how a preset tray shape finds its orientation list.
    /// </summary>
    public int GetConfigIndex(BlockShapeConfig config)
    {
        for (int k = 0; k < ShapeList.Count; k++)
        {
            if (ReferenceEquals(ShapeList[k], config) || SameOrientations(ShapeList[k], config))
            {
                return k;
            }
        }

        return -1;
    }

    /// <summary>
    /// A great-clear index (lines - 2, or the last voice on an emptied board) kept within the clear
    /// colour's multi-line effects and the praise voices; -1 when either list has nothing for it.
    /// </summary>
    public int ClampGreatClearIndex(int colorIndex, int index, int voiceCount)
    {
        if (index < 0 || colorIndex < 0 || colorIndex >= ColorPalette.Count)
        {
            return -1;
        }

        int limit = Math.Min(ColorPalette[colorIndex].MatchLineFx.Count, voiceCount);
        return limit == 0 ? -1 : Math.Min(index, limit - 1);
    }

    private static bool SameOrientations(BlockShapeConfig a, BlockShapeConfig b)
    {
        if (a.ShapeMatrixList.Count != b.ShapeMatrixList.Count || a.ShapeMatrixList.Count == 0)
        {
            return false;
        }

        for (int k = 0; k < a.ShapeMatrixList.Count; k++)
        {
            int[,] left = a.ShapeMatrixList[k];
            int[,] right = b.ShapeMatrixList[k];
            for (int i = 0; i < Brimlo.ShapeSize; i++)
            {
                for (int j = 0; j < Brimlo.ShapeSize; j++)
                {
                    if ((left[i, j] >= 0) != (right[i, j] >= 0))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }
}
