using Engine;
using Engine.Rendering;
using Engine.Video;

namespace Quv.Glentra;

/// <summary>The line and trail renderer, sprite, blend-shape, particle-system and video builders, and the scene-wide ambient light and fog colours, which have no target.</summary>
public static partial class Zolmo
{
    public static TweenLineRendererStartColor StartColor(LineRenderer lineRenderer, Color to, float duration) => Play<TweenLineRendererStartColor, LineRenderer, Color>(lineRenderer, to, duration);

    public static TweenLineRendererStartColor StartColor(LineRenderer lineRenderer, Color from, Color to, float duration) => Play<TweenLineRendererStartColor, LineRenderer, Color>(lineRenderer, from, to, duration);

    public static TweenLineRendererStartColor StartColor(LineRenderer lineRenderer, Gradient gradient, float duration) => PlayGradient<TweenLineRendererStartColor, LineRenderer>(lineRenderer, gradient, duration);

    public static TweenLineRendererEndColor EndColor(LineRenderer lineRenderer, Color to, float duration) => Play<TweenLineRendererEndColor, LineRenderer, Color>(lineRenderer, to, duration);

    public static TweenLineRendererEndColor EndColor(LineRenderer lineRenderer, Color from, Color to, float duration) => Play<TweenLineRendererEndColor, LineRenderer, Color>(lineRenderer, from, to, duration);

    public static TweenLineRendererEndColor EndColor(LineRenderer lineRenderer, Gradient gradient, float duration) => PlayGradient<TweenLineRendererEndColor, LineRenderer>(lineRenderer, gradient, duration);

    public static TweenLineRendererStartWidth StartWidth(LineRenderer lineRenderer, float to, float duration) => Play<TweenLineRendererStartWidth, LineRenderer, float>(lineRenderer, to, duration);

    public static TweenLineRendererStartWidth StartWidth(LineRenderer lineRenderer, float from, float to, float duration) => Play<TweenLineRendererStartWidth, LineRenderer, float>(lineRenderer, from, to, duration);

    public static TweenLineRendererEndWidth EndWidth(LineRenderer lineRenderer, float to, float duration) => Play<TweenLineRendererEndWidth, LineRenderer, float>(lineRenderer, to, duration);

    public static TweenLineRendererEndWidth EndWidth(LineRenderer lineRenderer, float from, float to, float duration) => Play<TweenLineRendererEndWidth, LineRenderer, float>(lineRenderer, from, to, duration);

    public static TweenTrailRendererStartWidth StartWidth(TrailRenderer trailRenderer, float to, float duration) => Play<TweenTrailRendererStartWidth, TrailRenderer, float>(trailRenderer, to, duration);

    public static TweenTrailRendererStartWidth StartWidth(TrailRenderer trailRenderer, float from, float to, float duration) => Play<TweenTrailRendererStartWidth, TrailRenderer, float>(trailRenderer, from, to, duration);

    public static TweenTrailRendererEndWidth EndWidth(TrailRenderer trailRenderer, float to, float duration) => Play<TweenTrailRendererEndWidth, TrailRenderer, float>(trailRenderer, to, duration);

    public static TweenTrailRendererEndWidth EndWidth(TrailRenderer trailRenderer, float from, float to, float duration) => Play<TweenTrailRendererEndWidth, TrailRenderer, float>(trailRenderer, from, to, duration);

    public static TweenTrailRendererTime Time(TrailRenderer trailRenderer, float to, float duration) => Play<TweenTrailRendererTime, TrailRenderer, float>(trailRenderer, to, duration);

    public static TweenTrailRendererTime Time(TrailRenderer trailRenderer, float from, float to, float duration) => Play<TweenTrailRendererTime, TrailRenderer, float>(trailRenderer, from, to, duration);

    public static TweenSpriteAlpha Alpha(SpriteRenderer spriteRenderer, float to, float duration) => Play<TweenSpriteAlpha, SpriteRenderer, float>(spriteRenderer, to, duration);

