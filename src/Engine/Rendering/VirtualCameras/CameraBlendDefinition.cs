using System;

namespace Engine.Rendering;

/// <summary>A blend between virtual cameras: its style and how many seconds it takes (0 or a cut switches at once).</summary>
public struct CameraBlendDefinition : IEquatable<CameraBlendDefinition>
{
    /// <summary>Makes a blend of <paramref name="style"/> lasting <paramref name="duration"/> seconds.</summary>
    public CameraBlendDefinition(CameraBlendStyle style, float duration)
    {
        Style = style;
        Duration = duration;
    }

    /// <summary>How the incoming camera's weight grows: a cut, linear, or eased in and out.</summary>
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

    /// <summary>True when style and duration both match exactly.</summary>
    public readonly bool Equals(CameraBlendDefinition other) => Style == other.Style && Duration.Equals(other.Duration);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is CameraBlendDefinition other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Style, Duration);

    /// <summary>True when style and duration both match exactly.</summary>
    public static bool operator ==(CameraBlendDefinition a, CameraBlendDefinition b) => a.Equals(b);

    /// <summary>True when style or duration differs.</summary>
    public static bool operator !=(CameraBlendDefinition a, CameraBlendDefinition b) => !a.Equals(b);

    /// <summary>The style and seconds, as "EaseInOut 2 s"; for log lines.</summary>
    public override readonly string ToString() => Style + " " + Duration.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s";
}
