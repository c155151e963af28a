using Engine;
using Engine.Rendering;
using Quv.Data.Json;

namespace Quv.Game;

/// <summary>
/// One cell of the board or of a shape: its board position (-1 in shape cells), its block colour and
/// its collectible mark, -1 meaning none. Board cell views hold these records themselves, so a view
/// writes the rules model directly.
/// </summary>
public class BlockSlotData
{
    public int X = -1;
    public int Y = -1;
    public int ColorIndex = -1;
    public int CollectionIndex = -1;

    public BlockSlotData()
    {
    }

    public BlockSlotData(int x, int y, int colorIndex = -1, int collectionIndex = -1)
    {
        X = x;
        Y = y;
        ColorIndex = colorIndex;
        CollectionIndex = collectionIndex;
    }

    /// <summary>No block and no collectible.</summary>
    [JsonIgnore]
    public bool IsEmpty => ColorIndex < 0 && CollectionIndex < 0;

    [JsonIgnore]
    public bool IsFull => !IsEmpty;

    [JsonIgnore]
    public bool ExistColor => ColorIndex >= 0;

    [JsonIgnore]
    public bool ExistCollection => CollectionIndex >= 0;

    [JsonIgnore]
    public Vector2 Pos => new(X, Y);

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

    public void Clear()
    {
        ColorIndex = -1;
        CollectionIndex = -1;
    }

    public void SetColor(int colorIndex)
    {
        ColorIndex = colorIndex;
        CollectionIndex = -1;
    }

    public void SetIndex(int colorIndex, int collectionIndex)
    {
        ColorIndex = colorIndex;
        CollectionIndex = collectionIndex;
    }

    /// <summary>Marks the cell; a colourless cell takes colour 0 so that a collectible always sits on a block.</summary>
    public void SetCollection(int collectionIndex)
    {
        CollectionIndex = collectionIndex;
        if (collectionIndex >= 0 && ColorIndex < 0)
        {
            ColorIndex = 0;
        }
    }

    /// <summary>Copies colour and collectible; the position stays.</summary>
    public void Copy(BlockSlotData data)
    {
        ColorIndex = data.ColorIndex;
        CollectionIndex = data.CollectionIndex;
    }
}
