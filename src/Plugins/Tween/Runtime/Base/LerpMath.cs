using System;

namespace Quv.Glentra;

/// <summary>
/// The interpolation arithmetic shared by the value layers. Integer kinds interpolate in float and
/// round half to even; results beyond the kind's range (possible only when an overshooting ease
/// drives the factor far outside 0..1) saturate at the kind's limits.
/// </summary>
internal static class LerpMath
{
    public static float Lerp(float from, float to, float factor) => from + (to - from) * factor;

    public static int LerpInt(int from, int to, float factor)
    {
        float r = (float)from + ((float)to - (float)from) * factor;
        return RoundToInt(r);
    }

    public static int RoundToInt(float value)
    {
        double rounded = Math.Round((double)value, MidpointRounding.ToEven);
        if (double.IsNaN(rounded))
        {
            return 0;
        }

        if (rounded >= int.MaxValue)
        {
            return int.MaxValue;
        }

        if (rounded <= int.MinValue)
        {
            return int.MinValue;
        }

        return (int)rounded;
    }

    public static long LerpLong(long from, long to, float factor)
    {
        long difference = unchecked(to - from);
        float r = (float)difference * factor + (float)from;
        double rounded = Math.Round((double)r, MidpointRounding.ToEven);
        if (double.IsNaN(rounded))
        {
            return 0L;
        }

        if (rounded >= long.MaxValue)
        {
            return long.MaxValue;
        }

        if (rounded <= long.MinValue)
        {
            return long.MinValue;
        }

        return (long)rounded;
    }

    /// <summary>An angle in degrees brought into 0 up to 360.</summary>
    public static float Positive(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 360f ? 0f : wrapped;
    }
}
