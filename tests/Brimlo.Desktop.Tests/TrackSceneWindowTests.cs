using System.IO;
using Engine;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class TrackSceneWindowTests : EngineTestBase
{
    /// <summary>Where the screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-track-scene.png");

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "brimlo-track-data-" + System.Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void TheTrack_DrawsItsRoadAndKerbs_AndTheRunnerShowsThroughTheFadedWall()
    {
        const float frame = 1f / 60f;
        Log.ConsoleEnabled = false;
        Application.PersistentDataPath = _dataFolder;
        TrackScene scene = TrackScene.Build();
        // Half a second before the wall reaches the camera's line to the runner; it stays there past the shot.
        scene.Run((TrackScene.Occluded.From + 1.5f) / TrackScene.Speed);
        var host = new DesktopHost(new DesktopOptions { Frames = 30, ScreenshotPath = ShotPath }, _ =>
        {
            scene.Run(frame);
            EngineLoop.RunFrame(frame);
        })
        {
            UsePrefsFile = false,
        };
        Assert.Equal(0, host.Run());
        Assert.Equal(0, CountLogged(LogKind.Error));
        Assert.InRange(scene.Track.CurrentMoveLength, TrackScene.Occluded.From + 1.5f, TrackScene.Occluded.To);

        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(ShotPath)));
        (int asphalt, int kerb, int runner, int brick) = Count(shot);
        Assert.True(asphalt > 100_000, "asphalt pixels: " + asphalt);
        Assert.True(kerb > 2_000, "red kerb pixels: " + kerb);
        Assert.True(brick > 10_000, "wall pixels: " + brick);
        Assert.True(runner > 1_000, "runner pixels seen through the wall: " + runner);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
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
                if (p.B > 60 && p.B > p.R + 30 && p.B > p.G + 15)
                {
                    runner++;
                }
                else if (p.R > 120 && p.R > 3 * p.G && p.R > 3 * p.B)
                {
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
