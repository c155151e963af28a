using System;
using Engine;

namespace Quv.Glentra;

/// <summary>An integer parameter of an animator. Without a parameter name it reads the default and writes nothing.</summary>
[Serializable]
[Tweener("Parameter Integer", "Animation", 0)]
public class TweenAnimatorParameterInteger : TweenValueInteger<Animator>
{
    public string? Parameter;

    public override int Value
    {
        get => string.IsNullOrEmpty(Parameter) ? default : Target!.GetInteger(Parameter);
        set
        {
            if (!string.IsNullOrEmpty(Parameter))
            {
                Target!.SetInteger(Parameter, value);
            }
        }
    }

    public TweenAnimatorParameterInteger SetParameter(string? parameter)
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
