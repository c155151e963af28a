namespace Engine.Video;

/// <summary>
/// The playback state of a video: a clock that runs while playing, in scaled time times
/// <see cref="PlaybackSpeed"/>. The engine decodes no video and draws no frames; the component keeps
/// the state that scripts and tweens drive (play, pause, stop, the time and the speed).
/// </summary>
public sealed class VideoPlayer : ScriptComponent
{
    [Serialized]
    private float _playbackSpeed = 1f;

    private bool _playing;

    /// <summary>How fast the video runs: 1 is normal speed, 0 holds it, values below 0 are taken as 0.</summary>
    public float PlaybackSpeed
    {
        get => _playbackSpeed;
        set => _playbackSpeed = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Seconds of video played since the last stop.</summary>
    public double Time { get; set; }

    /// <summary>True while the clock runs.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True after <see cref="Pause"/> until <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Starts the clock, or resumes it from where a pause left it.</summary>
    public void Play()
    {
        _playing = true;
        IsPaused = false;
    }

    /// <summary>Holds the clock where it is; does nothing unless playing.</summary>
    public void Pause()
    {
        if (_playing)
        {
            _playing = false;
            IsPaused = true;
        }
    }

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop()
    {
        _playing = false;
        IsPaused = false;
        Time = 0d;
    }

    /// <inheritdoc/>
    /// <remarks>Advances <see cref="Time"/> by the scaled frame time times <see cref="PlaybackSpeed"/> while
    /// playing.</remarks>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (_playing)
        {
            Time += Engine.Time.DeltaTime * _playbackSpeed;
        }
    }
}
