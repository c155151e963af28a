using System;

namespace Quv.Glentra;

/// <summary>The "Step" ease (id 104): n equal stairs, n from 2 to 10 by strength; ignores from and to.</summary>
public sealed class EaseStep : EaseFunction
{
    public override int Type => EaseType.Step;

    public override bool SupportStrength => true;

    public override float DefaultStrength => 0f;

    public override float Ease(float from, float to, float delta) => Ease(from, to, delta, DefaultStrength);

    public override float Ease(float from, float to, float delta, float strength)
    {
        int n = EaseMath.StrengthToCount(strength, 2f, 8f);
        // Order of operations is part of the contract: reciprocal, division, truncation, product.
        float b = 1f / n;
        return b * MathF.Truncate(delta / b);
    }
}
