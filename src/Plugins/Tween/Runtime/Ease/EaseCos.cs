using System;

namespace Quv.Glentra;

/// <summary>The "Cos" ease (id 102): n half-waves of a cosine, n from 1 to 20 by strength.</summary>
public sealed class EaseCos : EaseFunction
{
    public override int Type => EaseType.Cos;

    public override bool SupportStrength => true;

    public override float DefaultStrength => 0f;

    public override float Ease(float from, float to, float delta) => Ease(from, to, delta, DefaultStrength);

    public override float Ease(float from, float to, float delta, float strength)
    {
        int n = EaseMath.StrengthToCount(strength, 1f, 19f);
        float d = to - from;
        // Anchored at to, so the builder's interpolation between any two values stays between them;
        // for 0 to 1 this is cos(...) + 1, the factor tweeners use.
        return to + d * EaseMath.Cos(MathF.PI * (n * delta + 0.5f));
    }
}
