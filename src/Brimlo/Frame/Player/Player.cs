using Engine;

namespace Quv.Frame;

/// <summary>
/// The template player itself. <see cref="Init"/> starts a round: every component resets (no movement
/// and no input until <see cref="PlayerMove.EnableMove"/>, buffs ended), the model of the current
/// rank and avatar is put on, "Idle" plays and the player stands at the world origin facing +z.
/// The game's player starts again the same way when the avatar store selects another avatar.
/// </summary>
public class Player : PlayerBase, IGameEffectTarget
{
    /// <summary>Effect bundles spawn the player's particles on its model, which places them under the model's own transform.</summary>
    GameEntity? IGameEffectTarget.EffectEntity => Render;

    /// <summary>The entry of the player's current rank in <see cref="PlayerSetting.PlayerDatas"/>.</summary>
    public PlayerData? Data;

    /// <summary>
    /// Initialises every component again, then wears the model of the rank of the (reset) point for
    /// the selected avatar, so a newly chosen avatar shows at once, without a change effect.
    /// </summary>
    public virtual void Init()
    {
        InitAllComponent();
        Render?.RefreshRender(State?.Point ?? 0);
        Play("Idle", true);
        Position = Vector3.Zero;
        Forward = Vector3.Forward;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        AvatarSetting.SelectionChanged += OnAvatarSelected;
    }

    protected override void OnDeactivated()
    {
        AvatarSetting.SelectionChanged -= OnAvatarSelected;
        base.OnDeactivated();
    }

    public virtual void Win()
    {
    }

    public virtual void Lose()
    {
    }

    public virtual void Die()
    {
    }

    /// <summary>The round is over with a win.</summary>
    public virtual void Stop()
    {
    }

    // A store selection dresses the game's player only, not the others of the level.
    private void OnAvatarSelected()
    {
        if (ReferenceEquals(Game?.Player, this))
        {
            Init();
        }
    }
}
