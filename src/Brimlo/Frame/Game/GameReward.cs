namespace Quv.Frame;

/// <summary>The template's reward phase; the block game enters it never and it does nothing.</summary>
public class GameReward : GamePhaseHandler
{
    public override GamePhaseType Type => GamePhaseType.Reward;
}
