using System;
using System.Globalization;

namespace Engine;

/// <summary>A display mode: width and height in pixels and the refresh rate in hertz.</summary>
public struct Resolution : IEquatable<Resolution>
{
    /// <summary>The width in pixels.</summary>
    public int Width;
    /// <summary>The height in pixels.</summary>
    public int Height;
    /// <summary>The refresh rate in hertz.</summary>
    public int RefreshRate;

    /// <summary>Makes a display mode.</summary>
    public Resolution(int width, int height, int refreshRate)
    {
        Width = width;
        Height = height;
        RefreshRate = refreshRate;
    }

    /// <summary>True when width, height and refresh rate all match.</summary>
    public static bool operator ==(Resolution a, Resolution b) => a.Width == b.Width && a.Height == b.Height && a.RefreshRate == b.RefreshRate;

    /// <summary>True when any of them differs.</summary>
    public static bool operator !=(Resolution a, Resolution b) => !(a == b);

    /// <summary>True when width, height and refresh rate all match.</summary>
    public readonly bool Equals(Resolution other) => this == other;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Resolution other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Width, Height, RefreshRate);

    /// <summary>As "1920 x 1080 @ 60Hz", in the invariant culture.</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width} x {Height} @ {RefreshRate}Hz");
}
