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
    public Action? Action;

    [NonSerialized]
    private int _persistentEventCount = -1;

    private static readonly Action DoNothing = () => { };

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
        _persistentEventCount = Event?.GetPersistentEventCount() ?? 0;
    }

    public void Reset()
    {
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
