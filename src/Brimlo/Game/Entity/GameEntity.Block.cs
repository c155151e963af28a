using Quv.Game;

namespace Quv.Frame;

// The block game's accessors name its board, tray and records, so they live beside the board.
public abstract partial class GameEntity
{
    /// <summary>The board view of the game screen.</summary>
    public BlockMap? CurrentMap => BlockMap.Ins;

    /// <summary>The shape tray of the game screen.</summary>
    public BlockSelectArea? SelectArea => BlockSelectArea.Current;

    public BlockMapData CurrentMapData => Brimlo.Map;

    public BlockStepData CurrentStepData => Brimlo.Step;
}
