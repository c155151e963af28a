using System;
using System.Globalization;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// The clip names and timings of a battle unit, and the entity whose animation controller plays
/// them (the unit itself unless its <c>Init</c> names another). With <see cref="IdleCount"/> above 0
/// the idle clip is one of "Idle_00", "Idle_01", ... drawn at random each time idle is asked for.
/// </summary>
[Serializable]
public sealed class BattleAnimator
{
    /// <summary>Seconds a strike takes; the unit waits this long after each strike.</summary>
    public float AttackDuration = 1f;

    /// <summary>Seconds between death and the unit's return to its pool.</summary>
    public float DieDuration = 1f;

    public string IdleClip = "Idle";

    public int IdleCount;

    public string RunClip = "Run";

    public string AttackClip = "Attack";

    public string DieClip = "Die";

    [NonSerialized]
    public BattleEntity? Battle;

    [NonSerialized]
    public GameEntity? AnimatorHandler;

    // The numbered idle names, made once per Init so that asking for idle every frame allocates nothing.
    [NonSerialized]
    private string[] _idleNames = Array.Empty<string>();

    /// <summary>Binds the record to <paramref name="battle"/> and to the entity that plays its clips.</summary>
    public void Init(BattleEntity battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        Battle = battle;
        AnimatorHandler = battle.AnimatorHandler ?? battle;
        BuildIdleNames();
    }

    /// <summary>Whether the clip last played by the handler is an idle clip.</summary>
    public bool IsIdle
    {
        get
        {
            string? current = AnimatorHandler?.CurrentAnimationClip;
            return current is not null && current.StartsWith(IdleClip, StringComparison.Ordinal);
        }
    }

    /// <summary>Plays <paramref name="clip"/> on the handler (the idle clip becomes one of its numbered variants when there are any).</summary>
    public void Play(string clip, bool immediately = false)
    {
        if (clip == IdleClip && IdleCount > 0)
        {
            if (_idleNames.Length != IdleCount)
            {
                BuildIdleNames();
            }

            clip = _idleNames[RandUtil.RandInt(0, IdleCount)];
        }

        AnimatorHandler?.Play(clip, immediately);
    }

    private void BuildIdleNames()
    {
        int count = Math.Max(0, IdleCount);
        _idleNames = new string[count];
        for (int i = 0; i < count; i++)
        {
            _idleNames[i] = "Idle_" + i.ToString("00", CultureInfo.InvariantCulture);
        }
    }
}
