using System;

namespace Quv.Glentra;

/// <summary>The "Flash" ease (id 103): on and off 2n + 1 times; ignores from and to.</summary>
public sealed class EaseFlash : EaseFunction
{
    public override int Type => EaseType.Flash;

    public override bool SupportStrength => true;

    public override float DefaultStrength => 0f;

    public override float Ease(float from, float to, float delta) => Ease(from, to, delta, DefaultStrength);

    public override float Ease(float from, float to, float delta, float strength)
    {
        int n = EaseMath.StrengthToCount(strength, 1f, 4f);
        // Order of operations is part of the contract: reciprocal first, then the division, in float.
        float reciprocal = 1f / (2 * n + 1);
        float k = MathF.Truncate(delta / reciprocal);
        return k % 2f != 0f ? 1f : 0f;
    }
}
