using System;

namespace Engine.Rendering;

/// <summary>
/// Draws a camera-facing strip through its positions (world space by default, else the object's
/// space), widths and colours blended from start to end. Uses "Sprites/Default" unless another material is set.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private Vector3[] _world = new Vector3[2];
    private int _count = 2;

    /// <summary>
    /// Line renderers are added with <c>AddComponent</c>; a new one has two positions at the origin and draws with the
    /// default sprite material.
    /// </summary>
    public LineRenderer()
    {
        SharedMaterial = SpriteRenderer.DefaultMaterial;
    }

    /// <summary>
    /// How many positions the line has (2 by default; negative counts are stored as 0); new positions start at the
    /// origin.
    /// </summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            int count = Math.Max(0, value);
            if (count > _positions.Length)
            {
                Array.Resize(ref _positions, count);
            }

            for (int i = _count; i < count; i++)
            {
                _positions[i] = Vector3.Zero;
            }

            _count = count;
        }
    }

    /// <summary>
    /// When true (the default), positions are world space; when false, the object's own space, moving with it.
    /// </summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>When true, the last position joins back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// The width at the first position in world units (1 by default), times <see cref="WidthMultiplier"/>.
    /// </summary>
    public float StartWidth { get; set; } = 1f;

    /// <summary>
    /// The width at the last position in world units (1 by default), times <see cref="WidthMultiplier"/>; widths in
    /// between are blended.
    /// </summary>
    public float EndWidth { get; set; } = 1f;

    /// <summary>Multiplies both widths.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>The colour at the first position (white by default).</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the last position (white by default); colours in between are blended.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The box around the positions, grown by the wider end, in the object's own space.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            Bounds own = LineStrip.BoundsOf(_positions.AsSpan(0, _count), Math.Max(StartWidth, EndWidth) * WidthMultiplier);
            // Bounds are in the object's space; world-space points are brought into it.
            return UseWorldSpace ? ToWorld(own, Transform.WorldToLocalMatrix) : own;
        }
    }

    /// <summary>
    /// Sets position <paramref name="index"/> (world or local space, as <see cref="UseWorldSpace"/> says); throws
    /// <see cref="ArgumentOutOfRangeException"/> outside 0..<see cref="PositionCount"/> - 1.
    /// </summary>
    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _positions[index] = position;
    }

    /// <summary>
    /// Position <paramref name="index"/>; throws <see cref="ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="PositionCount"/> - 1.
    /// </summary>
    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _positions[index];
    }

    /// <summary>Sets the first positions from the array (as many as both have).</summary>
    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        int n = Math.Min(positions.Length, _count);
        Array.Copy(positions, _positions, n);
    }

    /// <summary>Copies the positions into the array (as many as both have); returns how many.</summary>
    public int GetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        int n = Math.Min(positions.Length, _count);
        Array.Copy(_positions, positions, n);
        return n;
    }

    internal override void Draw(RenderContext context)
    {
        if (_world.Length < _count)
        {
            _world = new Vector3[_positions.Length];
        }

        Matrix4x4 toWorld = Transform.LocalToWorldMatrix;
        for (int i = 0; i < _count; i++)
        {
            _world[i] = UseWorldSpace ? _positions[i] : toWorld.MultiplyPoint3x4(_positions[i]);
        }

        LineStrip.Draw(this, context, _world.AsSpan(0, _count), Loop, StartWidth * WidthMultiplier, EndWidth * WidthMultiplier, StartColor, EndColor);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "The line has " + _count + " positions.");
        }
    }
}
