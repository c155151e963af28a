/*
 * Pins down the exact pixels of the drawing calls that chain on a texture: lines, discs, rings,
 * rectangles, curves, polygons, texture copies and flood fills. Most checks draw on a small blank
 * texture and compare it with a text picture whose first row is the highest y. Calls made between
 * BeginDraw and EndDraw go through a batch buffer, and several tests run both ways to compare the
 * results. TextureDraw.RepeatMode is static and decides what happens to pixels off the edge, so a
 * test that depends on wrapping sets it before drawing.
 */
using System;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Render.Draw;
using static Quv.Framework.Tests.Render.Canvas;

namespace Quv.Framework.Tests.Render;

public sealed class TextureDrawTests : EngineTestBase
{
    /// <summary>
    /// The line takes one pixel per step along its longer axis and truncates the other coordinate.
    /// From (0, 0) to (2, 5) x grows by 0.4 per row, giving 0, 0, 0, 1, 1 for y 0 to 4. The far end
    /// of a sloping line is left out, as (2, 5) and (10, 5) show, while straight horizontal and
    /// vertical lines include both ends. Swapping the ends gives the same picture.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 5, "...........|........##.|......##...|....##.....|..##.......|##.........")]
    [InlineData(10, 5, 0, 0, "...........|........##.|......##...|....##.....|..##.......|##.........")]
    [InlineData(0, 0, 0, 5, "#..........|#..........|#..........|#..........|#..........|#..........")]
    [InlineData(8, 3, 2, 3, "...........|...........|..#######..|...........|...........|...........")]
    [InlineData(0, 0, 2, 5, "...........|.#.........|.#.........|#..........|#..........|#..........")]
    public void Lines_StepAlongTheirLongerAxis(int x1, int y1, int x2, int y2, string picture)
    {
        Texture2D texture = Make(11, 6);
        texture.DrawLine(x1, y1, x2, y2, Red);
        Assert.Equal(picture.Replace('|', '\n'), Picture(texture));
    }

    [Fact]
    public void Points_AreOnePixel_OrDiscsOfTheirSize()
    {
        Texture2D texture = Make(5, 5);
        // A pixel belongs to a disc when its squared distance from the centre is below the squared
        // radius. Radius 1 therefore leaves just the centre, and radius 2 gives a 3 by 3 block:
        // its corners have 2 < 4, while a pixel two steps away has 4 and is out.
        texture.FillCircle(2, 2, 1, Red);
        Assert.Equal(Rows(".....", ".....", "..#..", ".....", "....."), Picture(texture));

        texture.Clear().DrawPoint(2, 2, Red, 2);
        Assert.Equal(Rows(".....", ".###.", ".###.", ".###.", "....."), Picture(texture));

        // A size or radius of zero draws nothing, so the single mark comes from the middle call,
        // whose size is left at its default.
        texture.Clear().DrawPoint(2, 2, Red, 0).DrawPoint(0, 4, Red).FillCircle(2, 2, 0, Red);
        Assert.Equal(Rows("#....", ".....", ".....", ".....", "....."), Picture(texture));
    }

    /// <summary>
    /// A ring pixel satisfies (radius - border)² &lt;= d² &lt; radius². With radius 5 and border 1
    /// that is 16 to 24, so offset (3, 3) with 18 is drawn and (2, 3) with 13 is not. With border 8
    /// the lower bound is (-3)² = 9, so the middle stays open.
    /// </summary>
    [Theory]
    [InlineData(1, "...........|...#####...|..#.....#..|.#.......#.|.#.......#.|.#.......#.|.#.......#.|.#.......#.|..#.....#..|...#####...|...........")]
    [InlineData(8, "...........|...#####...|..#######..|.##.....##.|.##.....##.|.##.....##.|.##.....##.|.##.....##.|..#######..|...#####...|...........")]
    public void Rings_LieBetweenTheInnerAndOuterSquares(int border, string picture)
    {
        Texture2D texture = Make(11, 11);
        texture.DrawCircle(5, 5, 5, Red, border);
        Assert.Equal(picture.Replace('|', '\n'), Picture(texture));

        // Border 0 makes both bounds 25 and radius 0 makes the upper bound 0, so no pixel can
        // qualify.
        texture.Clear().DrawCircle(5, 5, 5, Red, 0).DrawCircle(5, 5, 0, Red);
        Assert.DoesNotContain('#', Picture(texture));
    }

