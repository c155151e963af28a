using System;

namespace Quv.Glentra;

/// <summary>The "Punch" ease (id 27): a damped shake that starts and ends at 0, not offset by from.</summary>
public sealed class EasePunch : EaseFunction
{
    private const float Period = 0.3f;

    public override int Type => EaseType.Punch;

    public override float Ease(float from, float to, float delta) => Ease(to - from, delta);

    /// <summary>The displacement of a punch of the given amplitude at time t.</summary>
    public float Ease(float amplitude, float t)
    {
        if (MathF.Abs(t) < 1e-6f || MathF.Abs(t - 1f) < 1e-6f)
        {
            return 0f;
        }

        return amplitude * EaseMath.Pow(2f, -10f * t) * EaseMath.Sin(2f * MathF.PI * t / Period);
    }
}
