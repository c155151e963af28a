/*
 * Shows a simulated interstitial over a plain green game canvas in a real window and checks the
 * screenshot after eight frames. The network is initialised, loaded and shown inside one frame
 * callback, with a blocking wait after each of the first two steps, since each step needs the one
 * before it to have finished. The colour checks then read fixed pixel positions, so a change to
 * the window size or the ad's layout means choosing new positions.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Engine;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Quv.AD;
using Quv.SDK;

namespace Brimlo.Desktop.Tests;

public sealed class SimulatedAdWindowTests : EngineTestBase
{
    /// <summary>Where the screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-simulated-interstitial.png");

    [DisplayFact]
    public void TheSimulatedInterstitial_DrawsItsOverlayAboveTheGame()
    {
        var cameraObject = new SceneObject("camera");
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        var game = new SceneObject("GameCanvas", typeof(RectTransform));
        // The game's canvas already has a high sorting order, so the ad has to be drawn above it
        // to pass the colour checks.
        game.AddComponent<Canvas>().SortingOrder = 100;
        var full = (RectTransform)new SceneObject("Green", typeof(RectTransform)).Transform;
        full.SetParent(game.Transform, false);
        // Anchors at opposite corners with no extra size stretch the image over its whole parent,
        // which puts green behind every sampled pixel.
        full.AnchorMin = Vector2.Zero;
        full.AnchorMax = Vector2.One;
        full.SizeDelta = Vector2.Zero;
        full.SceneObject.AddComponent<Image>().Color = Color.Green;

        // No delays and a fill rate of 1 make the load succeed at once, while 30 s for the close
        // button lies far beyond eight frames.
        var sim = new SimulatedAdNetwork(new SdkSimSetting
        {
            StartDelay = 0f,
            InterstitialLoadDelay = 0f,
            InterstitialFillRate = 1f,
            CloseButtonSeconds = 30f,
            NetworkNames = new() { "SimNet Window" },
        });
        SdkServices.Mediation = sim;
        int frame = 0;
        var host = new DesktopHost(new DesktopOptions { Frames = 8, ScreenshotPath = ShotPath }, dt =>
        {
            // True on the second frame, so the game has run one frame before the ad opens; the
            // engine step below then includes the new overlay.
            if (frame++ == 1)
            {
                sim.Initialize();
                Until(() => sim.IsInitialized);
                sim.LoadInterstitial("window-inter");
                Until(() => sim.IsInterstitialReady("window-inter"));
                sim.ShowInterstitial("window-inter");
            }

            EngineLoop.RunFrame(dt);
        })
        {
            UsePrefsFile = false,
        };
        Assert.Equal(0, host.Run());
        Assert.Equal("Ad: INTER window-inter via SimNet Window", sim.Screen!.Title);

        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(ShotPath)));

        // Outside the card the game shows through the dim, darkened; the card, its creative and its badge keep their colours.
        Color32 dimmed = shot.GetPixel32(30, 960);
        // Full green is 255, so 21 to 69 means that roughly 8 to 27 percent of it comes through:
        // the dim is neither missing nor opaque.
        Assert.True(dimmed.G is > 20 and < 70 && dimmed.R < 20 && dimmed.B < 30, "dimmed game " + dimmed);
        Assert.True(Near(shot.GetPixel32(100, 400), SimulatedAdScreen.CardColor), "card " + shot.GetPixel32(100, 400));
        Assert.True(Near(shot.GetPixel32(200, 800), SimulatedAdScreen.CreativeColor), "creative " + shot.GetPixel32(200, 800));
        Assert.True(Near(shot.GetPixel32(150, 1510), SimulatedAdScreen.BadgeColor), "badge " + shot.GetPixel32(150, 1510));

        // The title's glyphs are lit; the close button is not shown yet (its 30 s have not passed).
        Assert.True(Lit(shot, 110, 970, 1320, 1460) > 300, "lit title pixels: " + Lit(shot, 110, 970, 1320, 1460));
        Assert.True(Near(shot.GetPixel32(400, 460), SimulatedAdScreen.CardColor), "no close button yet " + shot.GetPixel32(400, 460));
    }

    private static void Until(Func<bool> condition)
    {
        // No engine frame runs during this wait, so it suits only conditions that can come true
        // without one. The time limit keeps a silent network from hanging the test.
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(1);
        }

        Assert.True(condition(), "the simulated network did not answer in 5 s");
    }

    private static bool Near(Color32 pixel, Color expected)
    {
        // Converting to byte channels first lets the tolerance be counted in colour steps: a
        // wanted 100 accepts 94 to 106. Alpha is not compared.
        Color32 want = expected;
        return Math.Abs(pixel.R - want.R) <= 6 && Math.Abs(pixel.G - want.G) <= 6 && Math.Abs(pixel.B - want.B) <= 6;
    }

    private static int Lit(Texture2D shot, int x0, int x1, int y0, int y1)
    {
        int lit = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                Color32 p = shot.GetPixel32(x, y);
                if (p.R > 220 && p.G > 220 && p.B > 220)
                {
                    lit++;
                }
            }
        }

        return lit;
    }
}
