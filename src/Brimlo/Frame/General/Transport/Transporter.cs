using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// A conveyor belt: carrier points spaced <see cref="PointInterval"/> apart move from
/// <see cref="From"/> towards <see cref="To"/> at <see cref="MoveSpeed"/>; an entity handed to the belt
/// rides the free point nearest ahead of the loading position <see cref="StartPos"/> and is delivered
/// when its point completes the loop (one belt length past <see cref="StartPos"/>), where the point
/// wraps back to <see cref="StartPos"/>.
/// </summary>
/// <remarks>
/// <para>Call <see cref="Init"/> once the three transforms are placed; it lays out the points and
/// forgets every entity. The belt runs, and plays <see cref="TweenTransfer"/>, exactly while it
/// carries something: the frame after the last delivery it pauses where it stands. A delivered entity
/// stays where its point left it.</para>
/// <para>A <see cref="PointInterval"/> of 0 or less is refused (logged) and lays out nothing.</para>
/// </remarks>
public class Transporter : GameEntity
{
    public Transform? From;

    public Transform? To;

    /// <summary>The loading position; the carrier loop starts here.</summary>
    public Transform? StartPos;

    /// <summary>Belt speed, units per second.</summary>
    public float MoveSpeed;

    /// <summary>Spacing of the carrier points.</summary>
    public float PointInterval = 1.5f;

    /// <summary>Animation of the running belt (a scrolling texture, rollers).</summary>
    public ZolmoPlayerReference TweenTransfer = new();

    /// <summary>The entities on the belt.</summary>
    public List<GameEntity> EntityList = new();

    public List<TransporterPoint> PointList = new();

    /// <summary>Unit vector from <see cref="From"/> to <see cref="To"/>.</summary>
    public Vector3 Direction;

    /// <summary>Distance from <see cref="From"/> to <see cref="To"/>: the length of the loop.</summary>
    public float Distance;

    public bool IsRunning;

    private static readonly Comparison<(float Progress, TransporterPoint Point)> FurthestFirst = static (a, b) => b.Progress.CompareTo(a.Progress);

    private readonly List<(float Progress, TransporterPoint Point)> _candidates = new();

    /// <summary>Lays out the points, stops the belt's animation and forgets every entity.</summary>
    public virtual void Init()
    {
        if (!InitPoint())
        {
            return;
        }

        TweenTransfer.Stop();
        EntityList.Clear();
    }

    /// <summary>
    /// Points from <see cref="From"/> every <see cref="PointInterval"/> along the belt, as many as fit
    /// in its length (floor); false, with an error logged, when the belt cannot be laid out.
    /// </summary>
    public virtual bool InitPoint()
    {
        if (!(PointInterval > 0f))
        {
            Error("PointInterval must be above 0 (it is " + PointInterval.ToString(System.Globalization.CultureInfo.InvariantCulture) + "): the belt is not laid out.");
            return false;
        }

        if (From.IsMissing() || To.IsMissing())
        {
            Error("From and To must be set: the belt is not laid out.");
            return false;
        }

        Vector3 from = From!.Position;
        Vector3 offset = To!.Position - from;
        float length = offset.Magnitude;
        Direction = length > 1e-5f ? offset / length : Vector3.Zero;
        Distance = length;
        PointList.Clear();
        int count = (int)MathF.Floor(Distance / PointInterval);
        for (int i = 0; i < count; i++)
        {
            var point = new TransporterPoint();
            point.Init(this, from + (Direction * (PointInterval * i)));
            PointList.Add(point);
        }

        return true;
    }

    /// <summary>Whether at least <paramref name="count"/> points are free, wherever they are on the loop.</summary>
    public bool HasEmptyPoint(int count = 1)
    {
        int free = 0;
        foreach (TransporterPoint point in PointList)
        {
            if (point.IsEmpty && ++free >= count)
            {
                return true;
            }
        }

        return free >= count;
    }