    /// <summary>
    /// A radius 2 disc at (5, 1) covers x 4 to 6 on a texture 6 wide, so column 6 either wraps to 0
    /// or is dropped. At (1, 0) it covers y -1 to 1, and row -1 either wraps to the top row, 3, or
    /// is dropped. Each axis wraps only if the mode names it.
    /// </summary>
    [Theory]
    [InlineData(TextureDrawRepeatMode.InRange, 5, 1, "......|....##|....##|....##")]
    [InlineData(TextureDrawRepeatMode.RepeatXY, 5, 1, "......|#...##|#...##|#...##")]
    [InlineData(TextureDrawRepeatMode.RepeatY, 5, 1, "......|....##|....##|....##")]
    [InlineData(TextureDrawRepeatMode.RepeatY, 1, 0, "###...|......|###...|###...")]
    [InlineData(TextureDrawRepeatMode.RepeatX, 1, 0, "......|......|###...|###...")]
    public void Discs_WrapOrDropAtTheEdges_ByRepeatMode(TextureDrawRepeatMode mode, int x, int y, string picture)
    {
        TextureDraw.RepeatMode = mode;
        Texture2D texture = Make(6, 4);
        texture.FillCircle(x, y, 2, Red);
        Assert.Equal(picture.Replace('|', '\n'), Picture(texture));
    }

    [Fact]
    public void LinePointsOffTheBuffer_AreDroppedInABatch_ButWrapOutsideOne()
    {
        TextureDraw.RepeatMode = TextureDrawRepeatMode.RepeatX;
        // The line runs over x 4 to 8, and on a width of 6 the points 6, 7 and 8 wrap to 0, 1 and
        // 2.
        Texture2D direct = Make(6, 3).DrawLine(4, 1, 8, 1, Red);
        Assert.Equal(Rows("......", "###.##", "......"), Picture(direct));

        Texture2D batched = Make(6, 3).BeginDraw().DrawLine(4, 1, 8, 1, Red).EndDraw();
        Assert.Equal(Rows("......", "....##", "......"), Picture(batched));

        // A wide line's disc around a point inside the buffer still wraps.
        batched.Clear().BeginDraw().DrawLine(5, 1, 5, 1, Red, 2).EndDraw();
        // The disc at (5, 1) covers x 4 to 6, and column 6 reappears as column 0.
        Assert.Equal(Rows("#...##", "#...##", "#...##"), Picture(batched));
    }

    [Fact]
    public void Rectangles_AreFramesOfTheirBorder_OrFilled()
    {
        Texture2D texture = Make(8, 6).DrawRectangle(1, 1, 6, 4, Red);
        Assert.Equal(Rows("........", ".######.", ".#....#.", ".#....#.", ".######.", "........"), Picture(texture));

        string filled = Rows("........", ".######.", ".######.", ".######.", ".######.", "........");
        // The float corner (1.9, 1.2) is truncated to (1, 1). A border of 2 on a height of 4
        // leaves no gap between the lower and upper bands, so the frame equals the filled
        // rectangle.
        Assert.Equal(filled, Picture(texture.Clear().DrawRectangle(new Vector2(1.9f, 1.2f), new Vector2(6, 4), Red, 2)));
        Assert.Equal(filled, Picture(texture.Clear().FillRectangle(1, 1, 6, 4, Red)));
        Assert.DoesNotContain('#', Picture(texture.Clear().DrawRectangle(1, 1, 6, 4, Red, 0)));
    }

