/*
 * Covers looking up built-in shaders by name and the values a material keeps on top of its shader.
 * A new material starts from its shader's defaults, and setters then store values by property
 * name. Blend state and render queue are read back through those values, so tests often set by
 * name and check the typed property. Copying, blending and changing the shader must each treat the
 * stored values correctly.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Theory]
    [InlineData("Sprites/Default")]
    [InlineData("UI/Default")]
    [InlineData("UI/Default-Grey")]
    [InlineData("Unlit/Color")]
    [InlineData("Unlit/Texture")]
    [InlineData("Standard")]
    public void Shader_Find_KnowsTheBuiltIns(string name)
    {
        Shader? shader = Shader.Find(name);

        Assert.NotNull(shader);
        Assert.Equal(name, shader.Name);
        // An empty property table would leave materials without defaults to start from.
        Assert.True(shader.GetPropertyCount() > 0);
    }

    [Fact]
    public void Shader_Find_IsExactAndPropertyTableHasKinds()
    {
        // The lookup is case-sensitive, and an unknown name gives null instead of an exception.
        Assert.Null(Shader.Find("ui/default"));
        Shader standard = Shader.Find("Standard")!;

        int texture = standard.FindPropertyIndex("_MainTex");
        Assert.Equal(ShaderPropertyType.Texture, standard.GetPropertyType(texture));
        Assert.Equal(ShaderPropertyType.Color, standard.GetPropertyType(standard.FindPropertyIndex("_Color")));
        // A missing property is reported as -1, so callers must check before using the index.
        Assert.Equal(-1, standard.FindPropertyIndex("_Missing"));
        // The grey variant differs from the plain UI shader by the program it selects.
        Assert.Equal(ShaderProgram.TexturedGrey, Shader.Find("UI/Default-Grey")!.Program);
    }

    [Fact]
    public void NewMaterial_StartsFromShaderDefaults()
    {
        var material = new Material(Shader.Find("Standard")!);

        Assert.Equal(Color.White, material.Color);
        Assert.Null(material.MainTexture);
        Assert.Equal(new Vector2(1f, 1f), material.MainTextureScale);
        // 2000 comes from the shader, as the material has not set a queue of its own.
        Assert.Equal(2000, material.RenderQueue);
        // With source factor One and depth writing on, the default state is opaque.
        Assert.Equal(BlendFactor.One, material.SrcBlend);
        Assert.True(material.ZWrite);
        Assert.True(material.HasProperty("_Glossiness"));
    }

    [Fact]
    public void CopyPropertiesFromMaterial_OntoItself_KeepsEverything()
    {
        var material = new Material(Shader.Find("Standard")!);
        material.SetColor("_Color", Color.Red);
        material.SetTextureScale("_MainTex", new Vector2(2f, 3f));
        material.EnableKeyword("_EMISSION");

        // Source and target are the same object, so clearing the target before reading the source
        // would lose everything set above.
        material.CopyPropertiesFromMaterial(material);

        Assert.Equal(Color.Red, material.Color);
        Assert.Equal(new Vector2(2f, 3f), material.MainTextureScale);
        Assert.True(material.IsKeywordEnabled("_EMISSION"));
    }

    [Fact]
    public void Values_ByName_ReadBack()
    {
        var material = new Material(Shader.Find("Unlit/Color")!);
        var texture = new Texture2D(1, 1);

        material.SetColor("_Tint", Color.Red);
        material.SetFloat("_Amount", 0.25f);
        material.SetInt("_Count", 3);
        material.SetVector("_Wind", new Vector4(1, 2, 3, 4));
        material.SetTexture("_Mask", texture);
        material.SetTextureOffset("_Mask", new Vector2(0.5f, 0f));
        material.SetTextureScale("_Mask", new Vector2(2f, 3f));

        Assert.Equal(Color.Red, material.GetColor("_Tint"));
        // Colours and vectors can be read as each other: red becomes (1, 0, 0, 1) in R, G, B, A
        // order.
        Assert.Equal(new Vector4(1, 0, 0, 1), material.GetVector("_Tint"));
        Assert.Equal(0.25f, material.GetFloat("_Amount"));
        Assert.Equal(3, material.GetInt("_Count"));
        // An integer is readable as a float too, so both getters see the same value.
        Assert.Equal(3f, material.GetFloat("_Count"));
        Assert.Equal(new Vector4(1, 2, 3, 4), material.GetVector("_Wind"));
        Assert.Same(texture, material.GetTexture("_Mask"));
        // Offset and scale belong to the texture's property name, so each texture has its own
        // pair.
        Assert.Equal(new Vector2(0.5f, 0f), material.GetTextureOffset("_Mask"));
        Assert.Equal(new Vector2(2f, 3f), material.GetTextureScale("_Mask"));
        // Reading a name that was never set gives zeros and does not throw.
        Assert.Equal(0f, material.GetFloat("_NeverSet"));
        Assert.Equal(new Color(0, 0, 0, 0), material.GetColor("_NeverSet"));
    }

    [Fact]
    public void Keywords_And_Queue()
    {
        var material = new Material(Shader.Find("Standard")!);

        material.EnableKeyword("_ALPHABLEND_ON");
        // Enabling twice must list the keyword once, so that a single disable removes it.
        material.EnableKeyword("_ALPHABLEND_ON");
        material.RenderQueue = 3000;

        Assert.True(material.IsKeywordEnabled("_ALPHABLEND_ON"));
        Assert.Equal(new[] { "_ALPHABLEND_ON" }, material.ShaderKeywords);
        Assert.Equal(3000, material.RenderQueue);

        material.DisableKeyword("_ALPHABLEND_ON");
        // -1 drops the material's own queue and returns to the shader's 2000.
        material.RenderQueue = -1;

        Assert.False(material.IsKeywordEnabled("_ALPHABLEND_ON"));
        Assert.Equal(2000, material.RenderQueue);
    }

    [Fact]
    public void BlendState_FollowsThePresetFloats()
    {
        var material = new Material(Shader.Find("Standard")!);

        // The blend factors are plain floats holding the enum's numbers: 5 reads as SrcAlpha and
        // 10 as OneMinusSrcAlpha, the usual transparency pair.
        material.SetFloat("_SrcBlend", 5f);
        material.SetFloat("_DstBlend", 10f);
        // Zero means off, as the property has no boolean kind of its own.
        material.SetFloat("_ZWrite", 0f);

        Assert.Equal(BlendFactor.SrcAlpha, material.SrcBlend);
        Assert.Equal(BlendFactor.OneMinusSrcAlpha, material.DstBlend);
        Assert.False(material.ZWrite);
    }

    [Fact]
    public void Copy_IsIndependent()
    {
        var original = new Material(Shader.Find("Sprites/Default")!) { Color = Color.Red };
        original.EnableKeyword("K");

        var copy = new Material(original);
        // Changing the copy shows whether values or the keyword list are still shared with the
        // original.
        copy.Color = Color.Blue;
        copy.DisableKeyword("K");

        Assert.Equal(Color.Red, original.Color);
        Assert.True(original.IsKeywordEnabled("K"));
        // The shader itself is shared, not duplicated.
        Assert.Same(original.Shader, copy.Shader);
    }

    [Fact]
    public void Lerp_InterpolatesColoursAndFloats_ClampsT()
    {
        Shader shader = Shader.Find("Standard")!;
        var start = new Material(shader) { Color = Color.Black };
        var end = new Material(shader) { Color = Color.White };
        start.SetFloat("_Glossiness", 0f);
        end.SetFloat("_Glossiness", 1f);
        var target = new Material(shader);

        target.Lerp(start, end, 0.25f);
        // 0 + 0.25 * (1 - 0) = 0.25 for each colour channel; alpha is 1 at both ends and stays
        // there.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), target.Color);
        Assert.Equal(0.25f, target.GetFloat("_Glossiness"));

        // A factor of 2 is clamped to 1, so the result stops at the end colour and does not
        // overshoot.
        target.Lerp(start, end, 2f);
        Assert.Equal(Color.White, target.Color);
    }

    [Fact]
    public void ChangingShader_KeepsSetValues()
    {
        var material = new Material(Shader.Find("Unlit/Color")!) { Color = Color.Green };

        // The colour was set on the material, so it must outlive the shader, while the property
        // list now comes from the new one.
        material.Shader = Shader.Find("Standard")!;

        Assert.Equal(Color.Green, material.Color);
        Assert.True(material.HasTexture("_MainTex"));
    }
}
