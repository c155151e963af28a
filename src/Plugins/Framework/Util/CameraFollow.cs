using System;
using Engine;

namespace Quv.Util;

/// <summary>
/// Moves and turns this object after <see cref="Target"/> in the engine step that
/// <see cref="UpdateMode"/> names: each frame, after all per-frame updates, or in each fixed step
/// (with the fixed step's time). Position and angles approach their goals by linear interpolation or
/// by a fixed step per second; axes whose flag is off keep their current value. With speeds of 0 and
/// <see cref="InterpolationType.Lerp"/> nothing moves.
/// </summary>
/// <remarks>Angles are Euler degrees as the engine reads them back (0..360); the MoveTowards rotation steps through them as plain numbers, without wrapping.</remarks>
public class CameraFollow : ScriptComponent
{
    public Transform? Target;

    public UpdateType UpdateMode = UpdateType.FixedStep;

    /// <summary>Offset added to the target's position, in world axes.</summary>
    public Vector3 Position;

    public InterpolationType MoveInterpolationMode = InterpolationType.Lerp;

    public bool EnablePosX = true;

    public bool EnablePosY = true;

    public bool EnablePosZ = true;

    public float MoveSpeed;

    /// <summary>Goal angles (<see cref="RotateType.Normal"/>) or the offset to the target's angles.</summary>
    public Vector3 Rotation;

    public RotateType RotateMode = RotateType.Normal;

    public InterpolationType RotateInterpolationMode = InterpolationType.Lerp;

    public bool EnableRotX = true;

    public bool EnableRotY = true;

    public bool EnableRotZ = true;

    public float RotateSpeed;

    public enum UpdateType
    {
        Frame = 0,
        LateFrame = 1,
        FixedStep = 2,
    }

    public enum InterpolationType
    {
        Lerp = 0,
        MoveTowards = 1,
    }

    public enum RotateType
    {
        Normal = 0,
        LookAtTarget = 1,
        KeepTargetForward = 2,
    }

    /// <summary>One follow step over <paramref name="deltaTime"/> seconds.</summary>
    public virtual void UpdateInternal(float deltaTime)
    {
        if (Target.IsMissing())
        {
            return;
        }

        Transform self = Transform;
        Vector3 current = self.Position;
        Vector3 goal = Target!.Position + Position;
        Vector3 moved = MoveInterpolationMode switch
        {
            InterpolationType.Lerp => current + ((goal - current) * Math.Clamp(MoveSpeed * deltaTime, 0f, 1f)),
            InterpolationType.MoveTowards => Vector3.MoveTowards(current, goal, MoveSpeed * deltaTime),
            _ => goal,
        };
        self.Position = Keep(moved, current, EnablePosX, EnablePosY, EnablePosZ);

        Vector3 angles = self.EulerAngles;
        Vector3 goalAngles = RotateMode switch
        {
            RotateType.Normal => Rotation,
            RotateType.LookAtTarget => Quaternion.LookRotation(Target.Position - self.Position).EulerAngles + Rotation,
            RotateType.KeepTargetForward => Target.EulerAngles + Rotation,
            _ => angles,
        };
        Vector3 turned = RotateInterpolationMode switch
        {
            InterpolationType.Lerp => Quaternion.Lerp(self.Rotation, Quaternion.Euler(goalAngles), Math.Clamp(RotateSpeed * deltaTime, 0f, 1f)).EulerAngles,
            InterpolationType.MoveTowards => Vector3.MoveTowards(angles, goalAngles, RotateSpeed * deltaTime),
            _ => goalAngles,
        };
        self.EulerAngles = Keep(turned, angles, EnableRotX, EnableRotY, EnableRotZ);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (UpdateMode == UpdateType.Frame)
        {
            UpdateInternal(Time.DeltaTime);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (UpdateMode == UpdateType.LateFrame)
        {
            UpdateInternal(Time.DeltaTime);
        }
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (UpdateMode == UpdateType.FixedStep)
        {
            UpdateInternal(Time.FixedDeltaTime);
        }
    }

    private static Vector3 Keep(Vector3 next, Vector3 current, bool x, bool y, bool z) =>
        new(x ? next.X : current.X, y ? next.Y : current.Y, z ? next.Z : current.Z);
}
