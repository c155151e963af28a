using Engine;

namespace Quv.Glentra;

/// <summary>
/// Base of components that apply one control action to a player's animation; subclasses decide
/// when to call <see cref="OnTrigger"/>.
/// </summary>
public abstract class TweenTrigger : ScriptComponent
{
    public ZolmoPlayer? Target;
    public TriggerActionType Action;

    public TweenAnimation? Animation => Target?.Animation;

    protected override void OnCreated()
    {
        base.OnCreated();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
    }

    public virtual void OnTrigger()
    {
        TweenAnimation? animation = Animation;
        if (animation == null)
        {
            return;
        }

        switch (Action)
        {
            case TriggerActionType.Play:
                animation.Play(true);
                break;
            case TriggerActionType.PlayBackward:
                animation.PlayBackward();
                break;
            case TriggerActionType.Pause:
                animation.Pause();
                break;
            case TriggerActionType.Resume:
                animation.Resume();
                break;
            case TriggerActionType.Stop:
                animation.Stop();
                break;
        }
    }

    /// <summary>The editor's reset: the first player on this object or its children, action Play.</summary>
    public virtual void Reset()
    {
        Target = SceneObject.GetComponentInChildren<ZolmoPlayer>();
        Action = TriggerActionType.Play;
    }
}
