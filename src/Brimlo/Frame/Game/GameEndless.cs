namespace Quv.Frame;

/// <summary>The template's endless phase; the block game enters it never and it does nothing.</summary>
public class GameEndless : GamePhaseHandler
{
    public override GamePhaseType Type => GamePhaseType.Endless;
}
