/*
 * Draws the template items scene in a real window, with an extra crate burst shortly before the
 * end, and checks that each item's colour covers enough of the screenshot. Saved data is
 * redirected before anything is loaded or built. Count sorts every pixel into at most one look,
 * and the test compares the totals with minimums that leave room for lighting.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class TemplateItemsWindowTests : SceneWindowTestBase
{
    public TemplateItemsWindowTests()
        : base("brimlo-template-items.png", "brimlo-template-items-data")
    {
    }

    [DisplayFact]
    public void ThePad_TheCrateAndItsPieces_AndTheGroundBlocks_DrawInTheirColours()
    {
        const float frame = 1f / 60f;
        UseOwnData();
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        TemplateItemsScene scene = TemplateItemsScene.Build();

        // A second crate, burst a few frames before the shot, shows its pieces in the air.
        ItemBreakable burst = EngineObject.Instantiate(Resources.Load<SceneObject>(ItemBreakableTemplate.Path)!).GetComponent<ItemBreakable>()!;
        burst.Transform.Position = new Vector3(-2.6f, 0f, 8f);
        burst.Init();
        int frames = 0;
        RunWindow(30, _ =>
        {
            // The pre-increment makes this the 18th frame, and the burst comes before that frame's
            // step. Frames 18 to 30 therefore move the pieces, about 0.22 s, which leaves them in
            // the air for the shot.
            if (++frames == 18)
            {
                burst.Explode();
            }

            EngineLoop.RunFrame(frame);
        });

        Texture2D shot = LoadShot();
        (int ramp, int wood, int grass, int gold, int locked) = Count(shot);
        Assert.True(ramp > 1_500, "orange ramp pixels: " + ramp);
        Assert.True(wood > 3_000, "crate and piece pixels: " + wood);
        Assert.True(grass > 40_000, "grass pixels: " + grass);
        Assert.True(gold > 1_000, "pay pad pixels: " + gold);
        Assert.True(locked > 40_000, "locked block pixels: " + locked);
    }

    /// <summary>Pixels that are clearly of each look; lit, so only hues and rough levels are tested.</summary>
    private static (int Ramp, int Wood, int Grass, int Gold, int Locked) Count(Texture2D shot)
    {
        int ramp = 0;
        int wood = 0;
        int grass = 0;
        int gold = 0;
        int locked = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                Color32 c = shot.GetPixel32(x, y);
                int r = c.R;
                int g = c.G;
                int b = c.B;
                // The order of the branches matters because the ranges overlap: (210, 140, 60)
                // fits both ramp and wood and is counted as ramp. Green of 185 or more is left for
                // the gold branch.
                if (r > 200 && g > 110 && g < 185 && b < 70)
                {
                    ramp++;
                }
                else if (r > 90 && r < 215 && g > 0.55f * r && g < 0.78f * r && b < 0.5f * r)
                {
                    wood++;
                }
                else if (g > r + 40 && g > b + 40)
                {
                    grass++;
                }
                else if (r > 190 && g >= 185 && b < 110)
                {
                    gold++;
                }
                else if (System.Math.Abs(r - g) < 12 && b - r > 5 && b - r < 40 && r > 70 && r < 160)
                {
                    // A slightly bluish grey such as (110, 112, 130) lands here: red and green
                    // nearly agree and blue leads red by 20.
                    locked++;
                }
            }
        }

        return (ramp, wood, grass, gold, locked);
    }
}
