using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Shakes position, Euler angles and local scale (each switched by its own axis bit) around their
/// values at prepare, by an amplitude times a wave that decays linearly to zero at the end, and puts
/// the enabled parts back when the tween stops. Each sample writes start plus offset absolutely, so
/// other changes to a shaken part during the shake are lost.
/// </summary>
[Serializable]
[Tweener("Shake", "Transform", 0)]
public class TweenShake : TweenValueFloat<Transform>
{
    public TweenShakeData ShakeData;

    [NonSerialized]
    private float _value;

    [NonSerialized]
    private Vector3 _offsetPosition;

    [NonSerialized]
    private Vector3 _offsetRotation;

    [NonSerialized]
    private Vector3 _offsetScale;

    [NonSerialized]
    private Vector3 _startPosition;

    [NonSerialized]
    private Vector3 _startRotation;

    [NonSerialized]
    private Vector3 _startScale;

    public TweenShake()
    {
        ShakeData = new TweenShakeData();
    }

    public bool EnablePosition
    {
        get => AxisX;
        set => AxisX = value;
    }

    public bool EnableRotation
    {
        get => AxisY;
        set => AxisY = value;
    }

    public bool EnableScale
    {
        get => AxisZ;
        set => AxisZ = value;
    }

    public override bool SupportSpace => true;

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 3;

    public override bool SupportSetCurrentValue => false;

    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => _value;
        set => _value = value;
    }

    public Vector3 ValuePosition
    {
        get => Space == SpaceMode.Local ? Target!.LocalPosition : Target!.Position;
        set
        {
            if (Space == SpaceMode.Local)
            {
                Target!.LocalPosition = value;
            }
            else
            {
                Target!.Position = value;
            }
        }
    }

    public Vector3 ValueRotation
    {
        get => Space == SpaceMode.Local ? Target!.LocalEulerAngles : Target!.EulerAngles;
        set
        {
            if (Space == SpaceMode.Local)
            {
                Target!.LocalEulerAngles = value;
            }
            else
            {
                Target!.EulerAngles = value;
            }
        }
    }

    public Vector3 ValueScale
    {
        get => Target!.LocalScale;
        set => Target!.LocalScale = value;
    }

    public TweenShake SetAxis(bool enablePosition, bool enableRotation, bool enableScale)
    {
        EnablePosition = enablePosition;
        EnableRotation = enableRotation;
        EnableScale = enableScale;
        return this;
    }

    public TweenShake SetShakeData(TweenShakeData shakeData)
    {
        ShakeData = shakeData;
        return this;
    }

    public TweenShake SetShakePosition(Vector3 shakePosition)
    {
        ShakeData.Position.SetValue(shakePosition);
        EnablePosition = true;
        return this;
    }

    public TweenShake SetShakePosition(float shakePosition) => SetShakePosition(new Vector3(shakePosition, shakePosition, shakePosition));

    public TweenShake SetShakeRotation(Vector3 shakeRotation)
    {
        ShakeData.Rotation.SetValue(shakeRotation);
        EnableRotation = true;
        return this;
    }

    public TweenShake SetShakeRotation(float shakeRotation) => SetShakeRotation(new Vector3(shakeRotation, shakeRotation, shakeRotation));

    public TweenShake SetShakeScale(Vector3 shakeScale)
    {
        ShakeData.Scale.SetValue(shakeScale);
        EnableScale = true;
        return this;
    }

    public TweenShake SetShakeScale(float shakeScale) => SetShakeScale(new Vector3(shakeScale, shakeScale, shakeScale));

    public TweenShake SetShakeCount(int shakeCount)
    {
        ShakeData.Count = shakeCount;
        return this;
    }

    public TweenShake SetShakeCurve(AnimationCurve shakeCurve)
    {
        ShakeData.Curve = shakeCurve;
        return this;
    }

    /// <summary>Records the enabled parts and draws all three amplitudes; the float layer's own ends play no part.</summary>
    public override void PrepareSample()
    {
        IsPrepared = true;
        if (EnablePosition)
        {
            _startPosition = ValuePosition;
        }

        if (EnableRotation)
        {
            _startRotation = ValueRotation;
        }

        if (EnableScale)
        {
            _startScale = ValueScale;
        }

        _offsetPosition = ShakeData.Position.GetValue();
        _offsetRotation = ShakeData.Rotation.GetValue();
        _offsetScale = ShakeData.Scale.GetValue();
    }

    public override void LoopStart()
    {
        base.LoopStart();
        if (EnablePosition && ShakeData.Position.Mode == TweenValueMode.RandomEachLoop)
        {
            _offsetPosition = ShakeData.Position.GetValue();
        }

        if (EnableRotation && ShakeData.Rotation.Mode == TweenValueMode.RandomEachLoop)
        {
            _offsetRotation = ShakeData.Rotation.GetValue();
        }

        if (EnableScale && ShakeData.Scale.Mode == TweenValueMode.RandomEachLoop)
        {
            _offsetScale = ShakeData.Scale.GetValue();
        }
    }

    /// <summary>
    /// One period of the curve repeated <see cref="TweenShakeData.Count"/> times, its height falling as
    /// (1 - f). A count of 0 makes the period infinite and the phase 0.
    /// </summary>
    public override void Sample(float factor)
    {
        float period = 1f / ShakeData.Count;
        float phase = (factor % period) / period;
        float k = (1f - factor) * ShakeData.Curve!.Evaluate(phase);
        if (EnablePosition)
        {
            ValuePosition = Offset(_startPosition, _offsetPosition, k);
        }

        if (EnableRotation)
        {
            ValueRotation = Offset(_startRotation, _offsetRotation, k);
        }

        if (EnableScale)
        {
            ValueScale = Offset(_startScale, _offsetScale, k);
        }
    }

    public override void StopSample()
    {
        base.StopSample();
        if (EnablePosition)
        {
            ValuePosition = _startPosition;
        }

        if (EnableRotation)
        {
            ValueRotation = _startRotation;
        }

        if (EnableScale)
        {
            ValueScale = _startScale;
        }
    }

    public override void Reset()
    {
        base.Reset();
        ShakeData.Reset();
        EnablePosition = true;
        EnableRotation = false;
        EnableScale = false;
    }

    private static Vector3 Offset(Vector3 start, Vector3 amplitude, float k) => new Vector3(
        start.X + (((start.X + amplitude.X) - start.X) * k),
        start.Y + (((start.Y + amplitude.Y) - start.Y) * k),
        start.Z + (((start.Z + amplitude.Z) - start.Z) * k));
}
