using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The settings of a shake: per-part amplitudes, the number of wave periods and one period of the
/// wave. One object may be shared by several shakes (they hold it by reference).
/// </summary>
[Serializable]
public class TweenShakeData
{
    public Vector3Value Position;
    public Vector3Value Rotation;
    public Vector3Value Scale;
    public int Count;
    public AnimationCurve? Curve;

    public TweenShakeData()
    {
        Position = new Vector3Value();
        Rotation = new Vector3Value();
        Scale = new Vector3Value();
    }

    /// <summary>A sine-like period: up to 1 at a quarter, through 0 at the half, down to -1 at three quarters.</summary>
    public static AnimationCurve CreateDefaultCurve() => new AnimationCurve(
        new Keyframe(0f, 0f, 5f, 5f),
        new Keyframe(0.25f, 1f, 0f, 0f),
        new Keyframe(0.5f, 0f, -5f, -5f),
        new Keyframe(0.75f, -1f, 0f, 0f),
        new Keyframe(1f, 0f, 5f, 5f));

    public void Reset()
    {
        Position.Reset(Vector3.One);
        Rotation.Reset(Vector3.Zero);
        Scale.Reset(Vector3.Zero);
        Count = 5;
        Curve = CreateDefaultCurve();
    }
}
