using System;
using Engine;

namespace Quv.Physical;

/// <summary>
/// Moves <see cref="RevolutionSelf"/> about <see cref="RevolutionTarget"/> on an ellipse each frame,
/// at <see cref="RevolutionSpeed"/> degrees per second of scaled time. The radius is the distance
/// between the two when the component is created; each axis scales it by its factor and is offset by
/// its deviation. The y and z offsets both follow the sine, so with equal factors the path lies in the
/// plane through the x axis and (0, 1, 1).
/// </summary>
/// <remarks>With <see cref="ShowGizmos"/> set, the debug overlay shows the line to the target in red and the orbit in blue.</remarks>
public class Revolution : ScriptComponent
{
    private const float DegreesToRadians = 0.017453292f;

    public Transform? RevolutionTarget;

    public Transform? RevolutionSelf;

    public float XDeviation;

    public float YDeviation;

    public float ZDeviation;

    public float XRotateSpeed = 2f;

    public float YRotateSpeed = 2f;

    public float ZRotateSpeed = 2f;

    /// <summary>Degrees per second of scaled frame time.</summary>
    public float RevolutionSpeed = 50f;

    public bool ShowGizmos;

    [Serialized]
    private float _radius;

    [Serialized]
    private float _Angle;

    /// <summary>The radius the orbit was started with.</summary>
    public float Radius => _radius;

    /// <summary>The current angle in degrees.</summary>
    public float Angle => _Angle;

    /// <summary>Measures the radius between the two transforms (0 when either is missing) and starts at angle 0.</summary>
    public void Init()
    {
        _radius = RevolutionTarget.IsAlive() && RevolutionSelf.IsAlive()
            ? Vector3.Distance(RevolutionTarget!.Position, RevolutionSelf!.Position)
            : 0f;
        _Angle = 0f;
    }

    /// <summary>Advances the angle (one wrap of 360 at most) and places <see cref="RevolutionSelf"/> on the orbit.</summary>
    public void Going()
    {
        if (RevolutionTarget.IsMissing() || RevolutionSelf.IsMissing())
        {
            return;
        }

        _Angle += RevolutionSpeed * Time.DeltaTime;
        if (_Angle > 360f)
        {
            _Angle -= 360f;
        }

        RevolutionSelf!.Position = PointAt(_Angle * DegreesToRadians);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Going();
    }

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (!ShowGizmos || RevolutionTarget.IsMissing() || RevolutionSelf.IsMissing())
        {
            return;
        }

        Gizmos.Color = Color.Red;
        Gizmos.DrawLine(RevolutionTarget!.Position, RevolutionSelf!.Position);
        Gizmos.Color = Color.Blue;
        const float TwoPi = 6.2831855f;
        Vector3 previous = PointAt(0f);
        for (float a = 0.1f; a <= TwoPi; a += 0.1f)
        {
            Vector3 next = PointAt(a);
            Gizmos.DrawLine(previous, next);
            previous = next;
        }

        Gizmos.DrawLine(previous, PointAt(TwoPi));
    }

    private Vector3 PointAt(float radians)
    {
        Vector3 t = RevolutionTarget!.Position;
        float r = _radius;
        return new Vector3(
            t.X + XDeviation + (XRotateSpeed * r * MathF.Cos(radians)),
            t.Y + YDeviation + (YRotateSpeed * r * MathF.Sin(radians)),
            t.Z + ZDeviation + (ZRotateSpeed * r * MathF.Sin(radians)));
    }
}
