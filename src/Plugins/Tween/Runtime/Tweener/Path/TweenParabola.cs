using System;
using Engine;

namespace Quv.Glentra;

/// <summary>An arc between two position sources that peaks <see cref="Height"/> above the straight line at factor 0.5.</summary>
[Serializable]
[Tweener("Parabola", "Path", 0)]
public class TweenParabola : TweenPathBase
{
    public TargetPositionData Start;
    public TargetPositionData End;
    public float Height;

    public TweenParabola()
    {
        Start = new TargetPositionData();
        End = new TargetPositionData();
    }

    /// <summary>The arc with both sources read now.</summary>
    public override Vector3 GetPositionByFactor(float factor) => GetPositionByFactor(Start.GetPosition(), End.GetPosition(), Height, factor);

    public static Vector3 GetPositionByFactor(Vector3 start, Vector3 end, float height, float factor)
        => GetPositionByFactor(start, end, new Vector3(0f, 1f, 0f), height, factor);

    /// <summary>
    /// start + (end - start) * factor + direction * (height - 4 * height * (0.5 - factor)^2), in single
    /// precision and in this order of operations, so callers placing things on arcs get the same floats.
    /// The factor is not clamped and the direction is not normalised.
    /// </summary>
    public static Vector3 GetPositionByFactor(Vector3 start, Vector3 end, Vector3 direction, float height, float factor)
    {
        float u = 0.5f - factor;
        float k = (height * -8f) * 0.5f;
        float offset = height + (u * (k * u));
        float x = start.X + ((end.X - start.X) * factor);
        float y = start.Y + ((end.Y - start.Y) * factor);
        float z = start.Z + ((end.Z - start.Z) * factor);
        return new Vector3(x + (direction.X * offset), y + (direction.Y * offset), z + (direction.Z * offset));
    }

    public override void Reset()
    {
        base.Reset();
        Start.Reset();
        End.Reset();
        Height = 1f;
    }
}
