using System;

namespace Engine.Physics;

/// <summary>
/// A capsule collider: a cylinder with round ends, <see cref="Height"/> from end to end along the
/// axis <see cref="Direction"/> (0 x, 1 y, 2 z). A height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [Serialized]
    private Vector3 _center;
    [Serialized]
    private float _radius = 0.5f;
    [Serialized]
    private float _height = 2f;
    [Serialized]
    private int _direction = 1;

    /// <summary>The capsule's centre in the object's own space.</summary>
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
    /// The radius of the round ends in the object's units (0.5 by default; negative values are stored as 0).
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

    /// <summary>
    /// The length from end to end, round ends included, along <see cref="Direction"/> (2 by default; negative values are
    /// stored as 0).
    /// </summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            ShapeChanged();
        }
    }

    /// <summary>The axis: 0 x, 1 y, 2 z; other values are clamped into that range.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Proxy proxy, in Matrix4x4 toWorld)
    {
        Vector3 axis = _direction == 0 ? Vector3.Right : (_direction == 2 ? Vector3.Forward : Vector3.Up);
        Vector3 side1 = _direction == 0 ? Vector3.Up : Vector3.Right;
        Vector3 side2 = _direction == 2 ? Vector3.Up : Vector3.Forward;
        Vector3 worldAxis = toWorld.MultiplyVector(axis);
        float axisScale = worldAxis.Magnitude;
        float radiusScale = MathF.Max(toWorld.MultiplyVector(side1).Magnitude, toWorld.MultiplyVector(side2).Magnitude);
        float radius = _radius * radiusScale;
        float half = MathF.Max(0f, (_height * axisScale * 0.5f) - radius);
        Vector3 center = toWorld.MultiplyPoint3x4(_center);
        Vector3 unit = axisScale > 0f ? worldAxis / axisScale : Vector3.Up;
        proxy.EnsurePart(0).SetCapsule(center - (unit * half), center + (unit * half), radius);
        proxy.PartCount = 1;
    }
}
