/*
 * Moves a track scene to where its wall hides the runner, draws half a second of it in a real
 * window and counts colours in the screenshot. The scene is first advanced without a window, then
 * stepped together with the engine on each frame. Count gives each pixel to at most one look, and
 * the runner's share shows that the wall has become see-through.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class TrackSceneWindowTests : SceneWindowTestBase
{
    public TrackSceneWindowTests()
        : base("brimlo-track-scene.png", "brimlo-track-data")
    {
    }

    [DisplayFact]
    public void TheTrack_DrawsItsRoadAndKerbs_AndTheRunnerShowsThroughTheFadedWall()
    {
        const float frame = 1f / 60f;
        UseOwnData();
        TrackScene scene = TrackScene.Build();
        // Half a second before the wall reaches the camera's line to the runner; it stays there past the shot.
        scene.Run((TrackScene.Occluded.From + 1.5f) / TrackScene.Speed);
        RunWindow(30, _ =>
        {
            // The track moves before the engine steps, so each frame works with the new position.
            // Thirty frames add 0.5 s to the distance already covered.
            scene.Run(frame);
            EngineLoop.RunFrame(frame);
        });
        // Guards the colour checks: outside this range the wall would not stand between camera and
        // runner.
        Assert.InRange(scene.Track.CurrentMoveLength, TrackScene.Occluded.From + 1.5f, TrackScene.Occluded.To);

        Texture2D shot = LoadShot();
        (int asphalt, int kerb, int runner, int brick) = Count(shot);
        Assert.True(asphalt > 100_000, "asphalt pixels: " + asphalt);
        Assert.True(kerb > 2_000, "red kerb pixels: " + kerb);
        Assert.True(brick > 10_000, "wall pixels: " + brick);
        Assert.True(runner > 1_000, "runner pixels seen through the wall: " + runner);
    }

    /// <summary>Pixels that are clearly the grey road, the red kerbs, the blue runner (blended or not) and the brick wall; lit, so only hues are tested.</summary>
    private static (int Asphalt, int Kerb, int Runner, int Brick) Count(Texture2D shot)
    {
        int asphalt = 0;
        int kerb = 0;
        int runner = 0;
        int brick = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                Color32 p = shot.GetPixel32(x, y);
                // Blue is tested first so that a runner blended with the wall, such as (90, 80,
                // 130), still counts as the runner.
                if (p.B > 60 && p.B > p.R + 30 && p.B > p.G + 15)
                {
                    runner++;
                }
                else if (p.R > 120 && p.R > 3 * p.G && p.R > 3 * p.B)
                {
                    // This has to come before brick, whose test a strong red also passes: (180,
                    // 50, 40) fits both, while (120, 70, 50) is brick only.
                    kerb++;
                }
                else if (p.R > 70 && p.R > 1.5f * p.G && p.G > 1.1f * p.B)
                {
                    brick++;
                }
                else if (p.R > 25 && p.R < 110 && System.Math.Abs(p.R - p.G) < 12 && System.Math.Abs(p.G - p.B) < 16)
                {
                    asphalt++;
                }
            }
        }

        return (asphalt, kerb, runner, brick);
    }
}
