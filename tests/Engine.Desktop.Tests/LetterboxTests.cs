/*
 * Checks how a 1080 x 1920 logical screen is scaled and centred in a window, and how window points
 * map back to it.
 */
using Engine.Desktop;

namespace Engine.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // Exact half size: no bars.
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    // Wide window: bars left and right.
    [InlineData(1000, 960, 0.5f, 230f, 0f)]
    // Tall window: bars top and bottom.
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    public void FitsAndCentres(int windowWidth, int windowHeight, float scale, float x, float y)
    {
        // For 1000 x 960 the smaller ratio is 960 / 1920 = 0.5; the picture is 540 wide, leaving
        // (1000 - 540) / 2 = 230 on each side.
        var box = new Letterbox(windowWidth, windowHeight, 1080, 1920);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
    }

    [Fact]
    public void WindowToLogical_FlipsYAndRemovesBars()
    {
        var box = new Letterbox(1000, 960, 1080, 1920);

        (float x, float y) = box.WindowToLogical(230f, 960f);
        Assert.Equal(0f, x, 3);
        Assert.Equal(0f, y, 3);

        (x, y) = box.WindowToLogical(230f + 270f, 0f);
        Assert.Equal(540f, x, 3);
        Assert.Equal(1920f, y, 3);
    }
}
