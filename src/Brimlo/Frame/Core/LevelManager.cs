using Engine;

namespace Quv.Frame;

/// <summary>Advances the adventure level after a win.</summary>
public partial class LevelManager : GameEntity<LevelManager>
{
    /// <summary>A scene object of the template's levels; the block game sets none.</summary>
    public SceneObject? Background { get; set; }

    /// <summary>
    /// The transform of the template's current level, none without one: what is placed under the level
    /// from folders below the level's own (merged items) takes it from here, so those folders need not
    /// know the level's classes.
    /// </summary>
    public Transform? LevelTrans => _level.IsAlive() ? _level!.Trans : null;

    /// <summary>Clears the mode's game in progress and moves to the next level of the theme, staying on the last one.</summary>
    public virtual void NextLevel()
    {
        GameManager.Hosted?.ClearModeSave();
        AdvanceLevelIndex();
    }

    /// <summary>The level part of <see cref="NextLevel"/>: the next level of the theme, staying on the last one; no save is cleared.</summary>
    public void AdvanceLevelIndex()
    {
        SaveManager? save = Save;
        if (save is null)
        {
            return;
        }

        save.LevelIndex.Value = save.LevelIndex.Value + 1;
        int count = GameManager.Hosted?.LevelCount ?? save.LevelIndex.Value;
        if (save.LevelIndex.Value > count)
        {
            save.LevelIndex.Value = count;
        }
    }
}
