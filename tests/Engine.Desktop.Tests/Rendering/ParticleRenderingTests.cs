/*
 * Checks that particle bursts parented to canvas objects follow the canvas in position, blending,
 * group alpha and masking. The test lays out three separate spots on one canvas, each with a still
 * particle from Burst, then takes one screenshot and reads pixels inside and outside each spot.
 * Layout is in canvas units and the pixel checks are in screen pixels, twice as large.
 */
using System.IO;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Tests.Rendering;

public class ParticleRenderingTests : EngineTestBase
{
    /// <summary>Where the screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-particle-test-screen.png");

    [DisplayFact]
    public void ABurstInsideACanvas_DrawsWhereTheCanvasPutsIt_BlendedGroupedAndMasked()
    {
        DesktopScene.Camera(new Vector3(0f, 0f, -10f), new Color(0f, 0f, 0f, 1f));

        SceneObject canvasObject = DesktopScene.ScaledCanvas().SceneObject;
        Texture2D solid = DesktopScene.White();

        // Canvas units are 2 pixels. An additive green burst over a red image turns it yellow.
        DesktopScene.Rect("Under", canvasObject.Transform, 50, 50, 100, 100).SceneObject.AddComponent<Image>().Color = Color.Red;
        Burst(DesktopScene.Rect("Glow", canvasObject.Transform, 100, 100, 0, 0), solid, new Color(0f, 1f, 0f, 1f), "Particles/Additive");

        // Half alpha from a canvas group, over black.
        RectTransform faded = DesktopScene.Rect("Faded", canvasObject.Transform, 300, 100, 0, 0);
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Burst(faded, solid, Color.White, "Particles/Default");

        // A burst on the corner of a masked window shows only the quarter inside it.
        RectTransform window = DesktopScene.Rect("Window", canvasObject.Transform, 100, 400, 50, 50);
        window.SceneObject.AddComponent<RectMask2D>();
        Burst(window, solid, Color.White, "Particles/Default");

        Texture2D shot = DesktopScene.Shoot(ShotPath);
        // The image covers pixels 100 to 300 and the burst 160 to 240 on both axes, so these three
        // points hit the overlap, the image alone and the bare background.
        Assert.Equal(new Color32(255, 255, 0, 255), shot.GetPixel32(200, 200));
        Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel32(270, 270));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel32(200, 330));

        Color32 half = shot.GetPixel32(600, 200);
        // White at half alpha over black is about 127.5, so the range leaves room for rounding.
        Assert.InRange(half.R, 126, 129);
        Assert.Equal(half.R, half.G);
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel32(600, 250));

        // The window covers x 200 to 300 and y 800 to 900, the burst x 160 to 240 and y 760 to
        // 840. Only the first point is in both; the other two are in the burst but masked away.
        Assert.Equal(new Color32(255, 255, 255, 255), shot.GetPixel32(220, 820));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel32(180, 780));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel32(220, 780));
    }

    /// <summary>One still particle 40 canvas units wide at the origin of <paramref name="parent"/>.</summary>
    private static void Burst(Transform parent, Texture2D texture, Color color, string shader)
    {
        var obj = new SceneObject("Burst");
        // Kept inactive while it is set up, so the system first becomes active with its final
        // settings, at the end of this method.
        obj.SetActive(false);
        obj.Transform.SetParent(parent, false);
        ParticleSystem system = obj.AddComponent<ParticleSystem>();
        system.Main.Loop = false;
        system.Main.StartLifetime = 10f;
        // With no speed, no shape and no steady emission, the burst's single particle stays at the
        // origin, and its 10 second lifetime keeps it there for the screenshot.
        system.Main.StartSpeed = 0f;
        system.Main.StartSize = 40f;
        system.Main.StartColor = color;
        system.Shape.Enabled = false;
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts([new ParticleBurst(0f, 1)]);
        ParticleSystemRenderer renderer = obj.AddComponent<ParticleSystemRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find(shader)!);
        renderer.Texture = texture;
        obj.SetActive(true);
    }
}
