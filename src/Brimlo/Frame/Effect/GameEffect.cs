using System;
using System.Collections.Generic;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// A designer's bundle of effect entries that plays as one: every entry after its own delay, and a
/// completion call once the longest entry has finished. A second play while one runs is ignored.
/// </summary>
/// <remarks>
/// <para>The entries are gathered once, when the component is created, from its entry fields and
/// lists in field order (animator, particle, switch, tween, audio, vibration, nested and callback
/// entries); <see cref="Duration"/> is their longest <see cref="GameEffectBase.GetDuration"/>. A nested
/// effect asked for its duration first gathers its own entries, so the order in which the two are
/// created does not matter; a bundle that nests itself counts as lasting nothing inside itself.</para>
/// <para>Every activation puts the entries back into their starting state (<see cref="Init"/>) and
/// ends a play cut short by a deactivation. The completion call waits at least one frame of scaled
/// time, also for an empty bundle.</para>
/// </remarks>
public class GameEffect : GameEntity
{
    /// <summary>The other party handed to every entry.</summary>
    public GameEntity? OtherTarget;

    public List<GameEffectAnimator> AnimatorList = new();
    public List<GameEffectFx> FxList = new();
    public List<GameEffectActive> ActiveList = new();
    public List<GameEffectTweenPlayer> TweenPlayerList = new();
    public List<GameEffectAudio> AudioList = new();
    public List<GameEffectVibration> VibrationList = new();
    public List<GameEffectSubEffect> SubEffectList = new();
    public List<GameEffectCallback> CallbackList = new();

    /// <summary>Every entry in play order, gathered when the component is created.</summary>
    public List<GameEffectBase> RuntimeEffectList;

    /// <summary>Seconds from a play to its completion call.</summary>
    public float Duration;

    public GameEffectState EffectState = GameEffectState.None;

    private bool _cached;
    private bool _caching;

    public GameEffect()
    {
        RuntimeEffectList = new List<GameEffectBase>();
    }

    /// <summary>Puts the bundle back to not playing and every entry into its starting state.</summary>
    public virtual void Init()
    {
        EffectState = GameEffectState.None;
        foreach (GameEffectBase effect in RuntimeEffectList)
        {
            effect.Init(this, OtherTarget);
        }
    }

    public virtual void Play() => Play(null);

    /// <summary>Plays every entry and calls <paramref name="onDone"/> after <see cref="Duration"/>; ignored, and onDone never called, while a play runs.</summary>
    public virtual void Play(Action? onDone)
    {
        if (EffectState == GameEffectState.Playing)
        {
            return;
        }

        CacheEffects();
        EffectState = GameEffectState.Playing;
        foreach (GameEffectBase effect in RuntimeEffectList)
        {
            effect.Play(this, OtherTarget);
        }

        this.ExecuteDelay(
            () =>
            {
                onDone?.Invoke();
                EffectState = GameEffectState.None;
            },
            Duration);
    }

    /// <summary>Gathers the entries and their duration once; answers <see cref="Duration"/>.</summary>
    internal float CacheEffects()
    {
        if (_cached || _caching)
        {
            return _cached ? Duration : 0f;
        }

        _caching = true;
        RuntimeEffectList.Clear();
        AutoCacheSubClassList(RuntimeEffectList);
        float duration = 0f;
        foreach (GameEffectBase effect in RuntimeEffectList)
        {
            duration = Math.Max(duration, effect.GetDuration());
        }

        Duration = duration;
        _caching = false;
        _cached = true;
        return duration;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CacheEffects();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Init();
    }
}
