using System;

namespace Engine.Rendering;

/// <summary>Scene-wide light settings the "Standard" shader reads: ambient light and fog.</summary>
public static class RenderSettings
{
    private static readonly Color DefaultAmbient = new(0.212f, 0.227f, 0.259f, 1f);

    public static Color AmbientLight { get; set; } = DefaultAmbient;

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public static FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public static float FogDensity { get; set; } = 0.01f;

    public static float FogStartDistance { get; set; }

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
