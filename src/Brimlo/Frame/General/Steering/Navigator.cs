using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Context steering: every frame of play it scores a fan of <see cref="DetectorCount"/> probe
/// directions around its owner with <see cref="DetectorList"/> and weights the directions by their
/// scores into one steering result, <see cref="Direction"/> and <see cref="Movable"/>. It only
/// computes; moving the owner is left to other components. The fan is fixed in world space (it does
/// not turn with the owner), starting at +z and going round through +x.
/// </summary>
/// <remarks>
/// The evaluation runs only in the Gaming phase and while <see cref="IsRunning"/>; otherwise the last
/// results stand. Activation clears <see cref="Direction"/> and sets <see cref="IsRunning"/> to
/// <see cref="AutoRun"/>. With the debug overlay on, the probes are drawn 5 units long and, when
/// movable, the weighted sum five times over.
/// </remarks>
public class Navigator : GameEntity
{
    private const float ProbeLineLength = 5f;

    /// <summary>The number of probe directions (read when the component is created).</summary>
    public int DetectorCount = 8;

    public bool AutoRun = true;

    /// <summary>The detectors applied to every direction, in order.</summary>
    public List<Detector> DetectorList = new();

    public Color DetectorColor = new(0f, 1f, 0f, 1f);

    public Color DirectionColor = new(1f, 0f, 0f, 1f);

    /// <summary>One group per probe direction, made when the component is created.</summary>
    [NonSerialized]
    public List<DetectorGroup> DetectorGroupList = new();

    /// <summary>The last weighted sum of the probe directions.</summary>
    public Vector3 TargetValue;

    /// <summary>The last steering direction: a unit vector, or zero.</summary>
    public Vector3 Direction;

    /// <summary>Whether the last sum is strong enough to move by (its squared length above 0.1).</summary>
    public bool Movable;

    public bool IsRunning;

    public void Enable() => IsRunning = true;

    public void Disable() => IsRunning = false;

    /// <summary>Scores every probe direction and weights them into <see cref="TargetValue"/>, <see cref="Direction"/> and <see cref="Movable"/>.</summary>
    public virtual void UpdateImpl()
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < DetectorGroupList.Count; i++)
        {
            DetectorGroup group = DetectorGroupList[i];
            sum += group.Direction * group.GetValue();
        }

        TargetValue = sum;
        Direction = sum.Normalized;
        Movable = sum.SqrMagnitude > 0.1f;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        DetectorGroupList.Clear();
        for (int i = 0; i < DetectorCount; i++)
        {
            float radians = 360f / DetectorCount * i * (MathF.PI / 180f);
            var direction = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
            var group = new DetectorGroup();
            group.Init(this, direction, DetectorList);
            DetectorGroupList.Add(group);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Direction = Vector3.Zero;
        IsRunning = AutoRun;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsGaming && IsRunning)
        {
            UpdateImpl();
        }
    }

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        Vector3 origin = Trans.Position;
        Gizmos.Color = DetectorColor;
        for (int i = 0; i < DetectorGroupList.Count; i++)
        {
            Gizmos.DrawRay(origin, DetectorGroupList[i].Direction * ProbeLineLength);
        }

        if (Movable)
        {
            Gizmos.Color = DirectionColor;
            Gizmos.DrawRay(origin, TargetValue * ProbeLineLength);
        }
    }
}
