using System;

namespace Engine.Physics;

/// <summary>A circle collider; under non-uniform scale it stays round, scaled by the larger scale component.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>
    /// The circle's radius in the object's own units (0.5 by default; negative values are stored as 0), times the larger
    /// scale component.
    /// </summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Proxy proxy, in Matrix4x4 toWorld)
    {
        Vector2 o = Offset;
        proxy.EnsurePart(0).SetSphere(toWorld.MultiplyPoint3x4(new Vector3(o.X, o.Y, 0f)), _radius * MaxScale(toWorld));
        proxy.PartCount = 1;
    }
}
