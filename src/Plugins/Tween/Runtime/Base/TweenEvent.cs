using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// One life-cycle event of an animation: the persistent listeners set up in a scene, then one
/// code action. The persistent count is read once per reset: scene listeners do not change while
/// the game runs, so an event without them costs one integer test per invoke.
/// </summary>
[Serializable]
public class TweenEvent
{
    public EngineEvent? Event;

    [NonSerialized]
    private Action? _action;

    /// <summary>The laned animation that counts on this event having nothing to call (see <see cref="LaneStore"/>).</summary>
    [NonSerialized]
    internal TweenAnimation? Watcher;

    [NonSerialized]
    private int _persistentEventCount = -1;

    private static readonly Action DoNothing = () => { };

    /// <summary>The code listeners (a property so that a laned animation leaves its lane when one is set).</summary>
    public Action? Action
    {
        get => _action;
        set
        {
            Watcher?.LeaveLane();
            _action = value;
        }
    }

    /// <summary>True when an invoke would call nothing: no code listener, and no persistent one counted.</summary>
    internal bool IsSilent => _action is null && _persistentEventCount == 0;

    public void SetListener(Action? action) => Action = action;

    public void AddListener(Action? action) => Action += action;

    public void RemoveListener(Action? action) => Action -= action;

    public void Invoke()
    {
        if (Event != null)
        {
            if (_persistentEventCount < 0)
            {
                Refresh();
            }

            if (_persistentEventCount > 0)
            {
                Event.Invoke();
            }
        }

        Action?.Invoke();
    }

    public void Refresh()
    {
        Watcher?.LeaveLane();
        _persistentEventCount = Event?.GetPersistentEventCount() ?? 0;
    }

    public void Reset()
    {
        Watcher?.LeaveLane();
        if (Event != null)
        {
            Event.RemoveAllListeners();
        }
        else
        {
            Event = new EngineEvent();
        }

        Action = null;
        _persistentEventCount = -1;
    }

    public void InitEvent()
    {
        Reset();
        Action = DoNothing;
    }
}
