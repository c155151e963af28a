using Quv.Glentra;

namespace Quv.Game;

/// <summary>
/// One play of a pooled tween, remembered so that it can be stopped later: the animation object goes
/// back to the tween pool when it stops and may then carry another play, which is left alone.
/// </summary>
internal readonly struct TweenHandle
{
    private readonly TweenAnimation? _animation;
    private readonly int _generation;

    public TweenHandle(Tweener tweener)
    {
        _animation = tweener.Animation;
        _generation = _animation?.PlayGeneration ?? 0;
    }

    /// <summary>This play is still running (or paused).</summary>
    public bool IsPlaying => _animation is not null && _animation.PlayGeneration == _generation && _animation.IsInProgress;

    /// <summary>Stops this play if it still runs; a finished play, or a later play of the same pooled object, is not touched.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            _animation!.Stop();
        }
    }
}
