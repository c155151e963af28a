/*
 * Checks the small value types Bool2, Bool3, Bool4, Range, Range2 and Range3 through their public
 * members. Each test builds its own values, so nothing is shared between tests. The Range tests
 * fix the rules for order, distance and overlap on one axis, and the Range2 and Range3 tests then
 * apply the same rules per axis. Within a test the mutating calls build on each other, so an
 * expected number often depends on the steps before it.
 */
using Engine;
using Quv.Data;

namespace Quv.Framework.Tests.Data.Struct;

public class SmallStructTests
{
    /// <summary>
    /// A mixed value such as true, true, false sets both AnyTrue and AnyFalse and neither of the
    /// two All results.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, false, true, false)]
    [InlineData(false, false, false, false, false, true, true)]
    [InlineData(true, true, true, true, true, false, false)]
    public void Bool3_any_and_all(bool x, bool y, bool z, bool anyTrue, bool allTrue, bool anyFalse, bool allFalse)
    {
        var value = new Bool3 { X = x, Y = y, Z = z };
        Assert.Equal((anyTrue, allTrue, anyFalse, allFalse), (value.AnyTrue, value.AllTrue, value.AnyFalse, value.AllFalse));
    }

    [Fact]
    public void Bool2_and_Bool4_start_false()
    {
        Assert.True(new Bool4().AllFalse);
        Assert.False(new Bool4().AnyTrue);
        Assert.True(new Bool4 { W = true }.AnyTrue);
        Assert.True(new Bool2 { X = true, Y = true }.AllTrue);
        Assert.True(new Bool2 { Y = true }.AnyFalse);
    }

    [Fact]
    public void Ranges_are_not_kept_ordered()
    {
        var range = new Range(5, 1);
        // The constructor stores the ends as given and Size is the signed difference, here 1 - 5 =
        // -4.
        Assert.Equal(-4, range.Size);
        // While Min is 5 and Max is 1, no number can be above one and below the other, so even 3
        // is outside until SortMinMax swaps them.
        Assert.False(range.Contains(3));
        range.SortMinMax();
        Assert.Equal((1f, 5f), (range.Min, range.Max));
        Assert.True(range.Contains(3));
    }

    [Fact]
    public void Size_keeps_the_centre_and_centre_keeps_the_size()
    {
        var range = new Range(0, 10);
        // The centre stays at 5 and half the new size goes to each side, giving 3 and 7. Moving
        // the centre to 10 then keeps the size of 4.
        range.Size = 4;
        Assert.Equal((3f, 7f), (range.Min, range.Max));
        range.Center = 10;
        Assert.Equal((8f, 12f), (range.Min, range.Max));
        Assert.Equal(10f, range.Center);
    }

    /// <summary>
    /// The signed distance is the value minus its closest point: -3 - 0 = -3 below the range and 13
    /// - 10 = 3 above it. Both ends count as contained.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, -1, 1, false)]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(5, 5, 0, 0, true)]
    [InlineData(10, 10, 0, 0, true)]
    [InlineData(12, 10, 2, 2, false)]
    [InlineData(-3, 0, -3, 3, false)]
    [InlineData(13, 10, 3, 3, false)]
    public void Closest_and_distances(float value, float closest, float signed, float distance, bool contained)
    {
        var range = new Range(0, 10);
        Assert.Equal(closest, range.Closest(value));
        Assert.Equal(signed, range.SignedDistance(value));
        Assert.Equal(distance, range.Distance(value));
        Assert.Equal(contained, range.Contains(value));
    }

    [Fact]
    public void Intersections_touch_and_are_unchecked()
    {
        var range = new Range(0, 10);
        Assert.True(range.Intersects(new Range(10, 20)));
        Assert.False(range.Intersects(new Range(20, 30)));
        // The result takes the larger Min (20) and the smaller Max (10) without checking for
        // overlap, so ranges that lie apart give a reversed one.
        Range apart = range.GetIntersection(new Range(20, 30));
        Assert.Equal((20f, 10f), (apart.Min, apart.Max));
        Range overlap = range.GetIntersection(new Range(5, 15));
        Assert.Equal((5f, 10f), (overlap.Min, overlap.Max));
    }

