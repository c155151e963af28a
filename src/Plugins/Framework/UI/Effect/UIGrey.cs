using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.UI;

/// <summary>Switches images to one shared grey material (the shader "UI/Default-Grey") and back.</summary>
/// <remarks>
/// The material is made by the start-up hook after the first scene has loaded, or on first use when
/// no boot ran (tools, tests). Without the shader the error "Can't find UI/Default-Grey!" is logged
/// and grey requests give the image its default material.
/// </remarks>
public static class UIGrey
{
    /// <summary>The shared grey material; none until made, or when the shader is missing.</summary>
    public static Material? GrayMaterial;

    private static bool _made;

    /// <summary>The image's material := the grey one when <paramref name="grey"/>, else <paramref name="originMaterial"/> (none: its default).</summary>
    public static void SetGreyMaterial(Image image, bool grey, Material? originMaterial = null)
    {
        image.Material = grey ? Grey : originMaterial;
    }

    public static bool IsGrey(Image image) => Grey is { } material && ReferenceEquals(image.Material, material);

    [RunOnStart(StartPhase.AfterFirstScene)]
    internal static void Init()
    {
        _made = true;
        Shader? shader = Shader.Find("UI/Default-Grey");
        if (shader is null)
        {
            Log.Error("Can't find UI/Default-Grey!");
            GrayMaterial = null;
            return;
        }

        GrayMaterial = new Material(shader) { Name = "UI Grey", HideFlags = HideFlags.DontSave };
    }

    internal static void ResetForTests()
    {
        GrayMaterial = null;
        _made = false;
    }

    private static Material? Grey
    {
        get
        {
            if (!_made)
            {
                Init();
            }

            return GrayMaterial;
        }
    }
}
