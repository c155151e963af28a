/*
 * Draws an immediate-mode window over a full-screen red canvas and checks the result in a
 * screenshot. The test builds the scene, DesktopScene.Shoot runs it and returns the picture, and
 * Tool supplies the window from its OnGui. The checks read single pixels for the layering and
 * count bright pixels for the text, so they depend on the window's place and scale in Tool.
 */
using System.IO;
using Engine.Hosting;
using Engine.ImmediateGui;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Tests.ImmediateGui;

public class GuiRenderingTests : EngineTestBase
{
    /// <summary>Where the screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-gui-test-screen.png");

    [DisplayFact]
    public void AWindow_DrawsOverTheCanvases_WithCrispText()
    {
        var cameraObject = new SceneObject("camera");
        cameraObject.AddComponent<Camera>().ClearFlags = CameraClearFlags.SolidColor;
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>().SortingOrder = 100;
        var full = (RectTransform)new SceneObject("Red", typeof(RectTransform)).Transform;
        full.SetParent(canvasObject.Transform, false);
        // Anchors at opposite corners with a zero SizeDelta stretch the image over the whole
        // canvas, so an uncovered pixel is pure red.
        full.AnchorMin = Vector2.Zero;
        full.AnchorMax = Vector2.One;
        full.SizeDelta = Vector2.Zero;
        full.SceneObject.AddComponent<Image>().Color = Color.Red;
        new SceneObject("tool").AddComponent<Tool>();

        Texture2D shot = DesktopScene.Shoot(ShotPath, frames: 3);

        // Outside the window the canvas shows; inside, the window's dark panel covers it.
        Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel32(1000, 100));
        // Picture y counts from the bottom. Scaled by 1.8, the window spans x 36 to 756 and 36 to
        // 630 down from the top, so (500, 500 down) is inside it and x 1000 is outside.
        Color32 panel = shot.GetPixel32(500, 1920 - 500);
        Assert.True(panel.R < 80 && panel.G < 80, "window panel " + panel);

        // The label's glyphs have fully lit pixels.
        int lit = 0;
        for (int y = 1920 - 200; y < 1920 - 60; y++)
        {
            for (int x = 40; x < 700; x++)
            {
                Color32 p = shot.GetPixel32(x, y);
                // All three channels must be high, which rules out the red canvas and the dark
                // panel; blurred glyphs would leave too few such pixels.
                if (p.R > 220 && p.G > 220 && p.B > 220)
                {
                    lit++;
                }
            }
        }

        Assert.True(lit > 300, "lit text pixels: " + lit);
    }

    private sealed class Tool : ScriptComponent
    {
        /// <summary>
        /// The controls take the current value and return the new one, so these fields carry the
        /// state from one OnGui call to the next.
        /// </summary>
        private Rect _window = new(20f, 20f, 400f, 330f);
        private bool _on = true;
        private float _level = 0.4f;
        private Vector2 _scroll;

        protected override void OnGui()
        {
            base.OnGui();
            Gui.Matrix = Matrix4x4.Scale(new Vector3(1.8f, 1.8f, 1f));
            _window = Gui.Window(0, _window, Content, "DEBUGGER");
        }

        private void Content(int id)
        {
            Gui.DragWindow(new Rect(0f, 0f, 10000f, 20f));
            GuiLayout.Label("Brimlo developer tools");
            GuiLayout.BeginHorizontal();
            GuiLayout.Button("Console");
            GuiLayout.Button("Memory");
            GuiLayout.Button("System");
            GuiLayout.EndHorizontal();
            _on = GuiLayout.Toggle(_on, "Info [12]");
            _level = GuiLayout.HorizontalSlider(_level, 0f, 1f);
            GuiLayout.TextField("seed 1234");
            _scroll = GuiLayout.BeginScrollView(_scroll, "Box", GuiLayout.Height(110f));
            for (int i = 0; i < 8; i++)
            {
                GuiLayout.Label("[Info] [12:00:0" + i + "] message " + i);
            }

            GuiLayout.EndScrollView();
        }
    }
}