    /// <summary>
    /// At most <paramref name="count"/> free points that have not yet passed the loading position,
    /// the one furthest along the belt (nearest the loading position) first.
    /// </summary>
    public List<TransporterPoint> GetEmptyPoint(int count)
    {
        var result = new List<TransporterPoint>();
        if (count <= 0 || !LoadingLine(out Vector3 from, out Vector3 to, out float startToEnd))
        {
            return result;
        }

        _candidates.Clear();
        foreach (TransporterPoint point in PointList)
        {
            if (point.IsEmpty && HasNotPassed(point, to, startToEnd))
            {
                _candidates.Add((Progress(point, from), point));
            }
        }

        _candidates.Sort(FurthestFirst);
        for (int i = 0; i < _candidates.Count && result.Count < count; i++)
        {
            result.Add(_candidates[i].Point);
        }

        _candidates.Clear();
        return result;
    }

    /// <summary>The first loading point, or none; found without building a list, so loading allocates nothing.</summary>
    public TransporterPoint? GetEmptyPoint()
    {
        if (!LoadingLine(out Vector3 from, out Vector3 to, out float startToEnd))
        {
            return null;
        }

        TransporterPoint? best = null;
        float bestProgress = 0f;
        foreach (TransporterPoint point in PointList)
        {
            if (point.IsEmpty && HasNotPassed(point, to, startToEnd))
            {
                float progress = Progress(point, from);
                if (best is null || progress > bestProgress)
                {
                    best = point;
                    bestProgress = progress;
                }
            }
        }

        return best;
    }

    /// <summary>Loads <paramref name="entity"/> on the first loading point; nothing when there is none.</summary>
    public void Transfer<T>(T entity, Action<T>? onDone = null)
        where T : GameEntity
    {
        TransporterPoint? point = GetEmptyPoint();
        if (point is not null)
        {
            Transfer(entity, point, onDone);
        }
    }

    /// <summary>Loads <paramref name="entity"/> on <paramref name="point"/>; it follows the point, and <paramref name="onDone"/> gets it on delivery.</summary>
    public void Transfer<T>(T entity, TransporterPoint point, Action<T>? onDone = null)
        where T : GameEntity
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(point);
        AddEntity(entity);
        point.Set(entity, true, onDone is null ? null : () => onDone(entity));
    }

    public void AddEntity(GameEntity entity) => EntityList.Add(entity);

    public void RemoveEntity(GameEntity entity) => EntityList.Remove(entity);

    /// <summary>Runs the belt while it carries something; the animation plays on (a playing one is left alone).</summary>
    public void StartTransfer()
    {
        if (EntityList.Count > 0)
        {
            TweenTransfer.Play();
            IsRunning = true;
        }
    }

    /// <summary>Stops the belt once it carries nothing; the animation pauses where it is.</summary>
    public void StopTransfer()
    {
        if (EntityList.Count == 0)
        {
            TweenTransfer.Pause();
            IsRunning = false;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (EntityList.Count > 0)
        {
            StartTransfer();
        }
        else
        {
            StopTransfer();
        }

        if (!IsRunning)
        {
            return;
        }

        float dt = DeltaTime;
        for (int i = 0; i < PointList.Count; i++)
        {
            PointList[i].Update(dt);
        }
    }

    // How far along the belt a point is: the loading order's key.
    private float Progress(TransporterPoint point, Vector3 from) => Vector3.Dot(point.Position - from, Direction);

    // Points at least as far from the end as the loading position have not yet passed it.
    private static bool HasNotPassed(TransporterPoint point, Vector3 to, float startToEnd) => Vector3.Distance(point.Position, to) >= startToEnd;

    private bool LoadingLine(out Vector3 from, out Vector3 to, out float startToEnd)
    {
        from = to = Vector3.Zero;
        startToEnd = 0f;
        if (To.IsMissing())
        {
            return false;
        }

        to = To!.Position;
        Vector3 start = StartPos.IsAlive() ? StartPos!.Position : Trans.Position;
        from = From.IsAlive() ? From!.Position : start;
        startToEnd = Vector3.Distance(start, to);
        return true;
    }
}
