using System;
using Engine;
using Engine.Audio;
using Quv.Media.Audio;

namespace Quv.Frame;

/// <summary>Plays a clip once on an audio group (sound effects by default), without a fade.</summary>
[Serializable]
public class GameEffectAudio : GameEffectBase
{
    public AudioGroupType Group = AudioGroupType.SE;

    /// <summary>The sound; an entry without one plays nothing and lasts its delay.</summary>
    public AudioClip? Clip;

    public override void PlayImpl(GameEntity? entity, GameEntity? other)
    {
        if (Clip.IsAlive())
        {
            Audio.Play(Group, Clip, loop: false, fadeInTime: 0f);
        }
    }

    public override float GetDuration() => (Clip.IsAlive() ? Clip!.Length : 0f) + Delay;
}
