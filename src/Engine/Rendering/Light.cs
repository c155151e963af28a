using System;

namespace Engine.Rendering;

/// <summary>
/// A light for the "Standard" shader, which lights per vertex: directional lights shine along the
/// object's forward axis; point and spot lights fade to nothing at <see cref="Range"/> (a smooth
/// inverse-square fall-off), and spot lights also at the edge of their cone of <see cref="SpotAngle"/> degrees.
/// </summary>
public sealed class Light : Behaviour
{
    internal static readonly ActiveList<Light> Active = new();

    /// <summary>Point (the default), spot or directional.</summary>
    public LightType Type { get; set; } = LightType.Point;

    /// <summary>The light's colour (white by default); its alpha is not used.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Multiplies the colour's strength (1 by default); above 1 can push lit colours past white, where they clamp.
    /// </summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>
    /// The distance in world units at which point and spot light has faded to nothing (10 by default); unused by
    /// directional light.
    /// </summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>Layers this light reaches (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>How much of the light reaches a surface point with the given normal (colour times strength).</summary>
    internal Color Illuminate(Vector3 position, Vector3 normal)
    {
        Vector3 toLight;
        float attenuation = 1f;
        if (Type == LightType.Directional)
        {
            toLight = -Transform.Forward;
        }
        else
        {
            Vector3 offset = Transform.Position - position;
            float distance = offset.Magnitude;
            if (distance >= Range || Range <= 0f)
            {
                return new Color(0f, 0f, 0f, 0f);
            }

            toLight = distance > 0f ? offset / distance : Vector3.Up;
            float ratio = distance / Range;
            attenuation = (1f - (ratio * ratio)) / (1f + (25f * ratio * ratio));
            if (Type == LightType.Spot)
            {
                float cosOuter = MathF.Cos(SpotAngle * 0.5f * MathX.Deg2Rad);
                float cosAngle = Vector3.Dot(-toLight, Transform.Forward);
                if (cosAngle <= cosOuter)
                {
                    return new Color(0f, 0f, 0f, 0f);
                }

                attenuation *= Math.Clamp((cosAngle - cosOuter) / Math.Max(1e-4f, 1f - cosOuter) * 4f, 0f, 1f);
            }
        }

        float lambert = Math.Max(0f, Vector3.Dot(normal, toLight));
        float strength = lambert * attenuation * Intensity;
        return new Color(Color.R * strength, Color.G * strength, Color.B * strength, 0f);
    }

    internal static void ResetForTests() => Active.Clear();

    private protected override void EngineActivated() => Active.Add(this);

    private protected override void EngineDeactivated() => Active.Remove(this);
}
