using System;

namespace Engine.Rendering;

/// <summary>
/// Where particles are born and which way they start moving, in the system's local space. Each shape
/// is first placed by <see cref="Scale"/> (per axis), <see cref="Rotation"/> (Euler degrees) and
/// <see cref="Position"/>:
/// <list type="bullet">
/// <item><see cref="ParticleSystemShapeType.Sphere"/>: inside a ball of <see cref="Radius"/>, moving outward;</item>
/// <item><see cref="ParticleSystemShapeType.Hemisphere"/>: the half of that ball towards +z;</item>
/// <item><see cref="ParticleSystemShapeType.Cone"/>: from a disc of <see cref="Radius"/> in the XY plane, moving
/// along +z and spreading outward up to <see cref="Angle"/> degrees at the rim;</item>
/// <item><see cref="ParticleSystemShapeType.Box"/>: inside a unit box (sized by <see cref="Scale"/>), moving along +z;</item>
/// <item><see cref="ParticleSystemShapeType.Circle"/>: in a disc of <see cref="Radius"/> in the XY plane, moving outward in that plane;</item>
/// <item><see cref="ParticleSystemShapeType.Edge"/>: on the segment from -<see cref="Radius"/> to +<see cref="Radius"/> along x, moving along +y.</item>
/// </list>
/// <see cref="Arc"/> (degrees, counter-clockwise from +x towards +y) limits the circle and the cone's disc;
/// <see cref="RadiusThickness"/> is the emitting share of the radius measured from the rim (0: the surface
/// or rim only, 1: the whole volume). Switched off, particles start at the origin moving along +z.
/// </summary>
[Serializable]
public sealed class ParticleShapeModule
{
    [Serialized]
    private bool _enabled = true;

    [Serialized]
    private ParticleSystemShapeType _shapeType = ParticleSystemShapeType.Cone;

    [Serialized]
    private float _radius = 1f;

    [Serialized]
    private float _radiusThickness = 1f;

    [Serialized]
    private float _angle = 25f;

    [Serialized]
    private float _arc = 360f;

    [Serialized]
    private Vector3 _position;

    [Serialized]
    private Vector3 _rotation;

    [Serialized]
    private Vector3 _scale = Vector3.One;

    /// <summary>
    /// Whether particles are born on the shape (on by default); off, they start at the origin moving along +z.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>The shape emitted from (a cone by default).</summary>
    public ParticleSystemShapeType ShapeType
    {
        get => _shapeType;
        set => _shapeType = value;
    }

    /// <summary>
    /// The radius of the sphere, hemisphere, cone base, circle, or half the edge's length, in the system's units (1 by
    /// default; negative values are stored as 0).
    /// </summary>
    public float Radius
    {
        get => _radius;
        set => _radius = Math.Max(0f, value);
    }

    /// <summary>0..1.</summary>
    public float RadiusThickness
    {
        get => _radiusThickness;
        set => _radiusThickness = MathX.Clamp01(value);
    }

    /// <summary>The cone's spread at its rim, 0..90 degrees.</summary>
    public float Angle
    {
        get => _angle;
        set => _angle = Math.Clamp(value, 0f, 90f);
    }

    /// <summary>0..360 degrees.</summary>
    public float Arc
    {
        get => _arc;
        set => _arc = Math.Clamp(value, 0f, 360f);
    }

    /// <summary>Moves the shape within the system's local space.</summary>
    public Vector3 Position
    {
        get => _position;
        set => _position = value;
    }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation
    {
        get => _rotation;
        set => _rotation = value;
    }

    /// <summary>Scales the shape per axis (also sizes the box); (1, 1, 1) by default.</summary>
    public Vector3 Scale
    {
        get => _scale;
        set => _scale = value;
    }

    /// <summary>A birth point and a unit direction in the system's local space, from three uniform picks in [0, 1).</summary>
    internal void Sample(ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        if (!_enabled)
        {
            position = Vector3.Zero;
            direction = Vector3.Forward;
            return;
        }

        Vector3 p;
        Vector3 d;
        switch (_shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                Vector3 unit = random.OnUnitSphere();
                if (_shapeType == ParticleSystemShapeType.Hemisphere && unit.Z < 0f)
                {
                    unit.Z = -unit.Z;
                }

                // Uniform in the shell's volume: the radius goes with the cube root.
                float inner = 1f - _radiusThickness;
                float inner3 = inner * inner * inner;
                float r = _radius * MathF.Cbrt(inner3 + ((1f - inner3) * random.Value()));
                p = unit * r;
                d = unit;
                break;
            }

            case ParticleSystemShapeType.Cone:
            {
                float angle = random.Value() * _arc * MathX.Deg2Rad;
                float fraction = DiscFraction(ref random);
                var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                p = radial * (_radius * fraction);
                float spread = _angle * MathX.Deg2Rad * fraction;
                d = (radial * MathF.Sin(spread)) + new Vector3(0f, 0f, MathF.Cos(spread));
                break;
            }

            case ParticleSystemShapeType.Box:
                p = new Vector3(random.Value() - 0.5f, random.Value() - 0.5f, random.Value() - 0.5f);
                d = Vector3.Forward;
                break;

            case ParticleSystemShapeType.Circle:
            {
                float angle = random.Value() * _arc * MathX.Deg2Rad;
                var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                p = radial * (_radius * DiscFraction(ref random));
                d = radial;
                break;
            }

            default:
                p = new Vector3(((random.Value() * 2f) - 1f) * _radius, 0f, 0f);
                d = Vector3.Up;
                break;
        }

        p = Vector3.Scale(p, _scale);

        if (_rotation != Vector3.Zero)
        {
            Quaternion turn = Quaternion.Euler(_rotation);
            p = turn * p;
            d = turn * d;
        }

        position = p + _position;
        direction = d;
    }

    /// <summary>Distance from the centre as a share of the radius, uniform over the emitting ring's area.</summary>
    private float DiscFraction(ref ParticleRandom random)
    {
        float inner = 1f - _radiusThickness;
        float inner2 = inner * inner;
        return MathF.Sqrt(inner2 + ((1f - inner2) * random.Value()));
    }
}
