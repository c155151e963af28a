using System;
using Engine;
using Quv.Events;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>Plays its tween player forward whenever <see cref="Event"/> is dispatched, while its object is active.</summary>
public class ZolmoPlayerEventTrigger : GameEntity
{
    public ZolmoPlayer? TweenPlayer;
    public GameEvent Event;

    // One delegate for the whole life, so the removal finds exactly the handler added on activation.
    private Action? _play;
    private GameEvent _listened;

    public void Play()
    {
        if (TweenPlayer.IsAlive())
        {
            TweenPlayer!.Play();
        }
    }

    /// <summary>Authoring: the player on this object.</summary>
    public void Reset() => TweenPlayer = GetComponent<ZolmoPlayer>();

    protected override void OnActivated()
    {
        base.OnActivated();
        _play ??= Play;
        _listened = Event;
        UEvent.Listen(_listened, _play, null, 0, false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (_play is not null)
        {
            UEvent.Remove(_listened, _play);
        }
    }
}
