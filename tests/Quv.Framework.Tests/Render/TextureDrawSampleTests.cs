/*
 * Runs the drawing sample for one frame, then probes single pixels of its texture to show where
 * the shapes landed and how far the green fill spread.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Quv.Render.Draw.Samples;

namespace Quv.Framework.Tests.Render;

public sealed class TextureDrawSampleTests : EngineTestBase
{
    [Fact]
    public void TheSample_DrawsEveryPrimitive_AndShowsTheTexture()
    {
        var holder = new SceneObject("Sample");
        Image image = new SceneObject("Image").AddComponent<Image>();
        TextureDrawSample sample = holder.AddComponent<TextureDrawSample>();
        // The image is assigned before the step, because the last check expects that one frame to
        // have put the texture on its sprite.
        sample.Image = image;
        Host.Step();

        Texture2D texture = sample.Texture!;
        var red = new Color32(255, 0, 0, 255);
        Assert.Equal(red, texture.GetPixel32(100, 50));
        Assert.Equal(red, texture.GetPixel32(350, 650));
        Assert.Equal(red, texture.GetPixel32(600, 215)); // inside the star's top point
        // These two points lie far apart, so green at both shows the fill went round the shapes.
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel32(0, 400));
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel32(1279, 719));
        Assert.NotEqual(new Color32(0, 255, 0, 255), texture.GetPixel32(150, 650)); // inside the ring, cut off by it
        Assert.Same(texture, image.Sprite!.Texture);
    }
}
