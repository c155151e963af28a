using System;
using System.Globalization;

namespace Engine;

/// <summary>A display mode: width and height in pixels and the refresh rate in hertz.</summary>
public struct Resolution : IEquatable<Resolution>
{
    public int Width;
    public int Height;
    public int RefreshRate;

    public Resolution(int width, int height, int refreshRate)
    {
        Width = width;
        Height = height;
        RefreshRate = refreshRate;
    }

    public static bool operator ==(Resolution a, Resolution b) => a.Width == b.Width && a.Height == b.Height && a.RefreshRate == b.RefreshRate;

    public static bool operator !=(Resolution a, Resolution b) => !(a == b);

    public readonly bool Equals(Resolution other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Resolution other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Width, Height, RefreshRate);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width} x {Height} @ {RefreshRate}Hz");
}
