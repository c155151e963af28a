/*
 * Pins down what the extension methods on engine value types return: deconstruction, With copies,
 * geometry on vectors, rays and rectangles, quaternion arithmetic, colour packing and layer masks.
 * The first class calls the extensions and compares their results directly, with a tolerance where
 * trigonometry or roots may round. The second derives from EngineTestBase, and two of its tests
 * also assert on the lines in Logged. Those two turn the console flag off before the call that
 * logs.
 */
using System;
using Engine;
using Engine.Hosting;
using Quv.Extension;

namespace Quv.Extension.Tests.Struct;

public sealed class ValueTypeExtensionTests
{
    [Fact]
    public void DeconstructAndWith_ReplaceOnlyWhatIsGiven()
    {
        Vector3 v = new(1, 2, 3);
        // With and no arguments must give an equal value, so an omitted argument means "keep this
        // component" and not zero.
        Assert.Equal(v, v.With());
        Assert.Equal(new Vector3(1, 2, 9), v.With(z: 9));
        (float x, float y, float z) = v;
        Assert.Equal((1f, 2f, 3f), (x, y, z));
        Assert.Equal(new Vector2(5, 2), new Vector2(1, 2).With(x: 5));
        Assert.Equal(new Vector4(1, 2, 3, 7), new Vector4(1, 2, 3, 4).With(w: 7));
        Assert.Equal(new Vector3Int(1, 8, 3), new Vector3Int(1, 2, 3).With(y: 8));
        (Vector2 position, Vector2 size) = new Rect(1, 2, 3, 4);
        Assert.Equal((new Vector2(1, 2), new Vector2(3, 4)), (position, size));
        Assert.Equal(new Rect(1, 2, 9, 4), new Rect(1, 2, 3, 4).With(width: 9));
        // Vector2Int.Zero counts as a given position: only an omitted argument keeps the old one,
        // so the default value of the type must not be read as "not given".
        Assert.Equal(new RectInt(0, 0, 3, 4), new RectInt(1, 2, 3, 4).With(position: Vector2Int.Zero));
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(4, 4, 4)), new Bounds(Vector3.Zero, Vector3.One).With(size: new Vector3(4, 4, 4)));
        Assert.Equal(new RangeInt(3, 9), new RangeInt(3, 4).With(length: 9));
        Assert.Equal(new Resolution(800, 600, 30), new Resolution(800, 600, 60).With(refreshRate: 30));
        Assert.Equal(new Quaternion(1, 2, 3, 9), new Quaternion(1, 2, 3, 4).With(w: 9));
        RectOffset offset = new(1, 2, 3, 4);
        RectOffset changed = offset.With(top: 9);
        // RectOffset is a reference type, unlike the values above, so With must build a new
        // object. Writing to the receiver would also change offset, whose Top has to stay 3.
        Assert.NotSame(offset, changed);
        Assert.Equal((1, 2, 9, 4), (changed.Left, changed.Right, changed.Top, changed.Bottom));
        Assert.Equal(3, offset.Top);
    }

    [Fact]
    public void IntegerBoxes_DeconstructTheirMinimumCorner_EvenForANegativeSize()
    {
        (int xMin, int yMin, int zMin, int sizeX, int sizeY, int sizeZ) = new BoundsInt(5, 5, 5, -2, 3, 1);
        // A size of -2 from x = 5 spans 3 to 5, so the minimum corner is 3 and not the 5 passed
        // in. The size itself comes back with its sign, still -2.
        Assert.Equal((3, 5, 5, -2, 3, 1), (xMin, yMin, zMin, sizeX, sizeY, sizeZ));
    }

    [Fact]
    public void RaysWithADirection_AreNormalised()
    {
        Ray ray = new Ray(Vector3.Zero, Vector3.Forward).With(direction: new Vector3(0, 3, 0));
        Assert.Equal(Vector3.Up, ray.Direction);
        // The Vector3 arguments lose their z on the way into the flat ray: (0, -5, 7) becomes (0,
        // -5) and then the unit vector (0, -1). Normalising before dropping z would leave a
        // shorter direction.
        Ray2D flat = new Ray2D(Vector2.Zero, Vector2.Right).With(origin: new Vector3(1, 2, 3), direction: new Vector3(0, -5, 7));
        (Vector3 origin, Vector3 direction) = flat;
        Assert.Equal(new Vector3(1, 2, 0), origin);
        Assert.Equal(new Vector3(0, -1, 0), direction);
    }

    [Fact]
    public void Matrices_ByColumnsAndByElements()
    {
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(1, 2, 3), Quaternion.Identity, Vector3.One);
        (Vector4 c0, Vector4 c1, Vector4 c2, Vector4 c3) = m;
        // TRS puts the translation in the last column, with 1 below it.
        Assert.Equal(new Vector4(1, 2, 3, 1), c3);
        Assert.Equal(m, m.With(column0: c0, column1: c1, column2: c2, column3: c3));
        // Element names read row first, then column. M31 and M13 mirror each other, so M13 still
        // holding the y translation of 2 shows that the indices were not swapped.
        Matrix4x4 changed = m.With(m03: 7f, m31: 5f);
        Assert.Equal(7f, changed.M03);
        Assert.Equal(5f, changed.M31);
        Assert.Equal(2f, changed.M13);
    }

    /// <summary>
    /// The segment runs from (0, 0) to (2, 0). Beyond an end, the nearest point is that end: (3, 0)
    /// is 1 away from (2, 0), although it lies on the same infinite line.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(3f, 0f, 1f)]
    [InlineData(-1f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    public void DistanceToTheSegment(float x, float y, float expected)
    {
        Assert.Equal(expected, Vector3Extension.Distance2Line(new Vector2(x, y), Vector2.Zero, new Vector2(2, 0)), 5);
    }

    /// <summary>
    /// Here the line has no ends, so (3, 1) is 1 away although x is past 2; to the segment it would
    /// be the square root of 2. The distance has no sign: (-5, -2) gives 2.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 1f)]
    [InlineData(-5f, -2f, 2f)]
    [InlineData(1f, 0f, 0f)]
    public void DistanceToTheInfiniteLine(float x, float y, float expected)
    {
        Assert.Equal(expected, Vector2Extension.Distance2Line(new Vector2(x, y), Vector2.Zero, new Vector2(2, 0)), 5);
        // Two equal points define no direction, and the result falls back to the distance to that
        // point, for (3, 1) the square root of 10. A plain division by the line's length would
        // give NaN.
        Assert.Equal(MathF.Sqrt((x * x) + (y * y)), Vector2Extension.Distance2Line(new Vector2(x, y), Vector2.Zero, Vector2.Zero), 5);
    }

    [Fact]
    public void VectorHelpers()
    {
        Assert.Equal(new Vector3(-1, 2, -3), new Vector3(1, 2, 3).FlipX().FlipZ());
        Assert.Equal(new Vector2(1, 0), new Vector2(5, -5).Clamp01());
        Assert.Equal(new Vector3(1, 2, 2), new Vector3(0, 5, 2).Clamp(new Vector3(1, 1, 1), new Vector3(2, 2, 2)));
        Assert.True(new Vector4(0, float.NaN, 0, 0).IsNaN());
        Assert.Equal(new Vector2(2, 3), new Vector3(1, 2, 3).GetYz());
        // The offset from the pivot (1, 0, 0) is (1, 0, 0); a quarter turn about Forward makes it
        // (0, 1, 0), and adding the pivot back gives (1, 1, 0). The Euler form below must land on
        // the same point.
        Vector3 turned = new Vector3(2, 0, 0).Rotate(new Vector3(1, 0, 0), Vector3.Forward, 90f);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), turned) < 1e-5f);
        Vector3 pivoted = new Vector3(2, 0, 0).RotateAroundPivot(new Vector3(1, 0, 0), new Vector3(0, 0, 90));
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), pivoted) < 1e-5f);
    }

    [Fact]
    public void Rectangles_ExpandReduceAndSplit()
    {
        Rect r = new(0, 0, 10, 10);
        Assert.Equal(new Rect(-1, -1, 12, 12), r.Expand(1));
        Assert.Equal(new Rect(1, 1, 8, 8), r.Reduce(1));
        // The argument is a set of four amounts, not an area: x and y move the corner out by 1 and
        // 2, while width and height are added whole, 10 + 3 and 10 + 4. The right edge therefore
        // moves by only 2. Reduce mirrors this.
        Assert.Equal(new Rect(-1, -2, 13, 14), r.Expand(new Rect(1, 2, 3, 4)));
        Assert.Equal(new Rect(1, 2, 7, 6), r.Reduce(new Rect(1, 2, 3, 4)));
        Assert.Equal(new Rect(-5, -1, 10, 10), r.SetCenter(0, 4));
        // The index comes first and counts from zero: part 1 of 2 is the second half, starting at
        // 5.
        Assert.Equal(new Rect(5, 0, 5, 10), r.SplitHorizontal(1, 2));
        Assert.Equal(new Rect(0, 5, 10, 5), r.SplitVertical(1, 2));
        Rect wide = new(10, 10, 100, 50);
        // Three cells of 30 fit into a width of 100, so index 4 is column 1 of row 1: x = 10 + 30
        // and y = 10 + 20.
        Assert.Equal(new Rect(40, 30, 30, 20), wide.SplitGrid(30, 20, 4));
        // No cell of 200 fits, yet one column has to remain, or finding the row would divide by
        // zero. Index 1 then lands in row 1.
        Assert.Equal(new Rect(10, 30, 200, 20), wide.SplitGrid(200, 20, 1));
        // This variant takes a column count and derives the width, 100 / 4 = 25. Index 5 is column
        // 1 of row 1, at x = 10 + 25 and y = 10 + 8. A count of zero is rejected.
        Assert.Equal(new Rect(35, 18, 25, 8), wide.SplitTableGrid(4, 8, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => wide.SplitTableGrid(0, 8, 5));
    }

    [Fact]
    public void Quaternions()
    {
        Assert.Equal(1f, Quaternion.Identity.Magnitude());
        Assert.Equal(Quaternion.Identity, Quaternion.Identity.Pow(3.5f));
        Quaternion quarter = Quaternion.AngleAxis(90f, Vector3.Up);
        Assert.True(Quaternion.Angle(Quaternion.AngleAxis(45f, Vector3.Up), quarter.Pow(0.5f)) < 1e-3f);
        // The quarter turn is Euler (0, 90, 0), so replacing z alone must keep the 90 about y.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0, 90, 30), quarter.WithEuler(z: 30)) < 1e-3f);
        Assert.True(Quaternion.Angle(Quaternion.AngleAxis(30f, Vector3.Up), quarter.WithAngleAxis(angle: 30f)) < 1e-3f);
        Assert.Equal(new Quaternion(2, 4, 6, 8), new Quaternion(1, 2, 3, 4).ScalarMultiply(2));
        // With a zero vector part, the exponential reduces to that of the real part: e to the
        // power 1, held in W.
        Quaternion e = new Quaternion(0, 0, 0, 1).Exp();
        Assert.Equal(MathF.E, e.W, 5);
    }
}

