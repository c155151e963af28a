using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// A trigger of an animator: set once when the flag turns true (just past the eased midpoint) and
/// reset when it turns false again, so a loop or ping-pong fires it once per crossing. The value
/// read is the state this tweener last wrote, which survives a reset.
/// </summary>
[Serializable]
[Tweener("Parameter Trigger", "Animation", 0)]
public class TweenAnimatorParameterTrigger : TweenValueBoolean<Animator>
{
    public string? Parameter;

    private bool _trigger;

    public override bool Value
    {
        get => _trigger;
        set
        {
            if (string.IsNullOrEmpty(Parameter) || value == _trigger)
            {
                return;
            }

            _trigger = value;
            if (value)
            {
                Target!.SetTrigger(Parameter);
            }
            else
            {
                Target!.ResetTrigger(Parameter);
            }
        }
    }

    public TweenAnimatorParameterTrigger SetParameter(string? parameter)
    {
        Parameter = parameter;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        Parameter = null;
    }
}
