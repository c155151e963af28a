using System.IO;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Desktop.Tests.Debugging;

public class DebugOverlayTests : EngineTestBase
{
    /// <summary>Where the screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-debug-overlay.png");

    [DisplayFact]
    public void TheOverlay_DrawsGizmosAndLinesOverTheCameras()
    {
        DesktopScene.Orthographic(9.6f, Color.Black).SceneObject.Tag = Tags.MainCamera;
        new SceneObject("marks").AddComponent<Marks>();
        DebugDraw.Enabled = true;

        Texture2D shot = DesktopScene.Shoot(ShotPath);

        // A green line along y = 0 from x = -3 to 3 (pixels 240..840 on row 960), a solid red cube at (0, 4),
        // and the edges (not the inside) of a yellow wire cube over x = 2..4, y = -4..-2.
        Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel32(400, 960));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel32(400, 970));
        Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel32(540, 1360));
        Assert.Equal(new Color32(255, 255, 0, 255), shot.GetPixel32(740, 660));
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel32(840, 660));
    }

    private sealed class Marks : ScriptComponent
    {
        protected override void OnFrame()
        {
            base.OnFrame();
            Debug.DrawLine(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f), Color.Green);
        }

        protected override void OnDrawGizmos()
        {
            base.OnDrawGizmos();
            Gizmos.Color = Color.Red;
            Gizmos.DrawCube(new Vector3(0f, 4f, 0f), Vector3.One);
            Gizmos.Color = new Color(1f, 1f, 0f, 1f);
            Gizmos.DrawWireCube(new Vector3(3f, -3f, 0f), new Vector3(2f, 2f, 2f));
            Gizmos.DrawWireSphere(new Vector3(-3f, -3f, 0f), 1f);
        }
    }
}