    [Fact]
    public void Curves_RunThroughTheirPoints_AndNeedTwoOfThem()
    {
        Texture2D texture = Make(11, 4);
        // A single point or an empty array must leave the texture blank and not throw, although
        // EvaluateCurve itself throws on an empty array.
        texture.DrawCurve(new[] { new Vector2(1, 2) }, Red).DrawCurve(Array.Empty<Vector2>(), Red);
        Assert.DoesNotContain('#', Picture(texture));

        texture.DrawCurve(new[] { new Vector2(1, 2), new Vector2(5, 2), new Vector2(9, 2) }, Red);
        Assert.Equal(Rows("...........", ".#########.", "...........", "..........."), Picture(texture));
        // Halfway along a curve evaluated with 3, the result is exactly the second point, even
        // though the array holds just two.
        Assert.Equal(new Vector3(5f, 2f, 0f), DrawUtil.EvaluateCurve(new[] { new Vector2(1, 2), new Vector2(5, 2) }, 3, 0.5f));
        Assert.Throws<IndexOutOfRangeException>(() => DrawUtil.EvaluateCurve(Array.Empty<Vector2>(), 0, 0.5f));
    }

    [Fact]
    public void FilledPolygons_CoverTheirInside_AndMatchInAndOutOfABatch()
    {
        Vector2[] triangle = { new(1, 1), new(13, 1), new(7, 10) };
        Texture2D direct = Make(15, 12).FillPolygon(triangle, Red);
        Texture2D batched = Make(15, 12).BeginDraw().FillPolygon(triangle, Red).EndDraw();
        Assert.Equal(Picture(direct), Picture(batched));

        // These points are inside the slanted sides: at y = 2 the left edge is at about x = 1.7
        // and the right one at about 12.3.
        foreach ((int x, int y) in new[] { (7, 2), (7, 5), (4, 2), (10, 2), (7, 8) })
        {
            Assert.Equal(Red, (Color)direct.GetPixel32(x, y));
        }

        // The first two points lie within the triangle's bounding box but outside its sides, so a
        // fill of the whole box would fail here. The other two lie outside the box.
        foreach ((int x, int y) in new[] { (1, 8), (13, 8), (0, 0), (7, 11) })
        {
            Assert.Equal(default, direct.GetPixel32(x, y));
        }

        Texture2D outline = Make(15, 12).DrawTriangle(triangle[0], triangle[1], triangle[2], Red);
        Assert.Equal(default, outline.GetPixel32(7, 5));
        Assert.Equal(Red, (Color)outline.GetPixel32(7, 1));
        // Two points enclose no area, so the polygon call draws nothing, not even the line between
        // them.
        Assert.DoesNotContain('#', Picture(Make(4, 4).FillPolygon(new[] { new Vector2(0, 0), new Vector2(3, 3) }, Red)));
    }

    [Fact]
    public void DrawTexture_ReadsEachRowOfThePartFromItsOwnRow_AndScales()
    {
        Texture2D source = Make(4, 2);
        for (int x = 0; x < 4; x++)
        {
            for (int y = 0; y < 2; y++)
            {
                // Red encodes the column and green the row, so no two source pixels are equal and
                // a swapped row or column shows up in the comparisons.
                source.SetPixel(x, y, new Color32((byte)((x * 10) + 1), (byte)((y * 10) + 1), 0, 255));
            }
        }

        Texture2D dest = Make(3, 3).DrawTexture(1, 1, 2, 2, source, 1, 0, 2, 2);
        Assert.Equal(source.GetPixel32(1, 0), dest.GetPixel32(1, 1));
        Assert.Equal(source.GetPixel32(2, 0), dest.GetPixel32(2, 1));
        Assert.Equal(source.GetPixel32(1, 1), dest.GetPixel32(1, 2));
        Assert.Equal(source.GetPixel32(2, 1), dest.GetPixel32(2, 2));
        Assert.Equal(Rows(".##", ".##", "..."), Picture(dest));

        // Stretching 4 columns over 8 halves the step: column 1 reads 1 * 4 / 8 = 0.5, truncated
        // to 0, and column 7 reads 3.5, truncated to 3.
        Texture2D scaled = Make(8, 2).DrawTexture(0, 0, 8, 2, source);
        Assert.Equal(source.GetPixel32(0, 0), scaled.GetPixel32(1, 0));
        Assert.Equal(source.GetPixel32(3, 1), scaled.GetPixel32(7, 1));

        // A part reaching past the source is clamped into it.
        Texture2D clamped = Make(2, 1).DrawTexture(0, 0, 2, 1, source, 3, 0, 5, 1);
        Assert.Equal(source.GetPixel32(3, 0), clamped.GetPixel32(1, 0));
        Assert.DoesNotContain('#', Picture(Make(2, 2).DrawTexture(0, 0, 0, 2, source)));
    }

