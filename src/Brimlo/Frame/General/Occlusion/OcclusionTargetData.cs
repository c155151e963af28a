using System;
using Engine;
using Engine.Rendering;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>
/// What <see cref="OcclusionTranslucency"/> remembers of one object of scenery it has treated: its
/// renderer, that renderer's own material and the alpha of its colour, and the fade in progress.
/// </summary>
/// <remarks>
/// A fade runs through a property block on material slot 0, so the material itself never changes;
/// a running fade is never interrupted by another. An object without a renderer, or whose material
/// lacks the colour property, is never faded; one without a renderer is also never switched or hidden.
/// </remarks>
public class OcclusionTargetData
{
    private const float SameAlpha = 1e-6f;

    // One scratch block serves every restore: it is filled and handed over within one call.
    private static readonly MaterialPropertyBlock Scratch = new();

    public Transform Target;

    /// <summary>The first renderer on the target or its active descendants; none when it has none.</summary>
    public Renderer? Renderer;

    /// <summary>Whether the renderer's material has the colour property.</summary>
    public bool EnableColorProperty;

    /// <summary>The colour property's name; none when the material lacks it.</summary>
    public string? ColorProperty;

    /// <summary>The colour's alpha as found on the material.</summary>
    public float NormalAlpha;

    /// <summary>The alpha reached by the last completed fade; 1 before the first.</summary>
    public float CurrentAlpha = 1f;

    /// <summary>The fade in progress; none when idle.</summary>
    public TweenMaterialPropertyAlpha? FadeTween;

    /// <summary>The renderer's own material instance, given back when the occluder is shown again.</summary>
    public Material? OriginalMaterial;

    private readonly Action _onFadeStop;
    private float _fadeTo;
    private bool _materialSwitched;
    private bool _rendererHidden;

    /// <summary>Reads the renderer, its own material and, when the material has <paramref name="colorProperty"/>, that colour's alpha.</summary>
    public OcclusionTargetData(Transform target, string? colorProperty)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        _onFadeStop = FadeStopped;
        Renderer = target.GetComponentInChildren<Renderer>();
        OriginalMaterial = Renderer.IsAlive() ? Renderer!.Material : null;
        EnableColorProperty = !string.IsNullOrEmpty(colorProperty) && OriginalMaterial.IsAlive() && OriginalMaterial!.HasProperty(colorProperty);
        if (EnableColorProperty)
        {
            ColorProperty = colorProperty;
            NormalAlpha = OriginalMaterial!.GetColor(colorProperty!).A;
        }
        else
        {
            ColorProperty = null;
        }
    }

    public bool IsFading => FadeTween is not null;

    /// <summary>
    /// Fades the alpha of <paramref name="key"/> from <see cref="CurrentAlpha"/> to
    /// <paramref name="targetAlpha"/>; nothing without the colour property, when the alpha is already
    /// there, or while a fade runs. When the fade stops, <see cref="CurrentAlpha"/> takes its target.
    /// </summary>
    public void FadeAlpha(string key, float targetAlpha, float duration)
    {
        if (!EnableColorProperty || MathF.Abs(targetAlpha - CurrentAlpha) < SameAlpha || IsFading || Renderer.IsMissing())
        {
            return;
        }

        _fadeTo = targetAlpha;
        TweenMaterialPropertyAlpha fade = Zolmo.Alpha(Renderer!, key, CurrentAlpha, targetAlpha, duration);
        fade.SetMaterialMode(TweenMaterialMode.Property);
        FadeTween = fade;
        fade.SetOnStop(_onFadeStop);
    }

    /// <summary>Draws the renderer with <paramref name="occlusionMaterial"/> when <paramref name="isOcclusion"/>, else with <see cref="OriginalMaterial"/>.</summary>
    public void SwitchMaterial(bool isOcclusion, Material? occlusionMaterial)
    {
        if (Renderer.IsMissing())
        {
            return;
        }

        Renderer!.Material = isOcclusion ? occlusionMaterial : OriginalMaterial;
        _materialSwitched = isOcclusion;
    }

    /// <summary>Enables the renderer exactly when <paramref name="isOcclusion"/> is false.</summary>
    public void SetRenderer(bool isOcclusion)
    {
        if (Renderer.IsMissing())
        {
            return;
        }

        Renderer!.Enabled = !isOcclusion;
        _rendererHidden = isOcclusion;
    }

    /// <summary>
    /// Puts the object back at once, for when no one will show it again: a running fade stops and the
    /// alpha returns to <see cref="NormalAlpha"/>, and the material and the renderer's switch come back
    /// where this data changed them.
    /// </summary>
    public void Restore()
    {
        TweenMaterialPropertyAlpha? fade = FadeTween;
        FadeTween = null;
        fade?.Animation?.Stop();
        bool faded = MathF.Abs(CurrentAlpha - NormalAlpha) >= SameAlpha || fade is not null;
        CurrentAlpha = NormalAlpha;
        if (Renderer.IsMissing())
        {
            return;
        }

        if (faded && EnableColorProperty && OriginalMaterial.IsAlive() && Renderer!.MaterialCount > 0)
        {
            Renderer.GetPropertyBlock(Scratch, 0);
            if (Scratch.HasColor(ColorProperty!))
            {
                Color color = Scratch.GetColor(ColorProperty!);
                Scratch.SetColor(ColorProperty!, new Color(color.R, color.G, color.B, NormalAlpha));
                Renderer.SetPropertyBlock(Scratch, 0);
            }

            Scratch.Clear();
        }

        if (_materialSwitched)
        {
            SwitchMaterial(false, null);
        }

        if (_rendererHidden)
        {
            SetRenderer(false);
        }
    }

    private void FadeStopped()
    {
        FadeTween = null;
        CurrentAlpha = _fadeTo;
    }
}
