namespace Quv.Frame;

// The template's current level lives beside the level, so the managers need not know the level's folder.
public partial class LevelManager
{
    /// <summary>The template's current level; none in the block game.</summary>
    public new Level? Level { get; set; }
}
