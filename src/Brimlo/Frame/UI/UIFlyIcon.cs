using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Quv.Async;
using Quv.Glentra;
using Quv.Pool;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// Flies reward icons across the screen from a point to their counter, in waves of
/// <see cref="PerFrameLimit"/> icons <see cref="Interval"/> apart, never more than
/// <see cref="MaxCount"/> of one template in flight, with a pulse of the counter on each arrival.
/// Flights run in scaled time as routines on this widget; deactivating it stops them (icons already
/// in flight finish and return to the pool "UIFlyIcon").
/// </summary>
/// <remarks>A <see cref="PerFrameLimit"/> below 1 counts as 1.</remarks>
public class UIFlyIcon : UIBase<UIFlyIcon>
{
    public const int Coin = 0;
    public const int Diamond = 1;
    public const int Key = 2;

    public float FlyDuration = 1f;
    public float Interval = 0.05f;
    public float RandomStartPos = 100f;
    public int PerFrameLimit = 5;
    public int MaxCount = 100;
    public AnimationCurve CurveX = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve CurveY = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve CurveScaleCoin = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float ScaleTargetDuration;
    public AnimationCurve CurveScaleTarget = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public List<UIFlyIconData> TargetList = new();

    /// <summary>The pool "UIFlyIcon"; none without a pool manager.</summary>
    public EntityPool? IconPool => PoolManager.Ins?["UIFlyIcon"];

    /// <summary>Flies <paramref name="count"/> icons of <see cref="TargetList"/>[<paramref name="index"/>] to its counter, which pulses on each arrival.</summary>
    public void Fly(int index, Vector3 start, int count, Action? onEach, Action? onDone) => Fly(index, start, count, null, onEach, onDone);

    /// <summary>The same with <paramref name="iconValue"/> shown on every icon.</summary>
    public void Fly(int index, Vector3 start, int count, string? iconValue, Action? onEach, Action? onDone)
    {
        UIFlyIconData data = TargetList[index];
        Vector3 end = data.Target.IsAlive() ? data.Target!.Position : start;
        Fly(data.Template, start, end, data.Target, count, Interval, iconValue, onEach, onDone);
    }

    /// <summary>The general flight; <paramref name="onEach"/> once per arriving icon, <paramref name="onDone"/> once after the last one. Nothing at all without a template.</summary>
    public void Fly(UIFlyIconItem? template, Vector3 start, Vector3 end, Transform? scaleTarget, int count, float interval, string? iconValue, Action? onEach, Action? onDone)
        => StartRoutine(FlyCo(template, start, end, scaleTarget, count, interval, iconValue, onEach, onDone));

    private IEnumerator FlyCo(UIFlyIconItem? template, Vector3 start, Vector3 end, Transform? scaleTarget, int count, float interval, string? iconValue, Action? onEach, Action? onDone)
    {
        EntityPool? pool = IconPool;
        if (template.IsMissing() || pool is null)
        {
            yield break;
        }

        EntityPoolList copies = pool[template!.SceneObject];
        int perWave = Math.Max(1, PerFrameLimit);
        int started = 0;
        while (started < count)
        {
            while (copies.SpawnCopiesCount >= MaxCount)
            {
                yield return null;
            }

            for (int i = 0; i < perWave && started < count; i++)
            {
                Launch(pool, template, start, end, scaleTarget, iconValue, onEach);
                started++;
            }

            yield return YieldBuilder.WaitForSeconds(interval);
        }

        yield return YieldBuilder.WaitForSeconds(FlyDuration);
        onDone?.Invoke();
        yield return null;
    }

    private void Launch(EntityPool pool, UIFlyIconItem template, Vector3 start, Vector3 end, Transform? scaleTarget, string? iconValue, Action? onEach)
    {
        Vector3 iconStart = start + RandUtil.RandVector3(-RandomStartPos, RandomStartPos);
        UIFlyIconItem icon = pool.Spawn(template, Trans, iconStart);
        Transform trans = icon.Transform;
        trans.Position = iconStart;
        trans.LocalScale = Vector3.Zero;
        icon.Init();
        icon.SetValue(iconValue);
        Zolmo.Scale(trans, 0f, 1f, FlyDuration).SetCurve(CurveScaleCoin);
        Zolmo.Value(0f, 1f, FlyDuration, v =>
        {
            float x = iconStart.X + ((end.X - iconStart.X) * Math.Clamp(CurveX.Evaluate(v), 0f, 1f));
            float y = iconStart.Y + ((end.Y - iconStart.Y) * Math.Clamp(CurveY.Evaluate(v), 0f, 1f));
            trans.Position = new Vector3(x, y, iconStart.Z);
        }).SetOnStop(() =>
        {
            onEach?.Invoke();
            if (scaleTarget.IsAlive())
            {
                Zolmo.Scale(scaleTarget!, 0f, 1f, ScaleTargetDuration).SetCurve(CurveScaleTarget);
            }

            pool.DeSpawn(icon.SceneObject);
        });
    }
}
