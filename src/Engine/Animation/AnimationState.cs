using System;

namespace Engine;

/// <summary>
/// The playback of one clip of a legacy <see cref="Animation"/>: whether it plays, where it stands, how
/// fast, and how much it weighs against the other states playing.
/// </summary>
public sealed class AnimationState
{
    private double _time;

    internal AnimationState(Animation owner, AnimationClip clip, string name)
    {
        Owner = owner;
        Clip = clip;
        Name = name;
    }

    /// <summary>The name the state is played by (the clip's name unless it was added under another).</summary>
    public string Name { get; }

    /// <summary>The clip the state plays; shared with every other user of the clip.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Whether the state plays; switching it on plays on from the current time.</summary>
    public bool Enabled { get; set; }

    /// <summary>How much the state counts against the others (0..1; the states' average covers the pose).</summary>
    public float Weight { get; set; }

    /// <summary>Seconds played (unwrapped: past the length on loops); setting it jumps there without firing events.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = value;
            FromStart = true;
        }
    }

    /// <summary><see cref="Time"/> as a fraction of <see cref="Length"/>.</summary>
    public float NormalizedTime
    {
        get
        {
            float length = Length;
            return length > 0f ? (float)(_time / length) : 0f;
        }

        set => Time = value * Length;
    }

    /// <summary>Multiplies the time the state advances by (1 by default; 0 holds it, negative plays backwards).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The clip's length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>The state's own wrap mode; <see cref="Engine.WrapMode.Default"/> takes the clip's, then the component's, then plays once.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    internal Animation Owner { get; }

    internal double RawTime
    {
        get => _time;
        set => _time = value;
    }

    /// <summary>The next step fires events at the time it starts from as well.</summary>
    internal bool FromStart { get; set; }

    internal bool Fading { get; set; }

    internal float FadeTarget { get; set; }

    internal float FadeSpeed { get; set; }

    internal WrapMode EffectiveWrapMode
    {
        get
        {
            WrapMode mode = WrapMode != WrapMode.Default ? WrapMode : Clip.WrapMode != WrapMode.Default ? Clip.WrapMode : Owner.WrapMode;
            return mode == WrapMode.Default ? WrapMode.Once : mode;
        }
    }

    internal void StopAndRewind()
    {
        Enabled = false;
        Fading = false;
        _time = 0.0;
        FromStart = true;
    }

    internal void StartFade(float target, float length)
    {
        Fading = true;
        FadeTarget = target;
        FadeSpeed = 1f / Math.Max(length, 1e-6f);
    }
}
