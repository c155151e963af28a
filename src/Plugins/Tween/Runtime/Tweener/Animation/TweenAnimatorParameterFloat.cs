using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A float parameter of an animator. Without a parameter name it reads the default and writes nothing.</summary>
[Serializable]
[Tweener("Parameter Float", "Animation", 0)]
public class TweenAnimatorParameterFloat : TweenValueFloat<Animator>
{
    public string? Parameter;

    public override float Value
    {
        get => string.IsNullOrEmpty(Parameter) ? default : Target!.GetFloat(Parameter);
        set
        {
            if (!string.IsNullOrEmpty(Parameter))
            {
                Target!.SetFloat(Parameter, value);
            }
        }
    }

    public TweenAnimatorParameterFloat SetParameter(string? parameter)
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
