namespace Quv.Frame;

/// <summary>A game is being played.</summary>
public class GamePlay : GamePhaseHandler
{
    private bool _isOver;

    public override GamePhaseType Type => GamePhaseType.Gaming;

    public bool IsOver => _isOver;

    public override void Enter(params object[] args) => _isOver = false;

    /// <summary>Kept for the template; nothing in the block game asks for it.</summary>
    public int CheckGameResult() => -1;
}
