using System;

namespace Engine.Physics;

/// <summary>A rectangle collider of <see cref="Size"/> about <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>
    /// The rectangle's full size in the object's own units ((1, 1) by default); negative components are stored as their
    /// size.
    /// </summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y));
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Proxy proxy, in Matrix4x4 toWorld)
    {
        Vector2 o = Offset;
        proxy.EnsurePart(0).SetBox(toWorld, new Vector3(o.X, o.Y, 0f), new Vector3(_size.X, _size.Y, 2f * SlabDepth));
        proxy.PartCount = 1;
    }
}
