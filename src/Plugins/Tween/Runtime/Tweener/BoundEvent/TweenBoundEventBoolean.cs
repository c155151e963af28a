using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Hands each sampled bool to a serialisable event whose listeners, set up with the scene,
/// decide what it changes. With a value setter the setter receives the value instead.
/// </summary>
[Serializable]
public class TweenBoundEventBoolean : TweenValueBoolean<EngineObject>
{
    public OnValueBooleanEvent Event = new OnValueBooleanEvent();

    [NonSerialized]
    private bool _value;

    public override bool SupportTarget => false;

    public override bool Value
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
