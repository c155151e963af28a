using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws any texture (a render texture too) over its rectangle with a UV rectangle.</summary>
public sealed class RawImage : Graphic
{
    [Serialized]
    private Texture? _texture;

    [Serialized]
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// The texture drawn (a render texture works too); null falls back to the material's texture, else plain white.
    /// Changing it rebuilds no mesh.
    /// </summary>
    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (!ReferenceEquals(_texture, value))
            {
                _texture = value;
                SetMaterialDirty();
            }
        }
    }

    /// <summary>The rectangle of the texture drawn, in UV units (0..1 for the whole texture; larger values repeat).</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect != value)
            {
                _uvRect = value;
                SetVerticesDirty();
            }
        }
    }

    /// <see cref="Texture"/>, else the material's texture; null draws plain white.
    public override Texture? MainTexture => _texture ?? Material.MainTexture;

    /// <summary>
    /// Sizes the rectangle to the texture's pixels times the UV rectangle's size, and collapses the anchors onto
    /// <see cref="RectTransform.AnchorMin"/>; nothing without a texture.
    /// </summary>
    public override void SetNativeSize()
    {
        if (_texture is null)
        {
            return;
        }

        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = new Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(UIMesh mesh)
    {
        Rect r = RectTransform.Rect;
        mesh.AddRectQuad(r.XMin, r.YMin, r.XMax, r.YMax, Color, _uvRect.XMin, _uvRect.YMin, _uvRect.XMax, _uvRect.YMax);
    }
}
