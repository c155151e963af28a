using System;
using Engine;

namespace Quv.Maths;

/// <summary>
/// Reduces a width and a height to a small whole-number ratio such as 16 : 9: the first multiple i of
/// the ratio whose value rounds to a whole number at two decimals gives (that number, i).
/// </summary>
/// <remarks>
/// A height of 0, or any ratio that is not a finite number, has no such multiple and gives (0, 0). A
/// finite ratio always stops within a few hundred multiples; the search gives up after
/// <see cref="MaxMultiple"/> with the unreduced (ratio, 1).
/// </remarks>
public static class AspectRatio
{
    /// <summary>The largest multiple tried.</summary>
    public const int MaxMultiple = 10000;

    public static Vector2 GetAspectRatio(int x, int y) => GetAspectRatio(new Vector2(x, y));

    public static Vector2 GetAspectRatio(Vector2 xy)
    {
        float ratio = xy.X / xy.Y;
        if (xy.Y == 0f || !float.IsFinite(ratio))
        {
            return Vector2.Zero;
        }

        for (int i = 1; i <= MaxMultiple; i++)
        {
            float v = ratio * i;
            double twoDecimals = Math.Round((double)v, 2, MidpointRounding.ToEven);
            double whole = Math.Round((double)v, MidpointRounding.ToEven);
            if (Math.Abs(twoDecimals - whole) < 1e-6)
            {
                return new Vector2((float)twoDecimals, i);
            }
        }

        return new Vector2(ratio, 1f);
    }
}
