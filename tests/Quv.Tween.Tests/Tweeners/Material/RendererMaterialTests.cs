/*
 * Tweens material properties through a renderer and checks where each write lands: in the slot's
 * property block, in a copy of the material owned by the renderer, or in the shared material
 * itself. Most tests begin with a renderer that has two material slots, start a tween on one slot
 * and compare both slots with the materials kept from the setup. Reads in property mode take the
 * slot's block first and fall back to the shared material. The remaining tests cover a missing
 * slot, a slot past the end, reuse from the pool and the default ends.
 */
using System;
using Engine;
using Engine.Rendering;
using Quv.Glentra;
using Mat = Engine.Rendering.Material;

namespace Quv.Tween.Tests.Tweeners.Material;

/// <summary>Renderer-side material tweeners: the game's alpha and float paths in the three modes, and the property-block rules.</summary>
public class RendererMaterialTests : TweenTestBase
{
    private static readonly Color Rgb = new(0.2f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// Both slots share a colour but differ in glow, 1 and 3, so a value read back shows which slot
    /// it came from. The materials are handed out so tests can tell them from later copies.
    /// </summary>
    private static Renderer TwoSlots(out Mat first, out Mat second)
    {
        first = new Mat(Shader.Find("Standard")!);
        second = new Mat(Shader.Find("Standard")!);
        first.SetColor("_Color", Rgb);
        second.SetColor("_Color", Rgb);
        first.SetFloat("_Glow", 1f);
        second.SetFloat("_Glow", 3f);
        Renderer renderer = new SceneObject("Shape").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = new Mat?[] { first, second };
        return renderer;
    }

    /// <summary>
    /// Fetches the overrides of one slot only, so a value written to the other slot does not appear
    /// here.
    /// </summary>
    private static MaterialPropertyBlock SlotBlock(Renderer renderer, int slot)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, slot);
        return block;
    }

    [Theory]
    [InlineData(TweenMaterialMode.Property)]
    [InlineData(TweenMaterialMode.Instance)]
    [InlineData(TweenMaterialMode.Shared)]
    public void Alpha_FromTo_OnSlotZero_KeepsRgb_InEveryMode(TweenMaterialMode mode)
    {
        Renderer renderer = TwoSlots(out Mat first, out _);
        // The builder is given no slot and takes slot 0. The mode is chosen before the first
        // frame, so the first write already goes to the right place.
        TweenMaterialPropertyAlpha tweener = Zolmo.Alpha(renderer, "_Color", 1f, 0f, 0.25f).SetMaterialMode(mode);
        Assert.Equal((0, "_Color"), (tweener.MaterialData.Index, tweener.MaterialData.Property));
        StepFrames(2);

        var half = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        Mat slot = renderer.GetSharedMaterial(0)!;
        switch (mode)
        {
            case TweenMaterialMode.Property:
                // The block carries the complete colour, with red, green and blue taken from the
                // material, while the material keeps its alpha of 1.
                Assert.Equal(half, SlotBlock(renderer, 0).GetColor("_Color"));
                Assert.Same(first, slot);
                Assert.Equal(Rgb, first.GetColor("_Color"));
                break;
            case TweenMaterialMode.Instance:
                // The slot now holds a different material object; the copy takes the change and
                // the one from the setup keeps its colour.
                Assert.NotSame(first, slot);
                Assert.Equal(half, slot.GetColor("_Color"));
                Assert.Equal(Rgb, first.GetColor("_Color"));
                Assert.False(renderer.HasPropertyBlock());
                break;
            case TweenMaterialMode.Shared:
                // No copy is made, so the change is visible on the material object itself and to
                // whatever else uses it.
                Assert.Same(first, slot);
                Assert.Equal(half, first.GetColor("_Color"));
                Assert.False(renderer.HasPropertyBlock());
                break;
        }
    }

    [Theory]
    [InlineData(TweenMaterialMode.Property)]
    [InlineData(TweenMaterialMode.Instance)]
    [InlineData(TweenMaterialMode.Shared)]
    public void Float_WithIndexOne_WritesSlotOneOnly(TweenMaterialMode mode)
    {
        Renderer renderer = TwoSlots(out Mat first, out Mat second);
        Zolmo.Float(renderer, 1, "_Glow", 3f, 7f, 0.25f).SetMaterialMode(mode);
        StepFrames(4);

        // Property mode leaves the material alone, so the result must be read from the block; in
        // the other two modes it is on whichever material the slot now holds.
        float written = mode == TweenMaterialMode.Property ? SlotBlock(renderer, 1).GetFloat("_Glow") : renderer.GetSharedMaterial(1)!.GetFloat("_Glow");
        Assert.Equal(7f, written);
        // The setup's second material reaches 7 only in shared mode. In the other modes it keeps
        // its 3, because a block or a copy took the write.
        Assert.Equal(mode == TweenMaterialMode.Shared ? 7f : 3f, second.GetFloat("_Glow"));
        Assert.Same(first, renderer.GetSharedMaterial(0));
        Assert.Equal(1f, first.GetFloat("_Glow"));
        Assert.False(SlotBlock(renderer, 0).HasFloat("_Glow"));
    }

    [Fact]
    public void PropertyMode_ReadsTheSlotsBlock_ElseTheSharedMaterial_AndNeverCopiesIt()
    {
        Renderer renderer = TwoSlots(out _, out Mat second);
        // No block exists yet, so the start comes from the shared material's glow of 3.
        Assert.Equal(3f, Zolmo.Float(renderer, 1, "_Glow", 7f, 0.25f).From.Value);

        var existing = new MaterialPropertyBlock();
        existing.SetFloat("_Glow", 5f);
        existing.SetColor("_Color", new Color(1f, 0f, 0f, 0.75f));
        // Once the slot has a block, its 5 and its alpha of 0.75 win over the material's 3 and 1.
        renderer.SetPropertyBlock(existing, 1);
        Assert.Equal(5f, Zolmo.Float(renderer, 1, "_Glow", 7f, 0.25f).From.Value);
        Assert.Equal(0.75f, Zolmo.Alpha(renderer, 1, "_Color", 0f, 0.25f).From.Value);

        StepFrames(4);
        Assert.Same(second, renderer.GetSharedMaterial(1));
        // Red comes from the block's colour, not from the material's, and only alpha has gone to
        // 0.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), SlotBlock(renderer, 1).GetColor("_Color"));
    }

    [Fact]
    public void PropertyMode_OtherOverridesSurvive_AlsoForAPooledTweenerBackOnItsLastRenderer()
    {
        Renderer renderer = TwoSlots(out _, out _);
        TweenMaterialPropertyFloat first = renderer.TweenFloat("_Glow", 0f, 4f, 0.25f);
        // Four frames finish the tween and one more lets the tweener return to the pool, so the
        // next builder call receives the same object.
        StepFrames(5);

        var other = SlotBlock(renderer, 0);
        other.SetFloat("_Other", 9f);
        // This override is added while the tweener is idle. A reused tweener that wrote back a
        // block remembered from its first run would erase it, so it has to start from the slot's
        // present block.
        renderer.SetPropertyBlock(other, 0);

        TweenMaterialPropertyFloat second = renderer.TweenFloat("_Glow", 4f, 2f, 0.25f);
        Assert.Same(first, second);
        StepFrames(2);
        MaterialPropertyBlock block = SlotBlock(renderer, 0);
        Assert.Equal(9f, block.GetFloat("_Other"));
        Assert.Equal(3f, block.GetFloat("_Glow"));
    }

    [Fact]
    public void AfterReset_WithoutASlot_ReadsZeroAndWritesNothing_AndAPastTheEndSlotFails()
    {
        Renderer renderer = TwoSlots(out Mat first, out _);
        var tweener = new TweenMaterialPropertyFloat();
        tweener.Reset();
        tweener.Target = renderer;
        tweener.SetPropertyName("_Glow");
        // Reset leaves no slot chosen. Reading then gives 0, and writing creates no block and
        // leaves the material's glow at 1.
        Assert.Equal(0f, tweener.Value);
        tweener.Value = 5f;
        Assert.False(renderer.HasPropertyBlock());
        Assert.Null(tweener.MaterialData.Block);
        Assert.Equal(1f, first.GetFloat("_Glow"));

        // Two slots have the indexes 0 and 1, so 2 is past the end and throws instead of being
        // ignored like the unset slot.
        tweener.SetMaterialIndex(2);
        Assert.Throws<IndexOutOfRangeException>(() => tweener.Value = 1f);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void Keyword_SwitchesStrictlyAboveHalf_OnTheOwnCopyInPropertyMode(float factor, bool on)
    {
        Renderer renderer = TwoSlots(out Mat first, out _);
        var tweener = new TweenMaterialPropertyKeyword().Ready(renderer, false, true);
        // The keyword is switched on the material now in the slot, which is the renderer's own
        // copy; the setup's material must stay without it at both factors.
        tweener.SetMaterialIndex(0).SetKeyword("_GLOW_ON");
        tweener.Sample(factor);
        Assert.Equal(on, renderer.GetSharedMaterial(0)!.IsKeywordEnabled("_GLOW_ON"));
        Assert.Equal(on, tweener.Value);
        Assert.False(first.IsKeywordEnabled("_GLOW_ON"));
    }

    [Fact]
    public void ColorGradient_AndVector4_OnASlot()
    {
        Renderer renderer = TwoSlots(out _, out _);
        var gradient = new Gradient();
        gradient.SetKeys(
            new[] { new GradientColorKey(new Color(1f, 0f, 0f, 1f), 0f), new GradientColorKey(new Color(0f, 0f, 1f, 1f), 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
        // The gradient goes to slot 1 while the vector below names no slot and lands in slot 0, so
        // the two results are read from different blocks.
        TweenMaterialPropertyColor color = renderer.TweenColor(1, "_Color", gradient, 0.25f);
        Assert.Equal(ColorMode.Gradient, color.ColorMode);
        Zolmo.Vector4(renderer, "_Params", new Vector4(0f, 0f, 0f, 0f), new Vector4(4f, 8f, 0f, 2f), 0.25f);
        StepFrames(2);
        // Half way between opaque red and transparent blue, each of red, blue and alpha is 0.5.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), SlotBlock(renderer, 1).GetColor("_Color"));
        Assert.Equal(new Vector4(2f, 4f, 0f, 1f), SlotBlock(renderer, 0).GetVector("_Params"));
    }

    [Fact]
    public void TextureVector_DefaultsMoveTheOffsetAtTilingOne()
    {
        var texture = new TweenMaterialPropertyTexture();
        texture.Reset();
        // The first two components are the tiling, equal to 1 at both ends, and the last two are
        // the offset, which moves from 0 to 1.
        Assert.Equal((new Vector4(1f, 1f, 0f, 0f), new Vector4(1f, 1f, 1f, 1f)), (texture.From.Value, texture.To.Value));
    }

    [Fact]
    public void Properties_BlendsTheOwnCopyFromZero_AndASlotOfMinusOneFails()
    {
        Renderer renderer = TwoSlots(out Mat first, out _);
        var start = new Mat(Shader.Find("Standard")!);
        var end = new Mat(Shader.Find("Standard")!);
        start.SetFloat("_Glow", 0f);
        end.SetFloat("_Glow", 10f);
        TweenMaterialProperties blend = renderer.TweenProperties(0.5f, start, end, 0.25f);
        // Only the end factor of 0.5 is given, so the slot defaults to 0 and the start to 0. At
        // half time the factor is 0.25, which puts glow at 2.5 between 0 and 10.
        Assert.Equal((0, 0f, 0.5f), (blend.MaterialIndex, blend.From.Value, blend.To.Value));
        StepFrames(2);
        Assert.Equal(2.5f, renderer.GetSharedMaterial(0)!.GetFloat("_Glow"));
        Assert.Equal(1f, first.GetFloat("_Glow"));

        var unset = new TweenMaterialProperties();
        unset.Reset();
        unset.Target = renderer;
        // Unlike the float tweener above, which ignores a write without a slot, this one throws.
        Assert.Throws<IndexOutOfRangeException>(() => unset.Value = 0.5f);
    }
}
