using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Quv.Game;

/// <summary>One board: its starting cells, mode, target, difficulty table and preset tray.</summary>
[Serializable]
public class BlockMapConfig : BaseConfig
{
    [JsonConverter(typeof(BoardJsonConverter))]
    public BlockSlotData[,] Slot = BoardJsonConverter.Empty();
    public BlockGameMode GameMode;
    public BlockTargetMode TargetMode;

    /// <summary>A tutorial board: the tray shows only its presets and never generates.</summary>
    public bool IsGuide;

    /// <summary>The generator's table on this board when it is an adventure board.</summary>
    public BlockLogicConfig Logic = new();
    public int TargetScore;
    public List<BlockTargetCollectData> TargetCollect = new();
    public bool EnableProp;

    [JsonIgnore]
    public Dictionary<int, BlockTargetCollectData> TargetCollectDic = new();

    /// <summary>The preset tray, at most 3 entries.</summary>
    public List<BlockMapSelectShapeData?> SelectShape = new();

    /// <summary>Indexes the targets by collectible; a repeated index is a configuration fault.</summary>
    public void Init()
    {
        TargetCollectDic = new Dictionary<int, BlockTargetCollectData>();
        foreach (BlockTargetCollectData target in TargetCollect)
        {
            TargetCollectDic.Add(target.Index, target);
        }

        foreach (BlockMapSelectShapeData? preset in SelectShape)
        {
            preset?.ShapeConfig.Init();
        }
    }
}
