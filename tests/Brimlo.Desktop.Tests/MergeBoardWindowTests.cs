/*
 * Draws a merge board from a fixed layout in a window and compares single screenshot pixels with
 * the colours in MergeLook. Each world position goes through the scene camera to a pixel, and Near
 * decides whether the colour matches. The cells are checked first, then the merge pad, its label
 * and the background.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class MergeBoardWindowTests : SceneWindowTestBase
{
    public MergeBoardWindowTests()
        : base("brimlo-merge-board.png", "brimlo-merge-data")
    {
    }

    /// <summary>
    /// One string per row and one character per column, with a dot for an empty cell: Layout[0][2]
    /// is level 2. It must cover MergeBoardScene.Size in both directions.
    /// </summary>
    private static readonly string[] Layout = { "1.2.", ".3..", "..1.", "2..3" };

    [DisplayFact]
    public void TheBoard_DrawsEachLevelInItsOwnColour_WithItsDigit()
    {
        UseOwnData();
        MergeBoardScene scene = MergeBoardScene.Build(Layout);
        RunWindow(20, EngineLoop.RunFrame);
        Assert.Equal(0, CountLogged(LogKind.Exception));

        Texture2D shot = LoadShot();
        // Camera positions are used directly as pixel indices into the shot, so both must have the
        // same size.
        Assert.Equal((Screen.Width, Screen.Height), (shot.Width, shot.Height));
        for (int row = 0; row < MergeBoardScene.Size; row++)
        {
            for (int column = 0; column < MergeBoardScene.Size; column++)
            {
                Vector3 centre = MergeBoardScene.CellPosition(column, row);
                char level = Layout[row][column];
                if (level == '.')
                {
                    Assert.True(Near(Pixel(shot, scene, centre), MergeLook.CellColor), "an empty cell at " + column + "," + row);
                    continue;
                }

                // The tile's corner in the level's colour, the digit's middle stroke in white.
                float corner = MergeLook.LevelSizes[level - '1'] * 0.4f;
                // Subtracting '1' turns the digit into an array index, so '3' reads entry 2. The
                // sample sits 0.4 of the level's size from the centre on both axes, away from the
                // digit's middle stroke.
                Assert.True(Near(Pixel(shot, scene, centre + new Vector3(corner, corner, 0f)), MergeLook.LevelColors[level - '1']), "level " + level + " at " + column + "," + row);
                Assert.True(Near(Pixel(shot, scene, centre), MergeLook.DigitColor), "the digit " + level + " at " + column + "," + row);
            }
        }

        // The pad's colour beside its label, and the label's white letters somewhere along its middle.
        Assert.True(Near(Pixel(shot, scene, scene.Pad.Transform.Position + new Vector3(1.3f, 0.3f, 0f)), MergeLook.PadColor), "the merge pad");
        bool lettered = false;
        // The exact place of a letter stroke is not known, so the middle line is scanned in steps
        // of 0.02 until one white pixel is found.
        for (float x = -1f; x <= 1f && !lettered; x += 0.02f)
        {
            lettered = Near(Pixel(shot, scene, scene.Pad.Transform.Position + new Vector3(x, 0f, 0f)), MergeLook.DigitColor);
        }

        Assert.True(lettered, "the merge pad's label");
        Assert.True(Near(Pixel(shot, scene, new Vector3(3.2f, -5.5f, 0f)), MergeLook.Background), "the background");
    }

    private static Color32 Pixel(Texture2D shot, MergeBoardScene scene, Vector3 world)
    {
        Vector2 screen = scene.Camera.ScreenOf(world);
        return shot.GetPixel32((int)screen.X, (int)screen.Y);
    }

    /// <summary>
    /// Allows each channel to differ by up to 8 after conversion to bytes: 200 against 208 matches,
    /// 200 against 209 does not. Alpha is not compared.
    /// </summary>
    private static bool Near(Color32 pixel, Color expected)
    {
        Color32 want = expected;
        return System.Math.Abs(pixel.R - want.R) <= 8 && System.Math.Abs(pixel.G - want.G) <= 8 && System.Math.Abs(pixel.B - want.B) <= 8;
    }
}
