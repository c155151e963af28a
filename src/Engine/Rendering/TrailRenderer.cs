using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Leaves a camera-facing strip behind its object: a point is added each drawn frame once the object
/// moved at least <see cref="MinVertexDistance"/>, and each point lives <see cref="Time"/> seconds.
/// The strip runs from the object (start) to the oldest point (end).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, double Born)> _points = new();
    private Vector3[] _strip = new Vector3[16];

    /// <summary>
    /// Trail renderers are added with <c>AddComponent</c>; a new one draws with the default sprite material.
    /// </summary>
    public TrailRenderer()
    {
        SharedMaterial = SpriteRenderer.DefaultMaterial;
    }

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>How far in world units the object must move before a new point is added (0.1 by default).</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are added (old ones still fade out when off).</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The width at the object in world units (1 by default), times <see cref="WidthMultiplier"/>.</summary>
    public float StartWidth { get; set; } = 1f;

    /// <summary>The width at the oldest point in world units (1 by default), times <see cref="WidthMultiplier"/>.</summary>
    public float EndWidth { get; set; } = 1f;

    /// <summary>Multiplies both widths (1 by default).</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>The colour at the object (white by default).</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the oldest point (white by default).</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Points the trail holds now.</summary>
    public int PositionCount => _points.Count;

    /// <summary>The box around the trail's points, grown by the wider end, in the object's own space.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            Span<Vector3> points = Collect();
            return ToWorld(LineStrip.BoundsOf(points, Math.Max(StartWidth, EndWidth) * WidthMultiplier), Transform.WorldToLocalMatrix);
        }
    }

    /// <summary>Forgets every point.</summary>
    public void Clear() => _points.Clear();

    internal override void BeforeFrame()
    {
        double now = Engine.Time.ScaledTime;
        while (_points.Count > 0 && now - _points[0].Born > Time)
        {
            _points.RemoveAt(0);
        }

        if (!Emitting)
        {
            return;
        }

        Vector3 here = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, here) >= MinVertexDistance)
        {
            _points.Add((here, now));
        }
    }

    internal override void Draw(RenderContext context)
    {
        Span<Vector3> points = Collect();
        LineStrip.Draw(this, context, points, false, StartWidth * WidthMultiplier, EndWidth * WidthMultiplier, StartColor, EndColor);
    }

    /// <summary>The object's position, then the points from newest to oldest.</summary>
    private Span<Vector3> Collect()
    {
        int count = _points.Count + 1;
        if (_strip.Length < count)
        {
            _strip = new Vector3[Math.Max(count, _strip.Length * 2)];
        }

        _strip[0] = Transform.Position;
        for (int i = 0; i < _points.Count; i++)
        {
            _strip[i + 1] = _points[_points.Count - 1 - i].Position;
        }

        return _strip.AsSpan(0, count);
    }
}
