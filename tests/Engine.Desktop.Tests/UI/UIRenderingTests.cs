/*
 * Builds one UI scene, renders it to a screenshot and checks chosen pixels of the picture. The
 * scene has to be complete before DesktopScene.Shoot runs, because the checks read only the
 * texture that call returns. Elements are placed in canvas units but checked in screenshot pixels,
 * so a checked point is twice its canvas position, with y counted upwards. The two helpers supply
 * the framed sprite and the image elements.
 */
using System.IO;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Tests.UI;

public class UIRenderingTests : EngineTestBase
{
    /// <summary>Where the test screen's screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-ui-test-screen.png");

    [DisplayFact]
    public void TestScreen_DrawsImagesSlicedImagesTextAndAClippedScrollView()
    {
        DesktopScene.Camera(new Vector3(0f, 0f, -10f), new Color(0f, 0f, 0f, 1f));

        Canvas canvas = DesktopScene.ScaledCanvas();

        // Canvas units are 2 pixels: every place below is in canvas units.
        Image plain = Image("Plain", canvas.Transform, 50, 50, 100, 100);
        plain.Color = Color.Red;

        // Stretching the 30-pixel sprite plainly over 150 units would widen its 10-pixel frame to
        // 50 units. Slicing keeps it at 10, and the pixel 12.5 units in tells the two apart.
        Image sliced = Image("Sliced", canvas.Transform, 200, 50, 150, 75);
        sliced.Sprite = FramedSprite();
        sliced.Type = ImageType.Sliced;

        Text label = DesktopScene.Rect("Label", canvas.Transform, 50, 750, 400, 100).SceneObject.AddComponent<Text>();
        label.FontSize = 40;
        label.Value = "Brimlo <color=#ffcc00>UI</color>";
        label.Color = Color.White;

        Image button = Image("Button", canvas.Transform, 50, 620, 200, 60);
        button.Color = new Color(0.2f, 0.4f, 1f, 1f);
        button.SceneObject.AddComponent<Button>();

        Image track = Image("Track", canvas.Transform, 300, 640, 200, 20);
        track.Color = new Color(0.3f, 0.3f, 0.3f, 1f);
        // The fill starts with an empty rectangle, so the green found in the track below can come
        // only from the slider sizing it through FillRect.
        Image fill = Image("Fill", track.Transform, 0, 0, 0, 0);
        fill.Color = Color.Green;
        Slider slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Value = 0.5f;

        Image view = Image("View", canvas.Transform, 50, 300, 150, 150);
        view.Color = new Color(0.1f, 0.1f, 0.1f, 1f);
        view.SceneObject.AddComponent<RectMask2D>();
        // Placed relative to the view, whose bottom is at 300, the content spans canvas y 0 to
        // 450. Only 300 to 450 lies inside the mask.
        Image content = Image("Content", view.Transform, 0, -300, 150, 450);
        content.Color = Color.Yellow;
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;

        Texture2D shot = DesktopScene.Shoot(ShotPath);
        Assert.Equal(1080, shot.Width);
        // Pixel (200, 200) is canvas point (100, 100), the centre of the plain image.
        Assert.Equal(new Color32(255, 0, 0, 255), shot.GetPixel32(200, 200));

        // Sliced 150 x 75 units at (200, 50): a 10-unit green frame kept at its size, a blue middle stretched.
        Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel32(405, 175));
        Assert.Equal(new Color32(0, 0, 255, 255), shot.GetPixel32(425, 175));
        Assert.Equal(new Color32(0, 0, 255, 255), shot.GetPixel32(550, 175));
        Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel32(695, 175));

        // The scroll view's content reaches 300 units below the viewport but draws only inside it.
        Assert.Equal(new Color32(255, 235, 4, 255), shot.GetPixel32(250, 750));
        // Canvas point (125, 250) is within the content but 50 units under the view, so the black
        // background must show there.
        Assert.Equal(new Color32(0, 0, 0, 255), shot.GetPixel32(250, 500));

        // The slider's fill covers the first half of its track.
        Assert.Equal(new Color32(0, 255, 0, 255), shot.GetPixel32(700, 1300));
        // The track runs from pixel 600 to 1000 and the half fill ends at 800. At 900 the bare
        // track shows: 0.3 * 255 = 76.5, which may round either way.
        Assert.InRange(shot.GetPixel32(900, 1300).R, 76, 77);
        Assert.Equal(0, shot.GetPixel32(900, 1300).B - shot.GetPixel32(900, 1300).R);

        // Crisp text: glyphs rasterised at screen size have fully covered pixels, white and yellow.
        int white = 0;
        int yellow = 0;
        // The scanned area is the label's rectangle doubled: x 50 to 450 and y 750 to 850 in
        // canvas units.
        for (int y = 1500; y < 1700; y++)
        {
            for (int x = 100; x < 900; x++)
            {
                Color32 p = shot.GetPixel32(x, y);
                // Exact matches leave out the blended pixels at glyph edges. The second colour,
                // 255, 204, 0, is the ffcc00 of the label's tag.
                if (p.R == 255 && p.G == 255 && p.B == 255)
                {
                    white++;
                }
                else if (p.R == 255 && p.G == 204 && p.B == 0)
                {
                    yellow++;
                }
            }
        }

        Assert.True(white > 500, "white text pixels: " + white);
        Assert.True(yellow > 200, "yellow text pixels: " + yellow);
    }

    private static Sprite FramedSprite()
    {
        // Point filtering keeps green and blue from mixing at the frame's inner edge, so exact
        // colour checks can hold.
        var texture = new Texture2D(30, 30, TextureFormat.RGBA32, false) { FilterMode = FilterMode.Point };
        var pixels = new Color32[900];
        for (int y = 0; y < 30; y++)
        {
            for (int x = 0; x < 30; x++)
            {
                bool frame = x < 10 || x >= 20 || y < 10 || y >= 20;
                pixels[(y * 30) + x] = frame ? new Color32(0, 255, 0, 255) : new Color32(0, 0, 255, 255);
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();

        // 100 pixels per unit, as the canvas: the 10-pixel frame is 10 canvas units.
        return Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
    }

    private static Image Image(string name, Transform parent, float x, float y, float width, float height) =>
        DesktopScene.Rect(name, parent, x, y, width, height).SceneObject.AddComponent<Image>();
}
