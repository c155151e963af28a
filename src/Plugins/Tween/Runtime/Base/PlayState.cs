namespace Quv.Glentra;

/// <summary>Playback state of an animation.</summary>
public enum PlayState
{
    None = 0,
    Playing = 1,
    Paused = 2,
    Stopped = 3,
    Completed = 4,
}
