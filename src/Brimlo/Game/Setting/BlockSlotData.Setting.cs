using Engine.Rendering;
using Quv.Data.Json;

namespace Quv.Game;

// A cell's pictures come from the block settings' palette and collectible list, so they are read here,
// above the records.
public partial class BlockSlotData
{
    /// <summary>The block picture of the cell's colour; null without a colour or a loaded palette.</summary>
    [JsonIgnore]
    public Sprite? ColorIcon
    {
        get
        {
            var palette = BlockSetting.Ins?.ColorPalette;
            return palette is not null && ColorIndex >= 0 && ColorIndex < palette.Count ? palette[ColorIndex].Icon : null;
        }
    }

    /// <summary>The picture of the cell's collectible; null without one.</summary>
    [JsonIgnore]
    public Sprite? CollectionIcon
    {
        get
        {
            var pictures = BlockSetting.Ins?.CollectionList;
            return pictures is not null && CollectionIndex >= 0 && CollectionIndex < pictures.Count ? pictures[CollectionIndex] : null;
        }
    }
}
