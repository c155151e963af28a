using System.Collections.Generic;

namespace Quv.Game;

/// <summary>The board of a game: its mode, target and 8 x 8 cells ([x, y], cell [x, y] knowing its x and y).</summary>
public class BlockMapData
{
    public BlockGameMode GameMode;
    public BlockTargetMode TargetMode;
    public int TargetScore;
    public bool EnableProp;
    public BlockSlotData[,] Slot = new BlockSlotData[Brimlo.MapSize, Brimlo.MapSize];
    public List<BlockTargetCollectData> TargetCollect = new();

    /// <summary>Takes mode, target and cells from a board configuration; the cells are new records.</summary>
    public void Copy(BlockMapConfig config)
    {
        GameMode = config.GameMode;
        TargetMode = config.TargetMode;
        TargetScore = config.TargetScore;
        EnableProp = config.EnableProp;
        TargetCollect = new List<BlockTargetCollectData>();
        if (config.TargetCollect is not null)
        {
            foreach (BlockTargetCollectData target in config.TargetCollect)
            {
                TargetCollect.Add(new BlockTargetCollectData(target.Index, target.Count));
            }
        }

        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                BlockSlotData? source = config.Slot?[x, y];
                Slot[x, y] = new BlockSlotData(x, y, source?.ColorIndex ?? -1, source?.CollectionIndex ?? -1);
            }
        }
    }
}
