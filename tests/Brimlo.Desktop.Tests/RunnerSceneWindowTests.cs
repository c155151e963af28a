/*
 * Plays a runner scene through a real window for 58 fixed-length frames, then judges the single
 * screenshot that run leaves. The scene and its audio object are built only after saved data has
 * been pointed at the test's own folder, and the frame callback both steps the engine and starts
 * the run. Most checks project a world point through the scene's camera and look at the colour
 * found there, so they follow the objects if the layout moves. The road is judged by counting
 * matching pixels over the whole picture.
 */
using System.Linq;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class RunnerSceneWindowTests : SceneWindowTestBase
{
    public RunnerSceneWindowTests()
        : base("brimlo-runner-scene.png", "brimlo-runner-data")
    {
    }

    [DisplayFact]
    public void TheRunner_DrawsTheTrackItsCoinsGatesAndStrip_AndItsStackShowsThroughTheFadedBridge()
    {
        // The callback ignores the window's own frame time and steps by this value, so the run
        // covers the same distance however fast the display is.
        const float frame = 1f / 60f;
        UseOwnData();
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        RunnerScene scene = RunnerScene.Build();
        int frames = 0;

        // Already steered into the left lane, towards the coins and the point gate; shot under the bridge's fade.
        RunWindow(58, _ =>
        {
            EngineLoop.RunFrame(frame);
            // The post-increment makes this true on the first frame only, after the engine has
            // stepped once. That leaves 57 frames, 0.95 s, for the run itself.
            if (frames++ == 0)
            {
                scene.Start();
                scene.Runner.PositionX = -RunnerScene.Lane;
            }
        });
        // RunWindow checks logged errors only; exceptions are counted as a kind of their own.
        Assert.Equal(0, CountLogged(LogKind.Exception));
        // The bridge checks below mean something only while it hides the runner. The half unit
        // kept from both ends makes a changed speed or frame count fail here first, and not as a
        // puzzling colour.
        Assert.InRange(scene.Run, RunnerScene.Occluded.From + 0.5f, RunnerScene.Occluded.To - 0.5f);

        Texture2D shot = LoadShot();
        Assert.True(CountAsphalt(shot) > 150_000, "asphalt pixels: " + CountAsphalt(shot));

        // The gates' panes in their colours with their white labels, the three coins golden.
        Color32 point = ShotPixels.At(shot, scene.Camera, scene.PointGate.Position + new Vector3(0.9f, 0.5f, 0f));
        Assert.True(point.B > point.R + 40 && point.B > point.G, "point gate pane " + point);
        Color32 value = ShotPixels.At(shot, scene.Camera, scene.ValueGate.Position + new Vector3(-0.9f, 0.5f, 0f));
        Assert.True(value.G > value.R + 40 && value.G > value.B, "value gate pane " + value);
        foreach (ItemBase gate in new ItemBase[] { scene.PointGate, scene.ValueGate })
        {
            // The box searched reaches 60 pixels each way, 14,400 pixels in all, of which more
            // than 50 must be nearly white.
            int white = ShotPixels.CountWhite(shot, scene.Camera, gate.Position + new Vector3(0f, ItemTemplates.GateHeight * 0.55f, 0f));
            Assert.True(white > 50, "label letters of " + gate.SceneObject.Name + ": " + white);
        }

        foreach (ItemCoin coin in scene.Coins)
        {
            Color32 gold = ShotPixels.At(shot, scene.Camera, coin.Position + new Vector3(0f, 0.7f, 0f));
            Assert.True(gold.R > 150 && gold.G > 110 && gold.R > gold.B + 80, "coin " + gold);
        }

        // The bridge is faded, and the crates on the runner's back show through it, brighter than the brick over the road.
        var block = new MaterialPropertyBlock();
        scene.Wall.GetPropertyBlock(block, 0);
        Assert.Equal(0.5f, block.GetColor("_Color").A, 3);
        Color32 crates = ShotPixels.At(shot, scene.Camera, scene.Stack.Position + new Vector3(0f, 0.45f, 0f));
        Color32 brick = ShotPixels.At(shot, scene.Camera, new Vector3(1.5f, 0f, 0.5f));
        // Relative margins allow for lighting: beside a brick of red 100 and green 60, the crates
        // need red above 140 and green above 85.
        Assert.True(crates.R > crates.G && crates.G > crates.B && crates.R > brick.R + 40 && crates.G > brick.G + 25, "crates " + crates + " beside brick " + brick);

        // The rainbow strip beyond: red first, green in the middle, violet last.
        Color32 red = ShotPixels.At(shot, scene.Camera, scene.Rainbow.RainbowList[0].Renderer!.Transform.Position);
        Color32 green = ShotPixels.At(shot, scene.Camera, scene.Rainbow.RainbowList[4].Renderer!.Transform.Position);
        Color32 violet = ShotPixels.At(shot, scene.Camera, scene.Rainbow.RainbowList[^1].Renderer!.Transform.Position);
        Assert.True(red.R > 2 * red.G && red.R > 2 * red.B, "first segment " + red);
        Assert.True(green.G > green.R && green.G > 2 * green.B, "middle segment " + green);
        Assert.True(violet.B > violet.R && violet.R > violet.G, "last segment " + violet);
    }

    /// <summary>Pixels of the dark blue-grey road.</summary>
    private static int CountAsphalt(Texture2D shot)
    {
        int count = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                Color32 p = shot.GetPixel32(x, y);
                // A pixel of (60, 62, 75) counts: red and green differ by 2 and blue leads green
                // by 13. Neutral grey does not, because blue must exceed green.
                if (p.R > 30 && p.R < 90 && System.Math.Abs(p.R - p.G) < 12 && p.B > p.G && p.B - p.G < 20)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