    public static TweenSpriteAlpha Alpha(SpriteRenderer spriteRenderer, float from, float to, float duration) => Play<TweenSpriteAlpha, SpriteRenderer, float>(spriteRenderer, from, to, duration);

    public static TweenSpriteColor Color(SpriteRenderer spriteRenderer, Color to, float duration) => Play<TweenSpriteColor, SpriteRenderer, Color>(spriteRenderer, to, duration);

    public static TweenSpriteColor Color(SpriteRenderer spriteRenderer, Color from, Color to, float duration) => Play<TweenSpriteColor, SpriteRenderer, Color>(spriteRenderer, from, to, duration);

    public static TweenSpriteColor Color(SpriteRenderer spriteRenderer, Gradient gradient, float duration) => PlayGradient<TweenSpriteColor, SpriteRenderer>(spriteRenderer, gradient, duration);

    public static TweenBlendShapeWeight BlendShapeWeight(SkinnedMeshRenderer skinnedMeshRenderer, int blendShapeIndex, float to, float duration)
        => ReadFromAndPlay<TweenBlendShapeWeight, SkinnedMeshRenderer, float>(Begin<TweenBlendShapeWeight, SkinnedMeshRenderer>(skinnedMeshRenderer, duration).SetBlendShapeIndex(blendShapeIndex), to);

    public static TweenBlendShapeWeight BlendShapeWeight(SkinnedMeshRenderer skinnedMeshRenderer, int blendShapeIndex, float from, float to, float duration)
        => SetFromToAndPlay<TweenBlendShapeWeight, SkinnedMeshRenderer, float>(Begin<TweenBlendShapeWeight, SkinnedMeshRenderer>(skinnedMeshRenderer, duration).SetBlendShapeIndex(blendShapeIndex), from, to);

    public static TweenParticleSystemNormalizedTime NormalizedTime(ParticleSystem particleSystem, float to, float duration) => Play<TweenParticleSystemNormalizedTime, ParticleSystem, float>(particleSystem, to, duration);

    public static TweenParticleSystemNormalizedTime NormalizedTime(ParticleSystem particleSystem, float from, float to, float duration) => Play<TweenParticleSystemNormalizedTime, ParticleSystem, float>(particleSystem, from, to, duration);

    public static TweenVideoPlaybackSpeed PlaybackSpeed(VideoPlayer videoPlayer, float to, float duration) => Play<TweenVideoPlaybackSpeed, VideoPlayer, float>(videoPlayer, to, duration);

    public static TweenVideoPlaybackSpeed PlaybackSpeed(VideoPlayer videoPlayer, float from, float to, float duration) => Play<TweenVideoPlaybackSpeed, VideoPlayer, float>(videoPlayer, from, to, duration);

    public static TweenAmbientLightColor AmbientLightColor(Color to, float duration)
        => ReadFromAndPlay<TweenAmbientLightColor, EngineObject, Color>(Create<TweenAmbientLightColor>().SetDuration(duration), to);

    public static TweenAmbientLightColor AmbientLightColor(Color from, Color to, float duration)
        => SetFromToAndPlay<TweenAmbientLightColor, EngineObject, Color>(Create<TweenAmbientLightColor>().SetDuration(duration), from, to);

    public static TweenAmbientLightColor AmbientLightColor(Gradient gradient, float duration)
        => GradientAndPlay<TweenAmbientLightColor, EngineObject>(Create<TweenAmbientLightColor>().SetDuration(duration), gradient);

    public static TweenFogColor FogColor(Color to, float duration)
        => ReadFromAndPlay<TweenFogColor, EngineObject, Color>(Create<TweenFogColor>().SetDuration(duration), to);

    public static TweenFogColor FogColor(Color from, Color to, float duration)
        => SetFromToAndPlay<TweenFogColor, EngineObject, Color>(Create<TweenFogColor>().SetDuration(duration), from, to);

    public static TweenFogColor FogColor(Gradient gradient, float duration)
        => GradientAndPlay<TweenFogColor, EngineObject>(Create<TweenFogColor>().SetDuration(duration), gradient);
}
