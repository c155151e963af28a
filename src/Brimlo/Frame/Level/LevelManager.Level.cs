namespace Quv.Frame;

// The template's current level lives beside the level, so the managers need not know the level's
// folder; it is kept as its entity base for the same reason (a field's type counts for the class's
// own file).
public partial class LevelManager
{
    private GameEntity? _level;

    /// <summary>The template's current level; none in the block game.</summary>
    public new Level? Level
    {
        get => _level as Level;
        set => _level = value;
    }
}
