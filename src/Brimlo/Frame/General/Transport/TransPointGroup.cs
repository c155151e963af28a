using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// A named set of marker points, the descendants of <see cref="PointTrans"/>, from which scenes draw
/// spawn or target positions: one at random, one among the nearest to a position, or several
/// different ones. The draws use the extension library's shared generator, so a seeded run repeats.
/// </summary>
/// <remarks>
/// The points are collected when the group is created, unless the scene already listed them;
/// <see cref="AutoCache"/> collects them again (and renames them "Point_01", "Point_02", ...).
/// The debug view draws each direct child of <see cref="PointTrans"/> as a cube.
/// </remarks>
public class TransPointGroup : GameEntity
{
    /// <summary>The transform whose active descendants are the points.</summary>
    public Transform? PointTrans;

    public List<Transform> PointList = new();

    public bool DrawDebugShapes = true;

    public Color DebugShapeColor = new(0f, 1f, 0f, 1f);

    /// <summary>Edge of the debug cubes.</summary>
    public float DebugShapeSize = 1f;

    private readonly List<Transform> _scratch = new();

    public int Count => PointList.Count;

    /// <summary>World position of point <paramref name="index"/>, clamped into the list; (0, 0, 0) without points.</summary>
    public Vector3 this[int index] => PointList.Count == 0 ? Vector3.Zero : PointList[Math.Clamp(index, 0, PointList.Count - 1)].Position;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (PointList is null || PointList.Count == 0)
        {
            PointList ??= new List<Transform>();
            AutoCache();
        }
    }

    /// <summary>Lists every active descendant of <see cref="PointTrans"/> in depth-first order and renames it by its place.</summary>
    public void AutoCache()
    {
        PointList.Clear();
        if (PointTrans.IsMissing())
        {
            return;
        }

        PointTrans!.SceneObject.GetComponentsInChildren(false, _scratch);
        foreach (Transform point in _scratch)
        {
            if (!ReferenceEquals(point, PointTrans))
            {
                PointList.Add(point);
                point.SceneObject.Name = "Point_" + PointList.Count.ToString("00", CultureInfo.InvariantCulture);
            }
        }

        _scratch.Clear();
    }

    /// <summary>Destroys every point's object and empties the list.</summary>
    public void Clear()
    {
        if (Application.IsPlaying)
        {
            foreach (Transform point in PointList)
            {
                if (point.IsAlive())
                {
                    Destroy(point.SceneObject);
                }
            }
        }

        PointList.Clear();
    }

    /// <summary>The position of a point drawn uniformly.</summary>
    /// <exception cref="InvalidOperationException">The group has no point.</exception>
    public virtual Vector3 GetRandPoint()
    {
        RequirePoints(1);
        return PointList.Random().Position;
    }

    /// <summary>The position of a point drawn uniformly among the <paramref name="count"/> points nearest to <paramref name="position"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="count"/> is below 1 or above <see cref="Count"/>.</exception>
    public virtual Vector3 GetNearestRandomPoint(Vector3 position, int count = 1)
    {
        RequirePoints(1);
        if (count < 1 || count > PointList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "TransPointGroup.GetNearestRandomPoint: count must lie between 1 and the " + PointList.Count + " points.");
        }

        List<Transform> nearest = PointList.Min(point => (IComparable)(point.Position - position).SqrMagnitude, count)!;
        return nearest.Random().Position;
    }

    /// <summary>The positions of up to <paramref name="count"/> different points, in the order drawn.</summary>
    public virtual List<Vector3> GetRandPoints(int count)
    {
        int wanted = Math.Clamp(count, 0, PointList.Count);
        List<Transform> drawn = PointList.Random(wanted, false);
        var positions = new List<Vector3>(drawn.Count);
        foreach (Transform point in drawn)
        {
            positions.Add(point.Position);
        }

        return positions;
    }

    /// <summary>The editor's reset: the group's points live under its own transform.</summary>
    public virtual void Reset() => PointTrans = Transform;

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        if (!DrawDebugShapes || PointTrans.IsMissing())
        {
            return;
        }

        var size = Vector3.One * DebugShapeSize;
        for (int i = 0; i < PointTrans!.ChildCount; i++)
        {
            Vector3 center = PointTrans.GetChild(i).Position;
            Gizmos.Color = DebugShapeColor;
            Gizmos.DrawWireCube(center, size);
            Gizmos.Color = DebugShapeColor * 0.35f;
            Gizmos.DrawCube(center, size);
        }
    }

    private void RequirePoints(int count)
    {
        if (PointList.Count < count)
        {
            throw new InvalidOperationException("TransPointGroup '" + SceneObject.Name + "' has no point to draw from.");
        }
    }
}
