using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Moves a transform (in world space) along a curve of the factor that a subclass defines: evaluated
/// directly, read from a cached polyline with a facing per point (to turn the target along the path),
/// or walked by arc length when the animation is speed-based, so the target moves at constant speed.
/// </summary>
/// <remarks>
/// The cache is built on first need and kept until <see cref="Reset"/> or a forced refresh; it does
/// not follow ends that move afterwards. Its points lie at the factors min(i * precision, 1), so the
/// last point is exactly the end of the curve (repeated addition would stop short of it), and the
/// last point takes the facing of the segment before it instead of turning back to (0, 0, 0).
/// </remarks>
[Serializable]
public abstract class TweenPathBase : TweenValueFloat<Transform>
{
    public const float DefaultPrecision = 0.01f;

    public bool KeepForward;
    public bool PreCache;

    [NonSerialized]
    public float Precision;

    [NonSerialized]
    public bool IsCached;

    [NonSerialized]
    public List<TweenPathCachePoint> CachePointList;

    [NonSerialized]
    public int CachePointCount;

    [NonSerialized]
    public float Length;

    [NonSerialized]
    public Vector3 StartPosition;

    [NonSerialized]
    private float _value;

    protected TweenPathBase()
    {
        CachePointList = new List<TweenPathCachePoint>();
    }

    public override bool SupportSpeedBased => true;

    public override bool SupportSetCurrentValue => false;

    public override bool SupportGizmos => true;

    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    /// <summary>Direct evaluation is enough: no facing and no constant speed asked for.</summary>
    public bool CanUseRealtimeSample => !KeepForward && !(Animation != null && Animation.SpeedBased);

    public override float Value
    {
        get => _value;
        set => _value = value;
    }

    public virtual void ClearCache()
    {
        IsCached = false;
        CachePointCount = 0;
        Length = 0f;
        CachePointList.Clear();
    }

    public virtual void RefreshCache(bool forceRefresh = false)
    {
        if (IsCached && !forceRefresh)
        {
            return;
        }

        CachePointList.Clear();
        if (Precision < 1e-6f)
        {
            Precision = DefaultPrecision;
        }

        for (int i = 0; ; i++)
        {
            float factor = i * Precision;
            bool last = factor >= 1f;
            CachePointList.Add(new TweenPathCachePoint { Position = GetPositionByFactor(last ? 1f : factor) });
            if (last)
            {
                break;
            }
        }

        CachePointCount = CachePointList.Count;
        float sum = 0f;
        for (int i = 0; i < CachePointCount - 1; i++)
        {
            TweenPathCachePoint a = CachePointList[i];
            TweenPathCachePoint b = CachePointList[i + 1];
            Vector3 delta = b.Position - a.Position;
            float distance = delta.Magnitude;
            Vector3 direction = distance > 1e-5f ? delta / distance : Vector3.Zero;
            a.EulerAngle = direction.SqrMagnitude < 1e-6f ? Vector3.Zero : Quaternion.LookRotation(direction, Vector3.Up).EulerAngles;
            b.Distance = distance;
            b.Length = sum;
            if (i == 0)
            {
                a.Distance = 0f;
                a.Length = 0f;
            }

            sum += distance;
        }

        if (CachePointCount > 1)
        {
            CachePointList[CachePointCount - 1].EulerAngle = CachePointList[CachePointCount - 2].EulerAngle;
        }

        IsCached = true;
        Length = sum;
    }

    /// <summary>Walks the polyline by arc length: equal factor steps cover equal distances.</summary>
    public virtual void SampleByFactorSpeedBased(float factor, out Vector3 position, out Vector3 eulerAngle)
    {
        if (!IsCached)
        {
            RefreshCache();
        }

        int segments = CachePointCount - 1;
        if (segments > 0)
        {
            float target = Math.Clamp(factor, 0f, 1f) * Length;
            float start = 0f;
            for (int index = 1; index <= segments; index++)
            {
                float length = CachePointList[index].Distance;
                float end = start + length;
                if (target <= end)
                {
                    float t = length == 0f ? 0f : (target - start) / length;
                    Interpolate(CachePointList[index - 1], CachePointList[index], t, out position, out eulerAngle);
                    return;
                }

                start = end;
            }
        }

        TweenPathCachePoint lastPoint = CachePointList[CachePointCount - 1];
        position = lastPoint.Position;
        eulerAngle = lastPoint.EulerAngle;
    }

    /// <summary>Every segment of the polyline takes an equal share of the factor.</summary>
    public virtual void SampleByFactor(float factor, out Vector3 position, out Vector3 eulerAngle)
    {
        if (!IsCached)
        {
            RefreshCache();
        }

        int segments = CachePointCount - 1;
        float a = Math.Clamp(factor, 0f, 1f);
        if (segments > 0)
        {
            float share = 1f / segments;
            float sum = 0f;
            for (int index = 1; index <= segments; index++)
            {
                float start = sum;
                sum += share;
                if (a <= sum)
                {
                    Interpolate(CachePointList[index - 1], CachePointList[index], (a - start) / share, out position, out eulerAngle);
                    return;
                }
            }
        }

        TweenPathCachePoint lastPoint = CachePointList[CachePointCount - 1];
        position = lastPoint.Position;
        eulerAngle = lastPoint.EulerAngle;
    }

    public abstract Vector3 GetPositionByFactor(float factor);

    /// <summary>The cache's length with <see cref="Tweener.Duration"/> read as units per second.</summary>
    public override float GetSpeedBasedDuration()
    {
        if (!IsCached)
        {
            RefreshCache();
        }

        return Length / Duration;
    }

    public override void Sample(float factor)
    {
        factor = Math.Clamp(factor, 0f, 1f);
        Transform target = Target!;
        if (Animation != null && Animation.SpeedBased)
        {
            SampleByFactorSpeedBased(factor, out Vector3 position, out Vector3 eulerAngle);
            target.Position = position;
            if (KeepForward)
            {
                target.EulerAngles = eulerAngle;
            }
        }
        else if (!KeepForward && !PreCache)
        {
            target.Position = GetPositionByFactor(factor);
        }
        else
        {
            SampleByFactor(factor, out Vector3 position, out Vector3 eulerAngle);
            target.Position = position;
            target.EulerAngles = eulerAngle;
        }
    }

    public override void RecordObject()
    {
        StartPosition = Target!.Position;
    }

    public override void RestoreObject()
    {
        Target!.Position = StartPosition;
    }

    /// <summary>
    /// The editor's path preview: with a target it makes sure a polyline of at least two points is
    /// cached, which is what a preview draws. The engine has no editor drawing of its own.
    /// </summary>
    public override void OnDrawGizmos()
    {
        if (Target == null)
        {
            return;
        }

        if (!IsCached || CachePointCount < 2)
        {
            RefreshCache(true);
        }
    }

    public override void Reset()
    {
        base.Reset();
        ClearCache();
        KeepForward = false;
        PreCache = false;
        Precision = DefaultPrecision;
    }

    private static void Interpolate(TweenPathCachePoint from, TweenPathCachePoint to, float t, out Vector3 position, out Vector3 eulerAngle)
    {
        position = from.Position + ((to.Position - from.Position) * Math.Clamp(t, 0f, 1f));
        eulerAngle = LerpUtil.LerpAngle(from.EulerAngle, to.EulerAngle, t);
    }
}
