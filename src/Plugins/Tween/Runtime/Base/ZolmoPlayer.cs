using Engine;

namespace Quv.Glentra;

/// <summary>
/// A component that owns one animation set up in a scene and forwards its life cycle to it, so the
/// animation can prepare its start state and play by itself when the object is created, activated
/// or started. A stopped player animation stays with its player and can be played again.
/// </summary>
public class ZolmoPlayer : ScriptComponent
{
    public TweenAnimation Animation = new TweenAnimation();

    protected override void OnCreated()
    {
        base.OnCreated();
        Animation.TweenPlayer = this;
        Animation.ControlMode = TweenControlMode.Component;
        if (Application.IsPlaying)
        {
            Animation.OnCreated();
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (Application.IsPlaying)
        {
            Animation.OnActivated();
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (Application.IsPlaying)
        {
            Animation.OnStarted();
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (Application.IsPlaying)
        {
            Animation.OnDeactivated();
        }
    }

    /// <summary>The editor's reset of the component: the animation's defaults.</summary>
    public virtual void Reset() => Animation.Reset();
}
