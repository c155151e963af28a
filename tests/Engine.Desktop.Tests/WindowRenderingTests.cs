/*
 * Renders sprites through the desktop host and checks the pixels that come back, once from a
 * window screenshot and once from a render texture read during a frame. Square supplies the test
 * shapes for both. In the second test the Grabber component runs inside the host's frame loop and
 * hands its texture out through a callback, so the camera, the square and the callback must be in
 * place before Run is called.
 */
using System;
using System.IO;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Desktop.Tests;

public class WindowRenderingTests : EngineTestBase
{
    /// <summary>
    /// The sprite rectangle takes 4 x 4 texels, so the texture must be at least that large. The
    /// tint multiplies a white texture, which makes the given colour the drawn one.
    /// </summary>
    private static void Square(Texture2D texture, Vector3 position, Color color, string material = "Sprites/Default")
    {
        var obj = new SceneObject("square");
        obj.Transform.Position = position;
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        // 4 texels at 4 per unit: a unit square, 100 logical pixels wide under the camera below.
        renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 4f);
        renderer.Color = color;
        // The renderer keeps the material it came with unless another shader is named; only then
        // is a new material made.
        if (material != "Sprites/Default")
        {
            renderer.SharedMaterial = new Material(Shader.Find(material)!);
        }
    }

    [DisplayFact]
    public void DrawsSpritesAtTheirPlaces_IntoTheScreenshot()
    {
        // An orthographic size of 9.6 is half the view height, so 19.2 units fill 1920 pixels, or
        // 100 pixels per unit.
        DesktopScene.Orthographic(9.6f, new Color(0f, 0f, 0f, 1f));
        Texture2D white = DesktopScene.White();
        Square(white, new Vector3(-3f, 5f, 0f), Color.Red);
        Square(white, new Vector3(3f, -5f, 0f), Color.Green);
        Square(white, new Vector3(0f, 0f, 0f), new Color(0f, 0f, 1f, 0.5f));
        // The grey UI shader turns pure red into its luma.
        Square(white, new Vector3(3f, 5f, 0f), Color.Red, "UI/Default-Grey");

        // A fresh name per run keeps parallel or repeated runs from sharing a file; the finally
        // block removes it even when a check fails.
        string path = Path.Combine(Path.GetTempPath(), "brimlo-window-test-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            Texture2D shot = DesktopScene.Shoot(path);
            Assert.Equal(1080, shot.Width);
            Assert.Equal(1920, shot.Height);
            // Unit squares are 100 px: centres at 540 +- 300 and 960 +- 500, rows counted from the bottom.
            Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel32(240, 1460));
            Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel32(840, 460));
            // This point lies between the red square, which ends at x = 290, and the grey one,
            // which starts at 790, so the background shows.
            Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel32(540, 1460));
            Color32 blended = shot.GetPixel32(540, 960);
            // Half-transparent blue over black gives about 127.5, and the range leaves room for
            // rounding.
            Assert.InRange(blended.B, 126, 129);
            Assert.Equal(0, blended.R);
            Color32 grey = shot.GetPixel32(840, 1460);
            Assert.InRange(grey.R, 74, 78);
            Assert.Equal(grey.R, grey.G);
            Assert.Equal(grey.R, grey.B);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [DisplayFact]
    public void CameraRendersIntoATexture_ThatReadsBack()
    {
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 1f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0f, 0f, 1f, 1f);
        var white = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        Color32[] pixels = new Color32[16];
        Array.Fill(pixels, new Color32(255, 255, 255, 255));
        white.SetPixels32(pixels);
        white.Apply();
        Square(white, new Vector3(-0.5f, -0.5f, 0f), Color.Red);
        Texture2D? captured = null;
        var grab = new SceneObject("grab").AddComponent<Grabber>();
        grab.Camera = camera;
        grab.Done = texture => captured = texture;

        // The capture happens in the first frame in which the grabber runs. Run returns once the
        // frame limit is reached, so the result can be checked right after it.
        var host = new DesktopHost(new DesktopOptions { Frames = 2 }) { UsePrefsFile = false };
        Assert.Equal(0, host.Run());

        Assert.NotNull(captured);
        // A 64 x 64 target showing 2 x 2 units: the red unit square fills the bottom-left quarter.
        Assert.Equal(new Color32(255, 0, 0, 255), captured.GetPixel32(10, 10));
        Assert.Equal(new Color32(0, 0, 255, 255), captured.GetPixel32(50, 50));
        Assert.Equal(new Color32(0, 0, 255, 255), captured.GetPixel32(50, 10));
    }

    /// <summary>Renders the camera into a texture during a frame, as a capture helper would.</summary>
    private sealed class Grabber : ScriptComponent
    {
        public Camera? Camera;

        public Action<Texture2D>? Done;

        protected override void OnFrame()
        {
            base.OnFrame();
            // Done doubles as the once-only flag: it is cleared after the capture, so later frames
            // stop here.
            if (Done is null || Camera is null)
            {
                return;
            }

            var target = new RenderTexture(64, 64, 0);
            Camera.TargetTexture = target;
            Camera.Render();
            // ReadPixels copies from the active render texture, so the target must be made active
            // after rendering and before the read.
            RenderTexture.Active = target;
            var texture = new Texture2D(64, 64, TextureFormat.RGB24, false);
            texture.ReadPixels(new Rect(0, 0, 64, 64), 0, 0);
            texture.Apply();
            // Both settings are put back before the callback, so the camera draws to the window
            // again and no later read picks up this target.
            Camera.TargetTexture = null;
            RenderTexture.Active = null;
            Done(texture);
            Done = null;
        }
    }
}
