using System.Collections.Generic;

namespace Quv.Game;

// A board record made from a board configuration: the configurations build on the records, so what
// turns one into the other lives with them.
public partial class BlockMapData
{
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

        Release();
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                BlockSlotData? source = config.Slot?[x, y];
                Slot[x, y] = new BlockSlotData(x, y, source?.ColorIndex ?? -1, source?.CollectionIndex ?? -1);
            }
        }

        Track();
    }
}
