/*
 * Checks float and integer rectangles, padding, layer names and masks, and two small value types.
 * Most tests work on local structs, but the layer test changes a name table shared through static
 * members and must restore it before it ends. Rectangles include their minimum edges and exclude
 * their maximum edges, which is why many cases sit exactly on a border.
 */
using Engine;

namespace Engine.Tests.Maths;

public class RectAndLayerTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(2f, 5f, false)]
    [InlineData(-0.01f, 2f, false)]
    public void Rect_contains_is_half_open(float x, float y, bool expected)
        => Assert.Equal(expected, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(x, y)));

    [Fact]
    public void Rect_edges_overlaps_and_normalised_points()
    {
        Rect r = Rect.MinMaxRect(1f, 2f, 5f, 10f);
        Assert.Equal(new Rect(1f, 2f, 4f, 8f), r);
        Assert.Equal(new Vector2(3f, 6f), r.Center);
        // Setting one edge keeps the opposite edge in place, so the width grows from 4 to 5.
        // Setting YMax to 4 likewise keeps YMin at 2.
        r.XMin = 0f;
        Assert.Equal(5f, r.XMax);
        Assert.Equal(5f, r.Width);
        r.YMax = 4f;
        Assert.Equal(2f, r.Height);

        Rect a = new(0f, 0f, 2f, 2f);
        Assert.False(a.Overlaps(new Rect(2f, 0f, 2f, 2f)));
        Assert.True(a.Overlaps(new Rect(1.5f, 1.5f, 2f, 2f)));
        // A width of -2 from x = 3 covers 1 to 3. It is taken literally by default and misses;
        // passing true puts the edges in order first, and then it overlaps.
        Assert.False(a.Overlaps(new Rect(3f, 1f, -2f, 1f)));
        Assert.True(a.Overlaps(new Rect(3f, 1f, -2f, 1f), true));
        Assert.True(new Rect(2f, 2f, -2f, -2f).Contains(new Vector3(1f, 1f, 0f), true));

        Rect b = new(10f, 20f, 100f, 50f);
        Assert.Equal(new Vector2(60f, 45f), Rect.NormalizedToPoint(b, new Vector2(0.5f, 0.5f)));
        // Input is clamped to 0 to 1 before scaling, so (2, -1) acts as (1, 0) and lands on a
        // corner.
        Assert.Equal(new Vector2(110f, 20f), Rect.NormalizedToPoint(b, new Vector2(2f, -1f)));
        // (35 - 10) / 100 = 0.25, and the far-off Y is clamped to 1.
        Assert.Equal(new Vector2(0.25f, 1f), Rect.PointToNormalized(b, new Vector2(35f, 999f)));
        Assert.Equal("(x:10.00, y:20.00, width:100.00, height:50.00)", b.ToString());
    }

    [Fact]
    public void Rect_int_and_offsets()
    {
        RectInt r = new(0, 0, 3, 2);
        Assert.True(r.Contains(new Vector2Int(2, 1)));
        Assert.False(r.Contains(new Vector2Int(3, 1)));
        Assert.True(r.Overlaps(new RectInt(2, 1, 5, 5)));
        Assert.False(r.Overlaps(new RectInt(3, 0, 5, 5)));

        RectOffset padding = new(1, 2, 3, 4);
        Assert.Equal(3, padding.Horizontal);
        Assert.Equal(7, padding.Vertical);
        Rect area = new(10f, 10f, 100f, 100f);
        // The arguments are left, right, top and bottom. Y grows upwards, so the bottom value 4
        // lowers Y from 10 to 6, and the height gains 3 + 4.
        Assert.Equal(new Rect(9f, 6f, 103f, 107f), padding.Add(area));
        Assert.Equal(new Rect(11f, 14f, 97f, 93f), padding.Remove(area));
        Assert.Equal(area, padding.Remove(padding.Add(area)));
    }

    [Fact]
    public void Layer_names_and_masks()
    {
        // The name table outlives this test, so the reset sits in a finally block to run even when
        // an assertion fails.
        try
        {
            Assert.Equal(0, LayerMask.NameToLayer("Default"));
            Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
            Assert.Equal(5, LayerMask.NameToLayer("UI"));
            // Names are case-sensitive, and an unknown or null name gives -1 without an exception.
            Assert.Equal(-1, LayerMask.NameToLayer("ui"));
            Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
            Assert.Equal(-1, LayerMask.NameToLayer(null));
            Assert.Equal("Water", LayerMask.LayerToName(4));
            // An unnamed layer and an index past 31 both give an empty string.
            Assert.Equal(string.Empty, LayerMask.LayerToName(3));
            Assert.Equal(string.Empty, LayerMask.LayerToName(32));
            // Unknown names add no bit, so the mask is 1 + 32 = 33.
            Assert.Equal((1 << 0) | (1 << 5), LayerMask.GetMask("Default", "UI", "Missing"));

            Layers.SetName(8, "Board");
            Assert.Equal(8, LayerMask.NameToLayer("Board"));
            // The mask converts from and to int implicitly; layer 8 is bit 8, so the raw value is
            // 256.
            LayerMask mask = LayerMask.GetMask("Board");
            int raw = mask;
            Assert.Equal(256, raw);
            Assert.True(mask.Contains(8));
        }
        finally
        {
            Layers.ResetForTests();
        }

        // Confirms that the reset removed the name, so it cannot leak into other tests.
        Assert.Equal(-1, LayerMask.NameToLayer("Board"));
    }

    [Fact]
    public void Integer_ranges_and_resolutions_compare_by_value_and_print_invariantly()
    {
        RangeInt range = new(3, 4);
        // The arguments are start and length, so the end is 3 + 4 = 7.
        Assert.Equal(7, range.End);
        Assert.Equal(new RangeInt(3, 4), range);
        Assert.NotEqual(new RangeInt(3, 5), range);
        Assert.Equal("(3, 4)", range.ToString());
        Resolution mode = new(1920, 1080, 60);
        Assert.Equal(new Resolution(1920, 1080, 60), mode);
        // The refresh rate takes part in equality, so 59 and 60 differ at the same size.
        Assert.NotEqual(new Resolution(1920, 1080, 59), mode);
        Assert.Equal("1920 x 1080 @ 60Hz", mode.ToString());
    }
}
