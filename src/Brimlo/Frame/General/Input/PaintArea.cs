using System;
using Engine;
using Engine.Rendering;
using Quv.Render.Draw;

namespace Quv.Frame;

/// <summary>
/// Paints strokes into a texture of its own where the pointer touches <see cref="TouchArea.TargetObject"/>:
/// every touch point stamps a disc of radius <see cref="PaintSize"/> texels at the hit's texture
/// coordinate, and a move longer than the radius is filled with discs spaced one radius apart.
/// </summary>
/// <remarks>
/// <para>The texture (<see cref="TexSize"/>, 32-bit, no mipmaps) is made when the component is created;
/// the scene's code calls <see cref="Init()"/> to clear it and show it on <see cref="TargetRenderer"/>'s
/// own material. The target needs a mesh collider for the hit to carry a texture coordinate.</para>
/// <para>A stroke keeps the texture's draw batch open from its first point to its end and applies the
/// pixels after every point, so painting frame after frame reads the texture back only once per stroke
/// and allocates nothing; the batch closes when the stroke ends, the texture is cleared, or the object
/// goes inactive.</para>
/// </remarks>
public class PaintArea : TouchArea
{
    public Renderer? TargetRenderer;

    public Color ClearColor = new(1f, 1f, 1f, 1f);

    public Color PaintColor = new(0f, 0f, 0f, 1f);

    /// <summary>Brush radius in texels.</summary>
    public int PaintSize = 10;

    /// <summary>Size of the texture made at creation, in texels.</summary>
    public Vector2Int TexSize = new(512, 512);

    public Texture2D? TargetTexture;

    private int _paintCount;
    private Vector2 _lastPaintUv;
    private Vector3 _lastTouchPos;

    /// <summary>The discs stamped in the running stroke.</summary>
    public int PaintCount => _paintCount;

    protected override void OnCreated()
    {
        base.OnCreated();
        TargetTexture = new Texture2D(Math.Max(1, TexSize.X), Math.Max(1, TexSize.Y), TextureFormat.ARGB32, false);
        AutoFillGap = false;
        Init(PaintStart, PaintEnd, Paint);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        CloseBatch();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        CloseBatch();
    }

    /// <summary>Fills the texture with <see cref="ClearColor"/> and puts it on the target renderer's own material.</summary>
    public virtual void Init()
    {
        if (TargetTexture is null)
        {
            return;
        }

        CloseBatch();
        TargetTexture.Clear(ClearColor);
        ShowTexture();
    }

    public virtual void PaintStart() => _paintCount = 0;

    public virtual void PaintEnd() => CloseBatch();

    /// <summary>Stamps the discs from the last point to <paramref name="touchPos"/> at the current hit's texture coordinate.</summary>
    public virtual void Paint(Vector3 touchPos)
    {
        if (TargetTexture is null)
        {
            return;
        }

        Vector2 uv = CurrentRayCastHit.TextureCoord;
        TextureDrawBatch batch = TextureDrawBatch.BeginDraw(TargetTexture);
        if (_paintCount == 0)
        {
            _paintCount = 1;
            PaintImpl(touchPos, uv);
        }
        else if ((touchPos - _lastTouchPos).SqrMagnitude < 1e-10f)
        {
            _paintCount++;
        }
        else
        {
            float texels = new Vector2((uv.X - _lastPaintUv.X) * TexSize.X, (uv.Y - _lastPaintUv.Y) * TexSize.Y).Magnitude;

            // A radius of 0 or less stamps nothing, and its spacing would never advance.
            if (PaintSize > 0 && texels > PaintSize)
            {
                float step = PaintSize / texels;
                float s = 0f;
                do
                {
                    _paintCount++;
                    PaintImpl(Vector3.Lerp(_lastTouchPos, touchPos, s), Vector2.Lerp(_lastPaintUv, uv, s));
                    s = Touchable.Advance(s, step);
                }
                while (s <= 1f);
            }

            _paintCount++;
            PaintImpl(touchPos, uv);
        }

        _lastTouchPos = touchPos;
        _lastPaintUv = uv;
        batch.EndDraw();
        ShowTexture();
    }

    /// <summary>One disc of <see cref="PaintColor"/> centred on the texel of <paramref name="uvPos"/>.</summary>
    public virtual void PaintImpl(Vector3 touchPos, Vector2 uvPos)
    {
        TargetTexture?.FillCircle(new Vector2(uvPos.X * TexSize.X, uvPos.Y * TexSize.Y), PaintSize, PaintColor, ColorBlendMode.None);
    }

    private void ShowTexture()
    {
        if (TargetRenderer.IsAlive() && TargetRenderer!.Material is { } material)
        {
            material.MainTexture = TargetTexture;
        }
    }

    private void CloseBatch()
    {
        if (TargetTexture is not null && TargetTexture.IsInDrawBatch())
        {
            TargetTexture.EndDraw();
        }
    }
}
