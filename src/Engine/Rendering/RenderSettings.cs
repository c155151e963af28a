using System;

namespace Engine.Rendering;

/// <summary>Scene-wide light settings the "Standard" shader reads: ambient light and fog.</summary>
public static class RenderSettings
{
    private static readonly Color DefaultAmbient = new(0.212f, 0.227f, 0.259f, 1f);

    /// <summary>The light every lit surface gets whatever its lights (a dark blue-grey by default); alpha unused.</summary>
    public static Color AmbientLight { get; set; } = DefaultAmbient;

    /// <summary>
    /// Whether lit ("Standard") materials fade towards <see cref="FogColor"/> with distance; off by default.
    /// </summary>
    public static bool Fog { get; set; }

    /// <summary>The colour distant lit surfaces fade to (middle grey by default); alpha unused.</summary>
    public static Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>How fog grows with depth from the camera (exponential squared by default).</summary>
    public static FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    /// <summary>The density of the exponential fogs, per world unit (0.01 by default).</summary>
    public static float FogDensity { get; set; } = 0.01f;

    /// <summary>The depth in world units where linear fog begins (0 by default).</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>
    /// The depth in world units where linear fog covers everything (300 by default); not above the start, linear fog is
    /// off.
    /// </summary>
    public static float FogEndDistance { get; set; } = 300f;

    /// <summary>How much fog covers a point at <paramref name="distance"/> from the camera: 0 none, 1 all.</summary>
    internal static float FogFactor(float distance)
    {
        if (!Fog)
        {
            return 0f;
        }

        float clear = FogMode switch
        {
            FogMode.Linear => FogEndDistance > FogStartDistance ? (FogEndDistance - distance) / (FogEndDistance - FogStartDistance) : 1f,
            FogMode.Exponential => MathF.Exp(-FogDensity * distance),
            _ => MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
        return 1f - Math.Clamp(clear, 0f, 1f);
    }

    internal static void ResetForTests()
    {
        AmbientLight = DefaultAmbient;
        Fog = false;
        FogColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        FogMode = FogMode.ExponentialSquared;
        FogDensity = 0.01f;
        FogStartDistance = 0f;
        FogEndDistance = 300f;
    }
}