    [Fact]
    public void Growing_a_range()
    {
        var r = new Range(0, 10);
        r.Encapsulate(-5);
        Assert.Equal((-5f, 10f), (r.Min, r.Max));
        // Every call changes the range in place, so each case starts again from 0 to 10.
        r = new Range(0, 10);
        r.Encapsulate(15);
        Assert.Equal((0f, 15f), (r.Min, r.Max));
        r = new Range(0, 10);
        r.Encapsulate(new Range(-1, 11));
        Assert.Equal((-1f, 11f), (r.Min, r.Max));
        r = new Range(0, 10);
        r.Expand(1);
        Assert.Equal((-1f, 11f), (r.Min, r.Max));
        r = new Range(0, 10);
        r.Offset(2);
        Assert.Equal((2f, 12f), (r.Min, r.Max));
    }

    [Fact]
    public void Range2_works_axis_by_axis()
    {
        var box = new Range2(new Vector2(0, 0), new Vector2(10, 10));
        // Per axis the overshoot is 13 - 10 = 3 and 14 - 10 = 4, which gives 9 + 16 = 25 squared
        // and a length of 5.
        Assert.Equal(new Vector2(3, 4), box.Distance2(new Vector2(13, 14)));
        Assert.Equal(25f, box.SqrDistance(new Vector2(13, 14)));
        Assert.Equal(5f, box.Distance(new Vector2(13, 14)));
        Assert.Equal(0f, box.Distance(new Vector2(5, 5)));
        Assert.Equal(new Vector2(-3, 4), box.SignedDistance2(new Vector2(-3, 14)));
        Assert.Equal(new Vector2(0, 10), box.Closest(new Vector2(-3, 14)));
        Assert.Equal(new Vector2(5, 5), box.center);
        box.Expand(new Vector2(1, 2));
        Assert.Equal(new Vector2(-1, -2), box.Min);
        box.Max = new Vector2(20, 20);
        // Setting Max leaves Min at (-1, -2), so the size is 20 + 1 by 20 + 2.
        Assert.Equal(new Vector2(21, 22), box.Size);
        box.Offset(new Vector2(1, 1));
        Assert.Equal(new Vector2(0, -1), box.Min);
        box.Encapsulate(new Vector2(-5, 30));
        Assert.Equal((-5f, 30f), (box.X.Min, box.Y.Max));
        // One separated axis is enough: the Y ranges overlap, but X ends at 21, well before 100.
        Assert.False(box.Intersects(new Range2(new Range(100, 200), new Range(0, 1))));
    }

    [Fact]
    public void Range3_works_axis_by_axis()
    {
        // Z is reversed on purpose, and one reversed axis makes Contains fail for the whole box.
        var box = new Range3(new Range(0, 10), new Range(0, 10), new Range(10, 0));
        Assert.False(box.Contains(new Vector3(5, 5, 5)));
        box.SortMinMax();
        Assert.True(box.Contains(new Vector3(5, 5, 5)));
        Assert.Equal(new Vector3(5, 5, 5), box.Center);
        Assert.Equal(new Vector3(0, 2, 2), box.Distance3(new Vector3(5, 12, -2)));
        Assert.Equal(new Vector3(0, 2, -2), box.SignedDistance3(new Vector3(5, 12, -2)));
        Assert.Equal(8f, box.SqrDistance(new Vector3(5, 12, -2)));
        box.Expand(1);
        Assert.Equal(new Vector3(-1, -1, -1), box.Min);
        // The box spans -1 to 11 here, so its centre of 5 is kept and each axis becomes 4 to 6.
        box.Size = new Vector3(2, 2, 2);
        Assert.Equal(new Vector3(4, 4, 4), box.Min);
        Range3 inner = box.GetIntersection(new Range3(new Vector3(5, 5, 5), new Vector3(9, 9, 9)));
        Assert.Equal(new Vector3(5, 5, 5), inner.Min);
        Assert.Equal(new Vector3(6, 6, 6), inner.Max);
    }
}
