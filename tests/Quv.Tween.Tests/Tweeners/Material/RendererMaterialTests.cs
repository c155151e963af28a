using System;
using Engine;
using Engine.Rendering;
using Quv.Glentra;

namespace Quv.Tween.Tests.Tweeners.Material;

/// <summary>The renderer-material builders the game calls: alpha and float on a slot, in the three material modes.</summary>
public class RendererMaterialTests : TweenTestBase
{
    private static Renderer TwoSlots(out Engine.Rendering.Material first, out Engine.Rendering.Material second)
    {
        first = new Engine.Rendering.Material(Shader.Find("Standard")!);
        second = new Engine.Rendering.Material(Shader.Find("Standard")!);
        first.SetColor("_Color", new Color(0.2f, 0.4f, 0.6f, 1f));
        second.SetColor("_Color", new Color(0.2f, 0.4f, 0.6f, 1f));
        first.SetFloat("_Glow", 1f);
        second.SetFloat("_Glow", 3f);
        Renderer renderer = new SceneObject("Shape").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = new Engine.Rendering.Material?[] { first, second };
        return renderer;
    }

    [Fact]
    public void Alpha_FromTo_OnSlotZero_WritesOnlyAlphaThroughTheBlock()
    {
        Renderer renderer = TwoSlots(out Engine.Rendering.Material first, out _);
        TweenMaterialPropertyAlpha tweener = Zolmo.Alpha(renderer, "_Color", 1f, 0f, 0.25f);
        Assert.Equal((TweenMaterialMode.Property, 0, "_Color"), (tweener.MaterialData.Mode, tweener.MaterialData.Index, tweener.MaterialData.Property));
        StepFrames(2);

        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, 0);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), block.GetColor("_Color"));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), renderer.GetSharedMaterial(0)!.GetColor("_Color"));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), first.GetColor("_Color"));
    }

    [Fact]
    public void Float_WithIndexOne_StartsFromAndWritesSlotOne()
    {
        Renderer renderer = TwoSlots(out _, out Engine.Rendering.Material second);
        TweenMaterialPropertyFloat to = Zolmo.Float(renderer, 1, "_Glow", 7f, 0.25f).SetMaterialMode(TweenMaterialMode.Shared);
        Assert.Equal(3f, to.From.Value);
        StepFrames(4);

        // The start was read in property mode, from the renderer's own copy of slot 1, which the
        // renderer has used for that slot ever since; the material it was copied from is untouched.
        Engine.Rendering.Material slot = renderer.GetSharedMaterial(1)!;
        Assert.NotSame(second, slot);
        Assert.Equal(7f, slot.GetFloat("_Glow"));
        Assert.Equal(3f, second.GetFloat("_Glow"));
        Assert.Equal(1f, renderer.GetSharedMaterial(0)!.GetFloat("_Glow"));
        Assert.False(renderer.HasPropertyBlock());
    }

    [Fact]
    public void InstanceMode_WritesTheRenderersOwnCopy()
    {
        Renderer renderer = TwoSlots(out Engine.Rendering.Material first, out _);
        Zolmo.Float(renderer, 0, "_Glow", 0f, 4f, 0.25f).SetMaterialMode(TweenMaterialMode.Instance);
        StepFrames(2);
        Assert.NotSame(first, renderer.GetSharedMaterial(0));
        Assert.Equal(2f, renderer.GetSharedMaterial(0)!.GetFloat("_Glow"));
        Assert.Equal(1f, first.GetFloat("_Glow"));
        Assert.False(renderer.HasPropertyBlock());
    }

    [Fact]
    public void BlockOverridesOnTheSlot_SurviveTheTweensWrites()
    {
        Renderer renderer = TwoSlots(out _, out _);
        var existing = new MaterialPropertyBlock();
        existing.SetFloat("_Other", 9f);
        renderer.SetPropertyBlock(existing, 0);

        renderer.TweenFloat("_Glow", 0f, 4f, 0.25f);
        StepFrames(4);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, 0);
        Assert.Equal(9f, block.GetFloat("_Other"));
        Assert.Equal(4f, block.GetFloat("_Glow"));
    }

    [Fact]
    public void AfterReset_WithoutASlot_ReadsZeroAndWritesNothing_AndAPastTheEndSlotFails()
    {
        Renderer renderer = TwoSlots(out Engine.Rendering.Material first, out _);
        var tweener = new TweenMaterialPropertyFloat();
        tweener.Reset();
        tweener.Target = renderer;
        tweener.SetPropertyName("_Glow");
        Assert.Equal(0f, tweener.Value);
        tweener.Value = 5f;
        Assert.False(renderer.HasPropertyBlock());
        Assert.Equal(1f, first.GetFloat("_Glow"));

        tweener.SetMaterialIndex(2);
        Assert.Throws<IndexOutOfRangeException>(() => tweener.Value = 1f);
    }
}
