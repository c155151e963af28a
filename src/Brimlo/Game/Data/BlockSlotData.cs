using Engine;
using Quv.Data.Json;

namespace Quv.Game;

/// <summary>
/// One cell of the board or of a shape: its board position (-1 in shape cells), its block colour and
/// its collectible mark, -1 meaning none. Board cell views hold these records themselves, so a view
/// writes the rules model directly.
/// </summary>
/// <remarks>
/// A board cell tells its board of every change of colour or collectible, so the board's bit masks
/// stay true whoever writes the cell (the rules, a cell view, a prop, a restore). Its position on the
/// board is where its board holds it, not <see cref="X"/> and <see cref="Y"/>.
/// </remarks>
public partial class BlockSlotData
{
    private int _colorIndex = -1;
    private int _collectionIndex = -1;
    private BlockMapData? _board;
    private int _bit;

    public BlockSlotData()
    {
    }

    public BlockSlotData(int x, int y, int colorIndex = -1, int collectionIndex = -1)
    {
        X = x;
        Y = y;
        _colorIndex = colorIndex;
        _collectionIndex = collectionIndex;
    }

    public int X { get; set; } = -1;

    public int Y { get; set; } = -1;

    public int ColorIndex
    {
        get => _colorIndex;
        set
        {
            _colorIndex = value;
            _board?.Refresh(_bit, this);
        }
    }

    public int CollectionIndex
    {
        get => _collectionIndex;
        set
        {
            _collectionIndex = value;
            _board?.Refresh(_bit, this);
        }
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

    public void Clear() => Set(-1, -1);

    public void SetColor(int colorIndex) => Set(colorIndex, -1);

    public void SetIndex(int colorIndex, int collectionIndex) => Set(colorIndex, collectionIndex);

    /// <summary>Marks the cell; a colourless cell takes colour 0 so that a collectible always sits on a block.</summary>
    public void SetCollection(int collectionIndex)
        => Set(collectionIndex >= 0 && _colorIndex < 0 ? 0 : _colorIndex, collectionIndex);

    /// <summary>Copies colour and collectible; the position stays.</summary>
    public void Copy(BlockSlotData data) => Set(data._colorIndex, data._collectionIndex);

    /// <summary>Makes the cell one of <paramref name="board"/>'s, at bit x * 8 + y of its masks; null frees it.</summary>
    internal void Attach(BlockMapData? board, int bit)
    {
        _board = board;
        _bit = bit;
    }

    /// <summary>The board that holds the cell, as it was told.</summary>
    internal BlockMapData? Board => _board;

    private void Set(int colorIndex, int collectionIndex)
    {
        _colorIndex = colorIndex;
        _collectionIndex = collectionIndex;
        _board?.Refresh(_bit, this);
    }
}
