using Engine;
using Quv.Frame;

namespace Quv.Game;

/// <summary>Tutorial switches, score thresholds, the board and tray templates and the difficulty tables.</summary>
public class GameSetting : SettingBase<GameSetting>
{
    /// <summary>The tutorial runs at every start, also after it was completed.</summary>
    public bool ForceGuide = true;

    /// <summary>The tutorial runs at start for a player who has not completed it.</summary>
    public bool EnableGuide = true;

    /// <summary>Classic score from which going home is offered.</summary>
    public int AllowBackHomeScore = 1000;

    /// <summary>The board shakes when lines clear.</summary>
    public bool EnableShake;
    public SceneObject? SlotTemplate;
    public SceneObject? ShapeTemplate;
    public SceneObject? CollectItemTemplate;
    public SceneObject? CollectFlyItemTemplate;
    public BlockLogicUserRankConfig LogicUserRank = new();
}
