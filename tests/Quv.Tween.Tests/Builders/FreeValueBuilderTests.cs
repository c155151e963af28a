/*
 * Covers the builders that tween a bare value and hand it to a callback instead of writing to a
 * scene object. The first step of a play delivers the start value and then the value one frame on,
 * so a 0.25 second tween yields five values at quarter steps. Narrow and unsigned types travel
 * through a wider or signed tweener and are converted in the setter, which some tests call
 * directly to reach values a normal run would not produce.
 */
using System.Collections.Generic;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Builders;

public class FreeValueBuilderTests : TweenTestBase
{
    [Fact]
    public void FloatIntAndVector2_HandEverySampleToTheCallback()
    {
        var floats = new List<float>();
        var ints = new List<int>();
        var vectors = new List<Vector2>();
        Zolmo.Value(2f, 6f, 0.25f, v => floats.Add(v));
        Zolmo.Value(0, 10, 0.25f, v => ints.Add(v));
        Zolmo.Value(Vector2.Zero, new Vector2(4f, -8f), 0.25f, v => vectors.Add(v));
        // One step more than the tween needs; the lists below prove that no further value arrives
        // after the end.
        StepFrames(5);

        Assert.Equal(new[] { 2f, 3f, 4f, 5f, 6f }, floats);

        // 2.5 and 7.5 round half to even.
        Assert.Equal(new[] { 0, 2, 5, 8, 10 }, ints);
        // Index 2 is the middle sample, at factor 0.5.
        Assert.Equal(new Vector2(2f, -4f), vectors[2]);
        Assert.Equal(new Vector2(4f, -8f), vectors[4]);
    }

    [Fact]
    public void Value01AndValue10_RiseAndFall()
    {
        var up = new List<float>();
        var down = new List<float>();
        TweenFloat rising = Zolmo.Value01(0.25f, v => up.Add(v));
        Zolmo.Value10(0.25f, v => down.Add(v));
        Assert.False(rising.ClampAngle);
        StepFrames(4);

        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, up);
        Assert.Equal(new[] { 1f, 0.75f, 0.5f, 0.25f, 0f }, down);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees upwards, so the tween runs to 370 and is at 360
    /// halfway. Without the flag it would fall through 180.
    /// </summary>
    [Fact]
    public void ClampAngle_TakesTheShortWay()
    {
        float last = 0f;
        Zolmo.Value(350f, 10f, 0.25f, true, v => last = v);
        StepFrames(2);
        Assert.Equal(360f, last, 4);
    }

    /// <summary>
    /// The end is changed during the play to show that it is read again later: 5 is half of 10,
    /// while the final value is the new 20. A getter called once would have ended at 10.
    /// </summary>
    [Fact]
    public void Getters_AreCalledAtEverySample_NotDuringTheCall()
    {
        float end = 10f;
        int calls = 0;
        float last = -1f;
        Zolmo.Value(() => 0f, () => { calls++; return end; }, 0.25f, v => last = v);
        Assert.Equal(0, calls);

        StepFrames(2);
        Assert.Equal(5f, last);
        end = 20f;
        StepFrames(2);
        Assert.Equal(20f, last);
        Assert.True(calls >= 3);
    }

    /// <summary>
    /// The setter keeps the low eight bits instead of clamping: 300 - 256 = 44, and -1 has its low
    /// bits all set, which is 255.
    /// </summary>
    [Theory]
    [InlineData(300, 44)]
    [InlineData(-1, 255)]
    [InlineData(128, 128)]
    public void Byte_ReceivesTheLowEightBits(int tweened, int expected)
    {
        byte received = 0;
        TweenInteger tweener = Zolmo.Value((byte)0, (byte)255, 1f, v => received = v);
        tweener.ValueSetter!(tweened);
        Assert.Equal(expected, received);
    }

    [Fact]
    public void SixteenBitAndUnsigned_ConvertByBits()
    {
        ushort unsigned16 = 0;
        short signed16 = 0;
        uint unsigned32 = 0;
        ulong unsigned64 = 0;
        TweenInteger u16 = Zolmo.Value((ushort)0, (ushort)65535, 1f, v => unsigned16 = v);
        TweenInteger s16 = Zolmo.Value((short)-5, (short)5, 1f, v => signed16 = v);
        TweenInteger u32 = Zolmo.Value(0u, 4000000000u, 1f, v => unsigned32 = v);
        TweenLong u64 = Zolmo.Value(0ul, ulong.MaxValue, 1f, v => unsigned64 = v);

        Assert.Equal(65535, u16.To.Value);
        Assert.Equal(-5, s16.From.Value);
        // An unsigned bound above the signed range is stored by its bit pattern and so becomes
        // negative; in the same way the largest `ulong` becomes -1.
        Assert.Equal(unchecked((int)4000000000u), u32.To.Value);
        Assert.Equal(-1L, u64.To.Value);

        // Out-of-range values wrap around: 70000 - 65536 = 4464 and 40000 - 65536 = -25536. For
        // the unsigned types -1 and -2 turn into the largest value and the one below it.
        u16.ValueSetter!(70000);
        s16.ValueSetter!(40000);
        u32.ValueSetter!(-1);
        u64.ValueSetter!(-2L);
        Assert.Equal((ushort)4464, unsigned16);
        Assert.Equal((short)-25536, signed16);
        Assert.Equal(uint.MaxValue, unsigned32);
        Assert.Equal(ulong.MaxValue - 1, unsigned64);
    }

    [Fact]
    public void Color32_EntersAsChannelOver255_AndLeavesClampedAndRoundedHalfToEven()
    {
        Color32 received = default;
        TweenColor tweener = Zolmo.Value(new Color32(0, 51, 102, 255), new Color32(255, 255, 255, 255), 1f, v => received = v);
        Assert.Equal(1f, tweener.To.Value.R);
        // 51 / 255 = 0.2.
        Assert.Equal(0.2f, tweener.From.Value.G);

        tweener.ValueSetter!(new Color(0.5f, 1.2f, -0.1f, 1f));
        // 0.5 * 255 = 127.5 rounds to the even 128, 1.2 is clamped to 255 and -0.1 to 0.
        Assert.Equal(new Color32(128, 255, 0, 255), received);
    }

    /// <summary>
    /// The byte getters are wrapped, not read once: the value is 5 halfway to 10, and it ends at
    /// 200 after the source has changed.
    /// </summary>
    [Fact]
    public void ConvertedGetters_FollowTheirSources()
    {
        byte source = 10;
        byte received = 0;
        Zolmo.Value(() => (byte)0, () => source, 0.25f, v => received = v);
        StepFrames(2);
        Assert.Equal(5, received);
        source = 200;
        StepFrames(2);
        Assert.Equal(200, received);
    }
}
