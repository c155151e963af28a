using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// Draws a copy of the graphic's triangles behind it, offset by <see cref="EffectDistance"/> and tinted by
/// <see cref="EffectColor"/> (its alpha times the vertex alpha when <see cref="UseGraphicAlpha"/>).
/// </summary>
public class Shadow : BaseMeshEffect
{
    private readonly List<UIVertex> _stream = new();

    [Serialized]
    private Color _effectColor = new(0f, 0f, 0f, 0.5f);

    [Serialized]
    private Vector2 _effectDistance = new(1f, -1f);

    [Serialized]
    private bool _useGraphicAlpha = true;

    /// <summary>
    /// The tint of the copy (half-transparent black by default); its alpha is multiplied by each vertex's alpha with
    /// <see cref="UseGraphicAlpha"/>.
    /// </summary>
    public Color EffectColor
    {
        get => _effectColor;
        set
        {
            _effectColor = value;
            Graphic?.SetVerticesDirty();
        }
    }

    /// <summary>Offset of the copy in canvas units (clamped to ±600 on each axis).</summary>
    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set
        {
            _effectDistance = new Vector2(System.Math.Clamp(value.X, -600f, 600f), System.Math.Clamp(value.Y, -600f, 600f));
            Graphic?.SetVerticesDirty();
        }
    }

    /// <summary>
    /// When true (the default), the copy fades with the graphic: its alpha is the effect colour's times the vertex alpha.
    /// </summary>
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set
        {
            _useGraphicAlpha = value;
            Graphic?.SetVerticesDirty();
        }
    }

    /// <summary>
    /// Adds the offset copies in front of the graphic's triangles (so they draw behind it); does nothing while this
    /// effect is disabled or the mesh is empty.
    /// </summary>
    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.CurrentVertCount == 0)
        {
            return;
        }

        mesh.GetUIVertexStream(_stream);
        int count = _stream.Count;
        AddCopies(_stream, count);
        mesh.RebuildFromStream(_stream);
        _stream.Clear();
    }

    /// <summary>Puts the copies in front of the first <paramref name="count"/> stream vertices (drawn first, so behind).</summary>
    protected virtual void AddCopies(List<UIVertex> stream, int count)
    {
        AddCopy(stream, 0, count, _effectDistance.X, _effectDistance.Y);
    }

    /// <summary>Inserts before the originals a shifted, tinted copy of stream vertices [start, start + count).</summary>
    protected void AddCopy(List<UIVertex> stream, int start, int count, float x, float y)
    {
        Color32 tint = _effectColor;
        for (int i = 0; i < count; i++)
        {
            UIVertex v = stream[start + i];
            v.Position = new Vector3(v.Position.X + x, v.Position.Y + y, v.Position.Z);
            byte alpha = _useGraphicAlpha ? (byte)((tint.A * v.Color.A) / 255) : tint.A;
            v.Color = new Color32(tint.R, tint.G, tint.B, alpha);
            stream.Add(v);
        }

        // Move the copy (now at the end) in front of the originals so it draws underneath.
        List<UIVertex> copy = stream.GetRange(stream.Count - count, count);
        stream.RemoveRange(stream.Count - count, count);
        stream.InsertRange(0, copy);
    }
}
