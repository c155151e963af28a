/*
 * Covers loading of assets by resource path and the fog formula. Built-in shaders and the bundled
 * font must come back as the same objects that Shader.Find and Font.Default return. Images are
 * read from a temporary folder that the test fills, points Resources.Root at and deletes again.
 * The fog theory uses only the static RenderSettings.
 */
using System;
using System.IO;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderingAssetsTests : EngineTestBase
{
    [Fact]
    public void BuiltInShaders_LoadByResourcePath()
    {
        Assert.Same(Shader.Find("UI/Default-Grey"), global::Engine.Resources.Load<Shader>("UI/Default-Grey"));
        Assert.Null(global::Engine.Resources.Load<Shader>("UI/Nothing"));
    }

    [Fact]
    public void BundledFont_LoadsByResourcePath()
    {
        Font? font = global::Engine.Resources.Load<Font>(Font.DefaultPath);

        Assert.NotNull(font);
        Assert.Equal("DejaVuSans", font.Name);
        Assert.Same(font, Font.Default);
        Assert.True(font.HasCharacter('é'));
    }

    [Fact]
    public void Images_LoadAsTexturesAndSprites()
    {
        string root = Path.Combine(Path.GetTempPath(), "brimlo-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Art"));
        try
        {
            var source = new Texture2D(3, 2, TextureFormat.RGBA32, false);
            source.SetPixel(2, 1, Color.Red);
            File.WriteAllBytes(Path.Combine(root, "Art", "Dot.png"), source.EncodeToPNG());
            // Three bytes can't form an image. Loading this file must return null and log one
            // error, while the good file logs none.
            File.WriteAllBytes(Path.Combine(root, "Art", "Broken.png"), [1, 2, 3]);
            // Load paths are relative to this root and leave out the file extension.
            global::Engine.Resources.Root = root;

            Texture2D? texture = global::Engine.Resources.Load<Texture2D>("Art/Dot");
            Sprite? sprite = global::Engine.Resources.Load<Sprite>("Art/Dot");

            Assert.NotNull(texture);
            Assert.Equal(Color.Red, texture.GetPixel(2, 1));
            Assert.NotNull(sprite);
            Assert.Equal(new Rect(0, 0, 3, 2), sprite.Rect);
            // The pivot is in pixels: half of 3 by 2.
            Assert.Equal(new Vector2(1.5f, 1f), sprite.Pivot);
            Assert.Null(global::Engine.Resources.Load<Texture2D>("Art/Broken"));
            Assert.Equal(1, CountLogged(LogKind.Error));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Linear fog gives 50 / 100 = 0.5, and 200 / 100 is clamped to 1. Density times distance is
    /// 0.01 * 100 = 1, which squaring leaves alone, so both exponential modes give 1 - 1/e = 0.632.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 50f, 0.5f)]
    [InlineData(FogMode.Linear, 200f, 1f)]
    [InlineData(FogMode.Exponential, 100f, 0.6321206f)]
    [InlineData(FogMode.ExponentialSquared, 100f, 0.6321206f)]
    public void Fog_GrowsWithDistance(FogMode mode, float distance, float expected)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = mode;
        RenderSettings.FogStartDistance = 0f;
        RenderSettings.FogEndDistance = 100f;
        RenderSettings.FogDensity = 0.01f;

        Assert.Equal(expected, RenderSettings.FogFactor(distance), 4);

        RenderSettings.Fog = false;
        Assert.Equal(0f, RenderSettings.FogFactor(distance));
    }
}
