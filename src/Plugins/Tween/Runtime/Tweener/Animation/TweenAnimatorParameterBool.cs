using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A boolean parameter of an animator. Without a parameter name it reads the default and writes nothing.</summary>
[Serializable]
[Tweener("Parameter Bool", "Animation", 0)]
public class TweenAnimatorParameterBool : TweenValueBoolean<Animator>
{
    public string? Parameter;

    public override bool Value
    {
        get => string.IsNullOrEmpty(Parameter) ? default : Target!.GetBool(Parameter);
        set
        {
            if (!string.IsNullOrEmpty(Parameter))
            {
                Target!.SetBool(Parameter, value);
            }
        }
    }

    public TweenAnimatorParameterBool SetParameter(string? parameter)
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
