using Engine;

namespace Quv.Frame;

/// <summary>
/// The player's values for a round: index and kind, health, points and rank, the movement and input
/// switches, invincibility and the speed multiplier. The level sets <see cref="Index"/> and
/// <see cref="IsPlayer"/> before <see cref="Player.Init"/>; everything else resets there.
/// </summary>
/// <remarks>
/// A bounce stops the player by holding the speed multiplier aside (<see cref="HoldSpeed"/>) and
/// giving it back afterwards (<see cref="ReleaseSpeed"/>). Speed changes made meanwhile through
/// <see cref="ShiftSpeed"/>, such as a speed buff starting or ending, apply to the held value, so the
/// bounce neither wipes out a running buff nor brings back one that ended.
/// </remarks>
public class PlayerState : PlayerBase
{
    public new int Index;

    /// <summary>The human player (the one input drives).</summary>
    public new bool IsPlayer;
    public int Hp;
    public int Point;

    /// <summary>The index of the current entry of <see cref="PlayerSetting.PlayerDatas"/>; −1 before the first model.</summary>
    public int Rank;

    /// <summary>Whether the point has changed since the round began (a rank change then plays its effect).</summary>
    public bool PointChanged;
    public bool EnableMove;
    public bool EnableInput;
    public bool AutoMove;
    public bool KeepDirection;
    public bool LimitTurnRange;
    public Vector2 TurnRange;
    public bool IsInvincible;

    /// <summary>Factor of the move speed: 1 normally, 0 while a bounce holds the player.</summary>
    public float SpeedMultiply = 1f;
    public float EndlessRewardRate = 1f;

    private decimal _cacheCoin;
    private bool _speedHeld;
    private float _heldSpeedMultiply;

    /// <summary>Whether a bounce is holding the speed multiplier aside.</summary>
    public bool IsSpeedHeld => _speedHeld;

    /// <summary>The coins noted when the round began.</summary>
    public decimal CacheCoin => _cacheCoin;

    /// <summary>Resets the round's values (health full, no points, no rank, nothing enabled, speed 1) and notes the coins.</summary>
    public override void InitComponent()
    {
        Hp = Health?.MaxHp ?? 0;
        Point = 0;
        Rank = -1;
        PointChanged = false;
        EnableMove = false;
        EnableInput = false;
        AutoMove = false;
        KeepDirection = false;
        LimitTurnRange = false;
        IsInvincible = false;
        SpeedMultiply = 1f;
        EndlessRewardRate = 1f;
        _speedHeld = false;
        _heldSpeedMultiply = 0f;
        CacheSave();
    }

    /// <summary>Adds <paramref name="diff"/> to the point (never below 0) and shows the model of its rank.</summary>
    public void ChangePoint(int diff)
    {
        PointChanged = true;
        Point = System.Math.Max(0, Point + diff);
        Render?.RefreshRender(Point);
    }

    /// <summary>Notes the saved coins.</summary>
    public void CacheSave() => _cacheCoin = Save?.Coin.Value ?? 0m;

    /// <summary>Writes the noted coins back to the save (undoing what the round earned or spent).</summary>
    public void RestoreSave()
    {
        if (Save is { } save)
        {
            save.Coin.Value = _cacheCoin;
        }
    }

    /// <summary>Stops the player: the multiplier is set aside (once) and reads 0 until <see cref="ReleaseSpeed"/>.</summary>
    public void HoldSpeed()
    {
        if (!_speedHeld)
        {
            _heldSpeedMultiply = SpeedMultiply;
            _speedHeld = true;
        }

        SpeedMultiply = 0f;
    }

    /// <summary>Gives back the multiplier set aside by <see cref="HoldSpeed"/>, with the changes made meanwhile.</summary>
    public void ReleaseSpeed()
    {
        if (!_speedHeld)
        {
            return;
        }

        _speedHeld = false;
        SpeedMultiply = _heldSpeedMultiply;
    }

    /// <summary>Changes the speed multiplier by <paramref name="change"/>; while held, the held value changes.</summary>
    public void ShiftSpeed(float change)
    {
        if (_speedHeld)
        {
            _heldSpeedMultiply += change;
        }
        else
        {
            SpeedMultiply += change;
        }
    }
}
