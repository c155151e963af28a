/*
 * Renders a built battle arena in a real window and judges the resulting screenshot by pixel
 * colour. The single test runs the engine with the fight started, checks that nothing was logged
 * as an exception and that both units still live, then hands the shot to the counter. Each of the
 * three totals must pass a minimum, so exact positions and shading may vary.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class BattleArenaWindowTests : SceneWindowTestBase
{
    public BattleArenaWindowTests()
        : base("brimlo-battle-arena.png", "brimlo-arena-data")
    {
    }

    [DisplayFact]
    public void TheArena_DrawsItsFloorAndBothUnits_WhileTheyCloseIn()
    {
        UseOwnData();
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        BattleArena arena = BattleArena.Build();
        int frame = 0;
        RunWindow(45, dt =>
        {
            EngineLoop.RunFrame(dt);
            // The counter is zero only in the first callback, so the fight starts once, after one
            // whole engine frame has run.
            if (frame++ == 0)
            {
                arena.Play();
            }
        });
        Assert.Equal(0, CountLogged(LogKind.Exception));
        Assert.True(arena.Red.IsAlive && arena.Blue.IsAlive);

        Texture2D shot = LoadShot();
        (int red, int blue, int floor) = Count(shot);
        Assert.True(floor > 100_000, "floor pixels: " + floor);
        Assert.True(red > 1_000, "red unit pixels: " + red);
        Assert.True(blue > 1_000, "blue unit pixels: " + blue);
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
                // The channels are compared as ratios, and the else-if chain counts a pixel at
                // most once: (200, 60, 50) is red because 200 exceeds both 120 and 100.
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
