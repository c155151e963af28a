using System;

namespace Engine.Rendering;

/// <summary>A blend between virtual cameras: its style and how many seconds it takes (0 or a cut switches at once).</summary>
public struct CameraBlendDefinition : IEquatable<CameraBlendDefinition>
{
    public CameraBlendDefinition(CameraBlendStyle style, float duration)
    {
        Style = style;
        Duration = duration;
    }

    public CameraBlendStyle Style { readonly get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { readonly get; set; }

    /// <summary>Whether the switch happens at once.</summary>
    public readonly bool IsCut => Style == CameraBlendStyle.Cut || !(Duration > 0f);

    /// <summary>The blend's weight of the incoming camera at <paramref name="progress"/> (0..1 of the duration).</summary>
    public readonly float Weight(float progress)
    {
        if (IsCut)
        {
            return 1f;
        }

        float t = MathX.Clamp01(progress);
        return Style == CameraBlendStyle.EaseInOut ? t * t * (3f - (2f * t)) : t;
    }

    public readonly bool Equals(CameraBlendDefinition other) => Style == other.Style && Duration.Equals(other.Duration);

    public override readonly bool Equals(object? obj) => obj is CameraBlendDefinition other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Style, Duration);

    public static bool operator ==(CameraBlendDefinition a, CameraBlendDefinition b) => a.Equals(b);

    public static bool operator !=(CameraBlendDefinition a, CameraBlendDefinition b) => !a.Equals(b);

    public override readonly string ToString() => Style + " " + Duration.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s";
}