public sealed class ColorAndLayerExtensionTests : EngineTestBase
{
    [Fact]
    public void Channels_AreClampedOnSet_AndHsvKeepsAlpha()
    {
        Assert.Equal(1f, Color.Red.SetR(1.5f).R);
        Color half = new(1f, 0f, 0f, 0.5f);
        Color green = half.SetH(1f / 3f);
        Assert.Equal(0.5f, green.A);
        Assert.Equal(1f, green.G, 5);
        Assert.Equal(1f / 3f, green.GetH(), 5);
        // Unlike SetR, SetV lets a value above 1 through, so red ends up at 2.
        Assert.Equal(2f, Color.Red.SetV(2f).R);
        Assert.Equal(new Color(0f, 1f, 1f, 0.5f), half.ComplementaryColor());
        Assert.Equal(0.5f, half.ComplementaryColor(true).A);
        Assert.Equal(1f / 3f, Color.Red.GrayLevel(), 5);
        // Red's weight of 0.241 sits under the square root.
        Assert.Equal(MathF.Sqrt(0.241f), Color.Red.GetPerceivedBrightness(), 5);
    }

    /// <summary>
    /// Channels are clamped to 0..1, scaled by 255 and truncated: 0.5 gives 127.5 and is stored as
    /// 0x7f, while 2 and -1 become 0xff and 0x00. The RGB form leaves alpha out; with alpha in the
    /// top byte, opaque white fills 32 bits and reads as -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 16777215, -1)]
    [InlineData(1f, 0f, 0f, 0.5f, 16711680, 0x7fff0000)]
    [InlineData(2f, -1f, 0.5f, 1f, 0xff007f, unchecked((int)0xffff007f))]
    public void PackedValues_ClampFirst_AndUseOneBytePerChannel(float r, float g, float b, float a, int rgb, int argb)
    {
        Color color = new(r, g, b, a);
        Assert.Equal(rgb, color.GetRgbValue());
        Assert.Equal(argb, color.ToArgb32());
    }

