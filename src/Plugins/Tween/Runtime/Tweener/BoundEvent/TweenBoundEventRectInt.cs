using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Hands each sampled RectInt to a serialisable event whose listeners, set up with the scene,
/// decide what it changes. With a value setter the setter receives the value instead.
/// </summary>
[Serializable]
public class TweenBoundEventRectInt : TweenValueRectInt<EngineObject>
{
    public OnValueRectIntEvent Event = new OnValueRectIntEvent();

    [NonSerialized]
    private RectInt _value;

    public override bool SupportTarget => false;

    public override RectInt Value
    {
        get => _value;
        set
        {
            _value = value;
            Event.Invoke(value);
        }
    }

    /// <summary>The layer's reset, then the listeners added at run time go; the stored ones stay.</summary>
    public override void Reset()
    {
        base.Reset();
        Event.RemoveAllListeners();
    }
}
