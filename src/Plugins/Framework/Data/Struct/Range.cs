namespace Quv.Data;

/// <summary>
/// A closed interval on one axis. The bounds are not kept ordered: <see cref="Min"/> may exceed
/// <see cref="Max"/> until <see cref="SortMinMax"/> is called, and nothing else reorders them.
/// </summary>
public struct Range
{
    public float Min;
    public float Max;

    public Range(float min, float max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Setting keeps the centre.</summary>
    public float Size
    {
        readonly get => Max - Min;
        set
        {
            float sum = Min + Max;
            Min = (sum - value) * 0.5f;
            Max = (sum + value) * 0.5f;
        }
    }

    /// <summary>Setting keeps the size.</summary>
    public float Center
    {
        readonly get => (Min + Max) * 0.5f;
        set
        {
            float half = (Max - Min) * 0.5f;
            Min = value - half;
            Max = value + half;
        }
    }

    public void SortMinMax()
    {
        if (Min > Max)
        {
            (Min, Max) = (Max, Min);
        }
    }

    public readonly bool Contains(float value) => Min <= value && value <= Max;

    public readonly float Closest(float value)
    {
        if (value <= Min)
        {
            return Min;
        }

        return value < Max ? value : Max;
    }

    /// <summary>Touching intervals intersect.</summary>
    public readonly bool Intersects(Range other) => Min <= other.Max && Max >= other.Min;

    /// <summary>Not checked: disjoint intervals give a range whose minimum exceeds its maximum.</summary>
    public readonly Range GetIntersection(Range other) =>
        new(Min > other.Min ? Min : other.Min, Max < other.Max ? Max : other.Max);

    /// <summary>Negative below the range, positive above it, 0 inside.</summary>
    public readonly float SignedDistance(float value)
    {
        if (value < Min)
        {
            return value - Min;
        }

        return value > Max ? value - Max : 0f;
    }

    public readonly float Distance(float value)
    {
        if (value < Min)
        {
            return Min - value;
        }

        return value > Max ? value - Max : 0f;
    }

    public void Encapsulate(float value)
    {
        if (value < Min)
        {
            Min = value;
        }
        else if (value > Max)
        {
            Max = value;
        }
    }

    public void Encapsulate(Range other)
    {
        if (other.Min < Min)
        {
            Min = other.Min;
        }

        if (other.Max > Max)
        {
            Max = other.Max;
        }
    }

    /// <summary>Grows each end by <paramref name="size"/>, so the length grows by twice that.</summary>
    public void Expand(float size)
    {
        Min -= size;
        Max += size;
    }

    public void Offset(float offset)
    {
        Min += offset;
        Max += offset;
    }

    public override readonly string ToString() => "(" + Min + ", " + Max + ")";
}
