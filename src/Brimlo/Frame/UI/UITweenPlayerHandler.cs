using Engine;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>
/// Says what the tween player on its object is for: showing, hiding, both (forward on show,
/// backward on hide) or a pointer event on <see cref="EventObject"/>. Its controls do nothing while
/// the player is missing.
/// </summary>
public class UITweenPlayerHandler : GameEntity
{
    public ZolmoPlayer? TweenPlayer;

    /// <summary>The object whose pointer events trigger the tween; the player's own object when unset.</summary>
    public SceneObject? Target;
    public UIAnimationControlMode Control;
    public UIAnimationTriggerMode Trigger;

    public SceneObject EventObject => Target.IsAlive() ? Target! : TweenPlayer.IsAlive() ? TweenPlayer!.SceneObject : SceneObject;

    /// <summary>One pass of the player's animation: its delay plus its duration, in seconds.</summary>
    public float Duration => Player is { } player ? player.Animation.Delay + player.Animation.Duration : 0f;

    private new ZolmoPlayer? Player => TweenPlayer.IsAlive() ? TweenPlayer : null;

    public void Play(bool forward) => Player?.Play(forward);

    public void Stop() => Player?.Stop();

    public void Restart()
    {
        Stop();
        Play(true);
    }

    public void Pause() => Player?.Pause();

    /// <summary>The tween's state at <paramref name="progress"/> (0 start, 1 end) without playing.</summary>
    public void Sample(float progress) => Player?.Sample(progress);

    /// <summary>The element plays the tween itself: no auto-play and no prepared start state.</summary>
    public void Init()
    {
        if (Player is { } player)
        {
            player.Animation.AutoPlay = AutoPlayMode.None;
            player.Animation.PrepareSampleMode = PrepareSampleMode.None;
        }
    }

    /// <summary>Authoring: the player on this object, triggered by this object.</summary>
    public void Reset()
    {
        TweenPlayer = GetComponent<ZolmoPlayer>();
        Target = SceneObject;
    }
}