    [Fact]
    public void Clear_SetsEveryPixel_TransparentBlackByDefault()
    {
        Texture2D texture = Filled(3, 2, Red);
        Assert.Equal(Rows("###", "###"), Picture(texture));
        Assert.Equal(Rows("...", "..."), Picture(texture.Clear()));
        Assert.Equal(Rows("...", "..."), Picture(Filled(3, 2, Red).BeginDraw().Clear().EndDraw()));
        Assert.All(Filled(3, 2, Green).BeginDraw().Clear(Red).EndDraw().GetPixels32(), c => Assert.Equal(new Color32(255, 0, 0, 255), c));
    }

    [Fact]
    public void FillWithBorder_StopsAtTheBorder_AndSeedsAlongARunThatReachesTheEdge()
    {
        // The vertical line spans the full height, which closes off the left side; a gap in it
        // would let the fill through.
        Texture2D texture = Make(8, 5).DrawLine(2, 0, 2, 4, Red);
        texture.FillWithBorder(5, 2, Green, Red);
        string picture = Picture(texture, c => c.G == 255 ? 'g' : c.R == 255 ? 'r' : '.');
        Assert.Equal(Rows("..rggggg", "..rggggg", "..rggggg", "..rggggg", "..rggggg"), picture);
    }

    [Fact]
    public void Fill_FloodsTheStartColoursConnectedRegion_PastAPocketBehindOneStopPixel()
    {
        // Row 2 has a stop pixel between two free runs; the right-hand pocket connects only downwards.
        Texture2D texture = Make(5, 3).DrawPoint(2, 2, Red);
        texture.DrawPoint(4, 0, new Color(0f, 0f, 1f, 1f));
        // The fill replaces pixels equal to the start colour, here blank, so both the red and the
        // blue pixel stop it. The pixels at (3, 2) and (4, 2) are reached from the row below.
        texture.Fill(0, 0, Green);
        string picture = Picture(texture, c => c.G == 255 ? 'g' : c.R == 255 ? 'r' : c.B == 255 ? 'b' : '.');
        Assert.Equal(Rows("ggrgg", "ggggg", "ggggb"), picture);

        // The start pixel's colour decides: a fill started on the red pixel covers it alone.
        texture.Fill(2, 2, new Color(0f, 0f, 1f, 1f));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(2, 2));
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel32(1, 2));
    }

    /// <summary>
    /// The paint is partly transparent (153 / 255 = 0.6), so a pixel visited twice would be blended
    /// twice and differ from the single blend computed below. The red line at x = 3 splits the
    /// texture, and column 5 must stay grey.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFillWithABlendMode_BlendsEveryPixelOfTheRegionOnce(bool batched)
    {
        var grey = new Color32(128, 128, 128, 255);
        var paint = new Color(0f, 0f, 1f, 153 / 255f);
        Texture2D texture = Make(6, 4);
        texture.SetPixels32(Array.ConvertAll(new Color32[24], _ => grey));
        texture.DrawLine(3, 0, 3, 3, Red);
        if (batched)
        {
            texture.BeginDraw();
        }

        texture.Fill(0, 0, paint, ColorBlendMode.Normal);
        // Called in both cases, since ending a texture that has no batch changes nothing.
        texture.EndDraw();
        Color32 once = ColorBlendUtil.Normal(paint, (Color)grey);
        for (int y = 0; y < 4; y++)
        {
            Assert.Equal(once, texture.GetPixel32(0, y));
            Assert.Equal(once, texture.GetPixel32(2, y));
            Assert.Equal(grey, texture.GetPixel32(5, y));
        }
    }

    /// <summary>
    /// The start must be checked per axis, not as a buffer index: (5, 1) on a width of 3 would be 5
    /// + 1 * 3 = 8, which is still a valid index among nine pixels.
    /// </summary>
    [Fact]
    public void AFillStartedOutsideTheTexture_FillsNothing()
    {
        Texture2D texture = Make(3, 3);
        texture.Fill(5, 1, Red).FillWithBorder(-1, 0, Red, Green).BeginDraw().Fill(1, 7, Red).EndDraw();
        Assert.DoesNotContain('#', Picture(texture));
    }

    [Fact]
    public void ABatch_DrawsTheSamePixelsAsDrawingStraightIntoTheTexture()
    {
        // The line end points stay inside the 32 by 32 area, because line points off the buffer
        // are treated differently in and out of a batch. The disc at (28, 4) with radius 6 does
        // cross the edge, so wrapping is compared too.
        static void Script(Texture2D t)
        {
            var half = new Color(51 / 255f, 102 / 255f, 1f, 153 / 255f);
            t.Clear(new Color(0f, 0f, 0f, 1f))
                .DrawPoint(3, 3, Red)
                .DrawLine(0, 0, 30, 17, Red)
                .DrawLine(5, 30, 6, 2, Green, 2)
                .DrawCircle(16, 16, 9, half, 3, ColorBlendMode.Normal)
                .FillCircle(28, 4, 6, half, ColorBlendMode.Screen)
                .DrawRectangle(2, 20, 10, 8, Green, 2, ColorBlendMode.Multiply)
                .FillRectangle(20, 22, 9, 7, half, ColorBlendMode.Difference)
                .FillPolygon(new[] { new Vector2(12, 3), new Vector2(24, 6), new Vector2(15, 14) }, half)
                .DrawCurve(new[] { new Vector2(3, 12), new Vector2(9, 25), new Vector2(25, 28), new Vector2(28, 12) }, Green, 0.05f)
                .FillWithBorder(18, 16, half, Green, ColorBlendMode.Normal)
                .Fill(31, 31, new Color(1f, 1f, 0f, 1f));
        }

        TextureDraw.RepeatMode = TextureDrawRepeatMode.RepeatXY;
        Texture2D direct = Make(32, 32);
        Script(direct);
        Texture2D batched = Make(32, 32).BeginDraw();
        Script(batched);
        batched.EndDraw();
        Assert.Equal(direct.GetPixels32(), batched.GetPixels32());
        // Two blank textures would also be equal, so this makes sure that something was drawn.
        Assert.Contains('#', Picture(direct));
    }

    [Fact]
    public void RangeHelpers_TestClampAndWrap()
    {
        Texture2D texture = Make(4, 3);
        Assert.True(texture.CheckOutOfRange(4, 0));
        Assert.True(texture.CheckInRange(3, 2));
        Assert.False(texture.CheckInRange(-1, 2));

        // The ref overload rewrites the coordinates when they wrap: -1 becomes 3 on a width of 4,
        // and 7 becomes 7 - 2 * 3 = 1 on a height of 3.
        TextureDraw.RepeatMode = TextureDrawRepeatMode.RepeatXY;
        int x = -1;
        int y = 7;
        Assert.False(texture.CheckOutOfRange(ref x, ref y));
        Assert.Equal((3, 1), (x, y));

        // A mode outside the named values neither wraps nor rejects, so x stays -5 and is reported
        // as in range. The batch must then drop the off-buffer points itself, which the line from
        // -5 to 5 shows.
        TextureDraw.RepeatMode = (TextureDrawRepeatMode)9;
        x = -5;
        Assert.False(texture.CheckOutOfRange(ref x, ref y));
        Assert.Equal(-5, x);
        texture.BeginDraw().DrawLine(-5, 1, 5, 1, Red).EndDraw();
        Assert.Equal(Rows("....", "####", "...."), Picture(texture));

        int cx = 9;
        int cy = -2;
        int w = 3;
        int h = -4;
        texture.ClampInRange(ref cx, ref cy, ref w, ref h);
        // The position is clamped to the size itself, 4 and not 3, which leaves a width of 4 - 4 =
        // 0; the negative height becomes 0.
        Assert.Equal((4, 0, 0, 0), (cx, cy, w, h));
        Assert.Equal(25, DrawUtil.DistanceSquare(1, 1, 4, 5));
    }
}
