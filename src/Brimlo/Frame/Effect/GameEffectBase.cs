using System;
using System.Collections;
using Engine;

namespace Quv.Frame;

/// <summary>
/// One reaction of a designer's effect bundle (switch an object, play a clip, a sound, particles, a
/// tween, another bundle, an event, an item switch), played after its own <see cref="Delay"/>.
/// Entries are plain serialisable objects held in lists of a <see cref="GameEffect"/> or of an item.
/// </summary>
/// <remarks>
/// The delay counts the playing entity's own frame time (<see cref="GameEntity.DeltaTime"/>, so its
/// time factor and the global one apply) on a routine of that entity: the routine ends, and the entry
/// never plays, when the entity's object is deactivated first. <see cref="Mode"/> is read by items only.
/// </remarks>
[Serializable]
public abstract class GameEffectBase
{
    private const float NoDelay = 1e-6f;

    /// <summary>When an item runs the entry; <see cref="GameEffectTriggerMode.None"/> for a new entry.</summary>
    public GameEffectTriggerMode Mode = GameEffectTriggerMode.None;

    /// <summary>Seconds of the playing entity's time before the reaction.</summary>
    public float Delay;

    /// <summary>The entity that plays the entry, set by <see cref="Init"/>.</summary>
    public GameEntity? Entity;

    /// <summary>The other party, set by <see cref="Init"/>; none when there is none.</summary>
    public GameEntity? Other;

    /// <summary>Binds the two parties; kinds also put their target into its starting state here.</summary>
    public virtual void Init(GameEntity? entity, GameEntity? other)
    {
        Entity = entity;
        Other = other;
    }

    /// <summary>The reaction itself, at the end of the delay.</summary>
    public abstract void PlayImpl(GameEntity? entity, GameEntity? other);

    /// <summary>Plays the reaction at once without a delay, else after it on a routine of <paramref name="entity"/>.</summary>
    public virtual void Play(GameEntity entity, GameEntity? other)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (Delay < NoDelay)
        {
            PlayImpl(entity, other);
            return;
        }

        entity.StartRoutine(DelayCo(entity, other));
    }

    /// <summary>Seconds from the start of <see cref="Play"/> to the end of the entry's own reaction.</summary>
    public abstract float GetDuration();

    private IEnumerator DelayCo(GameEntity entity, GameEntity? other)
    {
        float timer = 0f;
        while (timer <= Delay)
        {
            yield return null;
            timer += entity.DeltaTime;
        }

        PlayImpl(entity, other);
    }
}
