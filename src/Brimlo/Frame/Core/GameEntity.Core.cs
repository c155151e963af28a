namespace Quv.Frame;

// The accessors of the managers and of the game state they keep name them, so they live beside them.
public abstract partial class GameEntity
{
    public GameManager? Game => GameManager.Ins;

    public GameState? State => Game?.State;

    public bool IsGaming => Game is not null && Game.GamePhase == GamePhaseType.Gaming;

    public SaveManager? Save => SaveManager.Ins;

    public LevelManager? Level => LevelManager.Ins;

    public LayerSetting? Layer => LayerSetting.Ins;
}
