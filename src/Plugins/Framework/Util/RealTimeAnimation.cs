using Engine;

namespace Quv.Util;

/// <summary>
/// Plays the default clip of this object's clip-animation player on real time, so it runs while the
/// game's time scale is 0 too, once from start to end (the state's speed scales it). The player
/// itself is kept from advancing the clip: each frame the state is placed at the real-time progress
/// and sampled at once.
/// </summary>
public class RealTimeAnimation : ScriptComponent
{
    /// <summary>The clip-animation player, found on this object when the component is created.</summary>
    public Animation? Animation;

    [Serialized]
    private float _lastFrameTime;

    [Serialized]
    private float _currentTime;

    [Serialized]
    private float _progressTime;

    /// <summary>Whether the clip is being advanced.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of the clip played so far.</summary>
    public float ProgressTime => _progressTime;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        _progressTime = 0f;
        _lastFrameTime = (float)Time.RealtimeSinceStartup;
        IsPlaying = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Animation = GetComponent<Animation>();
        IsPlaying = false;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (Animation.IsAlive() && Animation!.PlayAutomatically)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsPlaying || Animation.IsMissing() || Animation!.Clip is not { } clip || Animation[clip.Name] is not { } state)
        {
            return;
        }

        float now = (float)Time.RealtimeSinceStartup;
        _progressTime += (now - _lastFrameTime) * state.Speed;
        _lastFrameTime = now;
        _currentTime = now;
        state.NormalizedTime = clip.Length > 0f ? _progressTime / clip.Length : 1f;

        // Sampled on its own, then handed back disabled, so the player's own pass leaves it alone.
        state.Enabled = true;
        state.Weight = 1f;
        Animation.Sample();
        state.Enabled = false;
        if (_progressTime >= clip.Length)
        {
            IsPlaying = false;
        }
    }
}
