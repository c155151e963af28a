/*
 * Tweens properties directly on a material, without a renderer. Each test begins with a material
 * holding known values, starts builders that mostly receive only an end value, steps frames, and
 * reads the same properties back. The start of such a tween is whatever the material holds when
 * the builder runs, so setup has to come first.
 */
using Engine;
using Engine.Rendering;
using Quv.Glentra;
using Mat = Engine.Rendering.Material;

namespace Quv.Tween.Tests.Tweeners.Material;

/// <summary>Tweeners whose target is a material itself.</summary>
public class MaterialObjectTests : TweenTestBase
{
    /// <summary>
    /// The colour channels all differ, so a tween that touches more than alpha shows up in the
    /// comparison.
    /// </summary>
    private static Mat Fresh()
    {
        var material = new Mat(Shader.Find("Unlit/Texture")!);
        material.SetColor("_Color", new Color(0.2f, 0.4f, 0.6f, 1f));
        material.SetFloat("_Glow", 2f);
        material.SetTextureOffset("_MainTex", new Vector2(0f, 0f));
        material.SetTextureScale("_MainTex", new Vector2(1f, 1f));
        return material;
    }

    [Fact]
    public void ToOnlyBuilders_StartFromTheNamedProperty_AndWriteOnlyIt()
    {
        Mat material = Fresh();
        Assert.Equal(1f, material.TweenAlpha("_Color", 0f, 0.25f).From.Value);
        Assert.Equal(2f, Zolmo.Float(material, "_Glow", 6f, 0.25f).From.Value);
        Zolmo.Offset(material, "_MainTex", new Vector2(0.5f, 1f), 0.25f);
        material.TweenTilling("_MainTex", new Vector2(3f, 3f), 0.25f);
        // The vector is not set by the helper. A midpoint of 1 on the way to 2 shows that it
        // started from 0.
        material.TweenVector4("_Params", new Vector4(2f, 2f, 2f, 2f), 0.25f);
        StepFrames(2);

        // Only alpha moves, from 1 to 0.5, while red, green and blue keep their values. Glow runs
        // from 2 to 6 and so stands at 4.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), material.GetColor("_Color"));
        Assert.Equal(4f, material.GetFloat("_Glow"));
        Assert.Equal(new Vector2(0.25f, 0.5f), material.GetTextureOffset("_MainTex"));
        Assert.Equal(new Vector2(2f, 2f), material.GetTextureScale("_MainTex"));
        Assert.Equal(new Vector4(1f, 1f, 1f, 1f), material.GetVector("_Params"));
    }

    [Fact]
    public void Keyword_StartsFromItsRealState_AndColorInGradientShapeSamplesTheGradient()
    {
        Mat material = Fresh();
        // Enabled beforehand so that the start must come from the material's state and not from a
        // default of false.
        material.EnableKeyword("_FOG");
        TweenMaterialKeyword keyword = material.TweenKeyword("_FOG", false, 0.25f);
        Assert.True(keyword.From.Value);

        var gradient = new Gradient();
        gradient.SetKeys(
            new[] { new GradientColorKey(new Color(0f, 0f, 0f, 1f), 0f), new GradientColorKey(new Color(1f, 1f, 1f, 1f), 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        material.TweenColor("_Tint", gradient, 0.25f);
        // Switching off runs from 1 down to 0: after one frame 0.75 is still above one half, after
        // two frames 0.5 no longer is, so the keyword goes off at the midpoint.
        StepFrames(1);
        Assert.True(material.IsKeywordEnabled("_FOG"));
        StepFrames(1);
        Assert.False(material.IsKeywordEnabled("_FOG"));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), material.GetColor("_Tint"));
    }

    [Fact]
    public void Properties_BlendsTheMaterialBetweenTwoOthers()
    {
        Mat material = Fresh();
        var start = new Mat(Shader.Find("Unlit/Texture")!);
        var end = new Mat(Shader.Find("Unlit/Texture")!);
        start.SetFloat("_Glow", 0f);
        end.SetFloat("_Glow", 8f);
        TweenMaterial blend = material.TweenProperties(0.5f, 1f, start, end, 0.25f);
        StepFrames(2);
        // The blend factor goes from 0.5 to 1, so it is 0.75 at half time, and glow between 0 and
        // 8 becomes 6. The material's own earlier glow of 2 plays no part.
        Assert.Equal(6f, material.GetFloat("_Glow"));
        Assert.Equal(0.75f, blend.Value);
    }
}
