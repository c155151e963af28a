using System;

namespace Engine.Physics;

/// <summary>A sphere collider. Under non-uniform scale it stays round, scaled by the largest scale component.</summary>
public sealed class SphereCollider : Collider
{
    [Serialized]
    private Vector3 _center;
    [Serialized]
    private float _radius = 0.5f;

    /// <summary>The sphere's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The radius in the object's units (0.5 by default; negative values are stored as 0), times the largest scale
    /// component.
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
        float scale = MathF.Max(toWorld.MultiplyVector(Vector3.Right).Magnitude, MathF.Max(toWorld.MultiplyVector(Vector3.Up).Magnitude, toWorld.MultiplyVector(Vector3.Forward).Magnitude));
        proxy.EnsurePart(0).SetSphere(toWorld.MultiplyPoint3x4(_center), _radius * scale);
        proxy.PartCount = 1;
    }
}
