/*
 * Reads and writes an echo filter's delay directly on the target and declares both ends clamped.
 */
using System;
using Engine;
using Engine.Audio;

namespace Quv.Glentra;

/// <summary>An echo filter's delay.</summary>
[Serializable]
[Tweener("Delay", "Audio", 0)]
public class TweenAudioEchoFilterDelay : TweenValueFloat<AudioEchoFilter>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    /// <summary>
    /// The range of 10 to 500 differs from the chorus delay's 0.1 to 100.
    /// </summary>
    public override float MinValue => 10f;

    public override float MaxValue => 500f;

    public override float Value
    {
        get => Target!.Delay;
        set => Target!.Delay = value;
    }
}
