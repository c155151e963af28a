using Engine;

namespace Quv.Frame;

/// <summary>
/// Base of the template player's components, one per concern on the player's scene object. Each one
/// knows its siblings directly (wired when created; none when the object lacks that kind) and holds
/// them in its sibling map in this order: player, control, move, buff, state, attack, AI, health,
/// render, effects.
/// </summary>
public abstract class PlayerBase : ComponentBase<PlayerBase>
{
    [GetComponent]
    public Player? Self;

    [GetComponent]
    public PlayerControl? Control;

    [GetComponent]
    public PlayerMove? Move;

    [GetComponent]
    public PlayerBuff? Buff;

    /// <summary>The player's state values (hides the game-state accessor of the entity base).</summary>
    [GetComponent]
    public new PlayerState? State;

    [GetComponent]
    public PlayerAttack? Attack;

    [GetComponent]
    public PlayerAI? AI;

    [GetComponent]
    public PlayerHealth? Health;

    [GetComponent]
    public PlayerRender? Render;

    [GetComponent]
    public PlayerFx? Fx;

    public int Index => State?.Index ?? 0;

    /// <summary>Whether this is the human player.</summary>
    public bool IsPlayer => State?.IsPlayer ?? false;

    public bool IsAI => !IsPlayer;

    public bool IsAlive => State is { Hp: > 0 };

    public bool IsDie => !IsAlive;

    /// <summary>0 for the human player, 1 for the others.</summary>
    public int Group => IsPlayer ? 0 : 1;

    /// <summary>The world position of the model's parent (<see cref="GameEntity.RendererTrans"/>).</summary>
    public Vector3 RenderPosition
    {
        get => (RendererTrans ?? Trans).Position;
        set => (RendererTrans ?? Trans).Position = value;
    }
}