    [Fact]
    public void FromArgb32_ReadsTheAlphaByteWithoutSign()
    {
        // The top bit makes this int negative. An arithmetic shift without a mask would give an
        // alpha of -128 where 128 is expected.
        Color red = default(Color).FromArgb32(unchecked((int)0x80ff0000));
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), red);
        Color round = new(0.2f, 0.4f, 0.6f, 1f);
        // Compared in packed form: 0.2, 0.4 and 0.6 pack to 51, 102 and 153, and dividing by 255
        // must not make truncation lose a step on the second packing.
        Assert.Equal(round.ToArgb32(), default(Color).FromArgb32(round.ToArgb32()).ToArgb32());
    }

    [Fact]
    public void HtmlTexts()
    {
        Assert.Equal("#ff0000", Color.Red.GetHtmlRgb());
        Assert.Equal("#7f7f7fff", Color.Gray.GetHtmlRgba());
        Color orange = new Color(0f, 0f, 0f, 0.25f).SetHtmlRgb("#ff8000");
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 0.25f), orange);
        // The leading # is optional, and alpha is the last pair of digits, whereas the packed
        // integer has it first.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), Color.White.SetHtmlRgba("ff000080"));
        Assert.Throws<FormatException>(() => Color.White.SetHtmlRgb("#zz0000"));
    }

    [Fact]
    public void NormalizeAndClamp()
    {
        // The length comes from red, green and blue only, the root of 9 + 16 = 5, and alpha stays
        // out of it. Black has length zero and must come back unchanged instead of as NaN.
        Color n = new Color(3f, 0f, 4f, 0.3f).Normalize();
        Assert.Equal(new Color(0.6f, 0f, 0.8f, 0.3f), n);
        Assert.Equal(new Color(0f, 0f, 0f, 0.3f), new Color(0f, 0f, 0f, 0.3f).Normalize());
        Assert.Equal(new Color(0.5f, 0.2f, 0.2f, 0.5f), new Color(1f, 0f, 0.2f, 0.5f).Clamp(0.2f, 0.5f));
        // The two bounds are ordered per channel. Red gets 0.5 and 0.1, so 1 drops to 0.5; green
        // gets 0.5 and 0.3, so 0 rises to 0.3.
        Assert.Equal(new Color(0.5f, 0.3f, 0.2f, 0.5f), new Color(1f, 0f, 0.2f, 0.5f).Clamp(new Color(0.5f, 0.5f, 0f, 0f), new Color(0.1f, 0.3f, 1f, 1f)));
        (float r, float g, float b, float a) = new Color(1, 2, 3, 4);
        Assert.Equal((1f, 2f, 3f, 4f), (r, g, b, a));
        Assert.Equal(new Color32(1, 2, 9, 4), new Color32(1, 2, 3, 4).With(b: 9));
    }

    /// <summary>
    /// Several bits give the highest one, so bits 3 and 5 yield 5. A mask with bit 31 set is a
    /// negative int and must be shifted as unsigned, or the search would not reach zero.
    /// </summary>
    [Theory]
    [InlineData(1 << 8, 8)]
    [InlineData((1 << 3) | (1 << 5), 5)]
    [InlineData(int.MinValue, 31)]
    [InlineData(-1, 31)]
    public void GetLayerIndex_IsTheHighestSetBit_Unsigned(int mask, int expected)
    {
        Assert.Equal(expected, new LayerMask(mask).GetLayerIndex());
    }

    [Fact]
    public void GetLayerIndex_OfAnEmptyMask_LogsAndGivesMinusOne()
    {
        Log.ConsoleEnabled = false;
        Assert.Equal(-1, new LayerMask(0).GetLayerIndex());
        Assert.Single(Logged, m => m.Kind == LogKind.Error && m.Text == "Get LayerMask Index Error");
    }

    [Fact]
    public void Masks_AndLayerNames()
    {
        Log.ConsoleEnabled = false;
        Assert.True(LayerMaskExtension.Contains(new LayerMask(int.MinValue), 31));
        // C# uses only the low five bits of a shift count, so 1 << 32 equals 1 and would match
        // this full mask. Layer 32 has to be refused by range.
        Assert.False(LayerMaskExtension.Contains(new LayerMask(-1), 32));
        Assert.True(LayerMaskExtension.Contains(new LayerMask(0b1110), new LayerMask(0b0110)));
        // Containing a mask means having all its bits: bit 1 is shared here, but bit 0 is missing.
        Assert.False(LayerMaskExtension.Contains(new LayerMask(0b1110), new LayerMask(0b0011)));
        Assert.Equal(~5, new LayerMask(5).Inverse().Value);

        // An unknown name adds no bit and logs a warning; the known names still count.
        LayerMask mask = LayerMaskExtension.NameToMask("Default", "UI", "Nowhere");
        Assert.Equal(1 | (1 << 5), mask.Value);
        Assert.Single(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("\"Nowhere\"", StringComparison.Ordinal));
        Assert.Equal("Default, UI", mask.MaskToString());
        // Names come out in layer order, not in the order they were added, so Water stands before
        // UI.
        Assert.Equal("Default|Water|UI", mask.AddToMask("Water").MaskToString("|"));
        Assert.Equal(new[] { "UI" }, mask.RemoveFromMask("Default").MaskToNames());
        // Bit 20 has no layer name and is left out of the text.
        Assert.Equal("UI", new LayerMask((1 << 5) | (1 << 20)).MaskToString());
    }
}
