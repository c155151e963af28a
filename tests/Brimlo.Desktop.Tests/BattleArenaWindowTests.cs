using System.IO;
using Engine;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class BattleArenaWindowTests : EngineTestBase
{
    /// <summary>Where the screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-battle-arena.png");

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "brimlo-arena-data-" + System.Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void TheArena_DrawsItsFloorAndBothUnits_WhileTheyCloseIn()
    {
        Log.ConsoleEnabled = false;
        Application.PersistentDataPath = _dataFolder;
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        BattleArena arena = BattleArena.Build();
        int frame = 0;
        var host = new DesktopHost(new DesktopOptions { Frames = 45, ScreenshotPath = ShotPath }, dt =>
        {
            EngineLoop.RunFrame(dt);
            if (frame++ == 0)
            {
                arena.Play();
            }
        })
        {
            UsePrefsFile = false,
        };
        Assert.Equal(0, host.Run());
        Assert.Equal(0, CountLogged(LogKind.Error));
        Assert.Equal(0, CountLogged(LogKind.Exception));
        Assert.True(arena.Red.IsAlive && arena.Blue.IsAlive);

        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(ShotPath)));
        (int red, int blue, int floor) = Count(shot);
        Assert.True(floor > 100_000, "floor pixels: " + floor);
        Assert.True(red > 1_000, "red unit pixels: " + red);
        Assert.True(blue > 1_000, "blue unit pixels: " + blue);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    /// <summary>Pixels that are clearly the red unit, the blue unit, or the grey-green floor (lit, so only their hue is tested).</summary>
    private static (int Red, int Blue, int Floor) Count(Texture2D shot)
    {
        int red = 0;
        int blue = 0;
        int floor = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                Color32 p = shot.GetPixel32(x, y);
                if (p.R > 80 && p.R > 2 * p.G && p.R > 2 * p.B)
                {
                    red++;
                }
                else if (p.B > 80 && p.B > 1.6f * p.R && p.B > 1.3f * p.G)
                {
                    blue++;
                }
                else if (p.G > 60 && System.Math.Abs(p.R - p.G) < 40 && System.Math.Abs(p.G - p.B) < 50)
                {
                    floor++;
                }
            }
        }

        return (red, blue, floor);
    }
}
