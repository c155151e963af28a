using System;
using System.IO;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public class TerrainRenderingTests : EngineTestBase
{
    /// <summary>Where the screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-terrain-test-screen.png");

    [DisplayFact]
    public void AHillyTerrain_DrawsLit_BrighterOnTheSlopesFacingTheLight()
    {
        Camera camera = DesktopScene.Camera(new Vector3(20f, 28f, -14f), new Color(0f, 0f, 0f, 1f));
        camera.Transform.LookAt(new Vector3(20f, 0f, 20f));
        camera.FarClipPlane = 200f;

        // Light from the left (+x): slopes facing -x are lit, slopes facing +x are in shade.
        var sun = new SceneObject("sun");
        sun.Transform.Rotation = Quaternion.LookRotation(new Vector3(1f, -0.4f, 0f));
        sun.AddComponent<Light>().Type = LightType.Directional;

        var data = new TerrainData { HeightmapResolution = 65, Size = new Vector3(40f, 6f, 40f) };
        var heights = new float[65, 65];
        for (int y = 0; y < 65; y++)
        {
            for (int x = 0; x < 65; x++)
            {
                heights[y, x] = 0.5f + (0.5f * MathF.Sin(x * 0.25f));
            }
        }

        data.SetHeights(0, 0, heights);
        new SceneObject("ground").AddComponent<Terrain>().TerrainData = data;

        Texture2D shot = DesktopScene.Shoot(ShotPath);

        // Across a row through the middle of the picture the green rises and falls with the hills.
        int min = 255, max = 0, greenish = 0;
        for (int x = 100; x < 980; x += 4)
        {
            Color32 c = shot.GetPixel32(x, 960);
            if (c.G > c.R && c.G > c.B)
            {
                greenish++;
                min = Math.Min(min, c.G);
                max = Math.Max(max, c.G);
            }
        }

        Assert.True(greenish > 150, "the terrain fills the row: " + greenish);
        Assert.True(max - min > 40, "lit and shaded slopes differ: " + min + ".." + max);
    }
}
