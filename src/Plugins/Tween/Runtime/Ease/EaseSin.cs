using System;

namespace Quv.Glentra;

/// <summary>The "Sin" ease (id 101): n half-waves of a sine, n from 1 to 20 by strength; not offset by from.</summary>
public sealed class EaseSin : EaseFunction
{
    public override int Type => EaseType.Sin;

    public override bool SupportStrength => true;

    public override float DefaultStrength => 0f;

    public override float Ease(float from, float to, float delta) => Ease(from, to, delta, DefaultStrength);

    public override float Ease(float from, float to, float delta, float strength)
    {
        int n = EaseMath.StrengthToCount(strength, 1f, 19f);
        float d = to - from;
        return d * EaseMath.Sin(MathF.PI * delta * n);
    }
}
