namespace Quv.Frame;

/// <summary>One state of the game's phase machine: a component on the game manager's handler object answering one phase.</summary>
public abstract class GamePhaseHandler : GameEntity<GamePhaseHandler>
{
    public abstract GamePhaseType Type { get; }

    /// <summary>The work of the transition into this phase.</summary>
    public virtual void Enter(params object[] args)
    {
    }

    /// <summary>Each frame while this phase is current.</summary>
    public virtual void UpdateImpl()
    {
    }

    public virtual void Exit()
    {
    }
}
