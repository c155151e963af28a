using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Turns a held pointer into a stream of touch points between a start and an end. With
/// <see cref="AutoFillGap"/>, a point further than <see cref="MaxMoveDistance"/> from the last one is
/// preceded by evenly spaced gap points, so a fast stroke leaves no holes; the last gap point lands on
/// the new point itself, which is then emitted once more.
/// </summary>
/// <remarks>
/// Kinds decide where the points come from (a ray on a 3D object, the screen while a UI element is
/// held) and call <see cref="TouchStart"/>, <see cref="Touching"/> and <see cref="TouchEnd"/>. The
/// scene events run before the code callbacks; the callbacks are never none (missing ones are empty).
/// Activation forgets a touch that was running when the object went inactive, without ending it.
/// </remarks>
public abstract class Touchable : GameEntity
{
    private static readonly Action NoTouch = static () => { };
    private static readonly Action<Vector3> NoPoint = static _ => { };

    /// <summary>Whether long moves are filled with gap points.</summary>
    public bool AutoFillGap = true;

    /// <summary>The longest step between two emitted points when gaps are filled (world units, or pixels on the screen).</summary>
    public float MaxMoveDistance = 1f;

    public bool IsTouching;

    /// <summary>The last point passed to <see cref="Touching"/>.</summary>
    public Vector3 LastTouchPos;

    /// <summary>The points emitted in the running touch, gap points included.</summary>
    public int TouchPointCount;

    public EngineEvent OnTouchStartEvent = new();

    public EngineEvent OnTouchEndEvent = new();

    /// <summary>Runs for every emitted point, gap points included.</summary>
    public EngineEvent<Vector3> OnTouchEvent = new();

    public Action OnTouchStart = NoTouch;

    public Action OnTouchEnd = NoTouch;

    public Action<Vector3> OnTouching = NoPoint;

    /// <summary>Sets the code callbacks; a none callback becomes an empty one.</summary>
    public virtual void Init(Action? onTouchStart, Action? onTouchEnd, Action<Vector3>? onTouching)
    {
        OnTouchStart = onTouchStart ?? NoTouch;
        OnTouchEnd = onTouchEnd ?? NoTouch;
        OnTouching = onTouching ?? NoPoint;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        IsTouching = false;
    }

    /// <summary>Starts a touch unless one runs or <see cref="CanTouch"/> refuses.</summary>
    public virtual void TouchStart()
    {
        if (!CanTouch() || IsTouching)
        {
            return;
        }

        IsTouching = true;
        TouchPointCount = 0;
        OnTouchStartEvent.Invoke();
        OnTouchStart();
    }

    public virtual void TouchEnd()
    {
        if (!IsTouching)
        {
            return;
        }

        IsTouching = false;
        OnTouchEndEvent.Invoke();
        OnTouchEnd();
    }

    /// <summary>Emits <paramref name="touchPoint"/>, after the gap points that lead to it; ignored outside a touch.</summary>
    public virtual void Touching(Vector3 touchPoint)
    {
        if (!IsTouching)
        {
            return;
        }

        if (TouchPointCount == 0)
        {
            TouchPointCount = 1;
        }
        else
        {
            float distance = Vector3.Distance(LastTouchPos, touchPoint);
            // A spacing of 0 or less would never advance along the gap, so it fills nothing.
            if (AutoFillGap && MaxMoveDistance > 0f && distance > MaxMoveDistance)
            {
                Vector3 from = LastTouchPos;
                float step = MaxMoveDistance / distance;
                for (float t = step; t <= 1f; t = Advance(t, step))
                {
                    TouchPointCount++;
                    TouchingImpl(Vector3.Lerp(from, touchPoint, t));
                }
            }

            TouchPointCount++;
        }

        TouchingImpl(touchPoint);
        LastTouchPos = touchPoint;
    }

    /// <summary>Hands one point to the listeners.</summary>
    public virtual void TouchingImpl(Vector3 touchPoint)
    {
        OnTouchEvent.Invoke(touchPoint);
        OnTouching(touchPoint);
    }

    public virtual bool CanTouch() => true;

    /// <summary>
    /// t + step by repeated addition (so three thirds reach exactly 1), or past the end when the step
    /// is too small to change t any more: a huge gap at a tiny spacing ends instead of spinning.
    /// </summary>
    internal static float Advance(float t, float step)
    {
        float next = t + step;
        return next > t ? next : 2f;
    }
}
