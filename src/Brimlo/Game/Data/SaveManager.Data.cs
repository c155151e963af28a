using Quv.Game;

namespace Quv.Frame;

// The saved-game object's class is the block game's, so its typed accessors live beside it.
public partial class SaveManager
{
    /// <summary>The saved-game object stored whole under "SaveSlotData".</summary>
    public SaveSlotData? Data
    {
        get => _data as SaveSlotData;
        set => _data = value;
    }

    /// <summary>The score of the last finished game, 0 without one.</summary>
    public int LastScore => Data is { RecordList.Count: > 0 } data ? data.RecordList[^1].Score : 0;
}
