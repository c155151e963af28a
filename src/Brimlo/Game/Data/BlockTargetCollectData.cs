namespace Quv.Game;

/// <summary>A designer's collect target: collect <see cref="Count"/> cells marked with collectible <see cref="Index"/>.</summary>
public class BlockTargetCollectData
{
    public int Index;
    public int Count;

    public BlockTargetCollectData()
    {
    }

    public BlockTargetCollectData(int index, int count)
    {
        Index = index;
        Count = count;
    }
}
