using System.Collections.Generic;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.TweenValue;

public class ValueLayerTests
{
    private static T Prepared<T>(T tweener) where T : Tweener
    {
        tweener.PrepareSample();
        return tweener;
    }

    [Theory]
    [InlineData(0, 1, 0.5f, 0)]
    [InlineData(0, 3, 0.5f, 2)]
    [InlineData(0, 5, 0.5f, 2)]
    [InlineData(0, -3, 0.5f, -2)]
    [InlineData(0, 10, 0.04f, 0)]
    [InlineData(0, 10, 0.5f, 5)]
    [InlineData(0, 10, 1e12f, int.MaxValue)]
    public void Integer_RoundsHalfToEvenAndSaturates(int from, int to, float factor, int expected)
    {
        var tweener = new TweenInteger();
        tweener.Reset();
        tweener.SetFrom(from).SetTo(to);
        Prepared(tweener).Sample(factor);
        Assert.Equal(expected, tweener.Value);
    }

    [Theory]
    [InlineData(false, true, 0.5f, false)]
    [InlineData(false, true, 0.51f, true)]
    [InlineData(true, false, 0.49f, true)]
    [InlineData(true, true, 0.9f, true)]
    public void Boolean_TurnsOverStrictlyAboveHalf(bool from, bool to, float factor, bool expected)
    {
        var tweener = new TweenBoolean();
        tweener.Reset();
        tweener.SetFrom(from).SetTo(to);
        Prepared(tweener).Sample(factor);
        Assert.Equal(expected, tweener.Value);
    }

    [Theory]
    [InlineData(0f, 1f, 1.25f, false, 1.25f)]
    [InlineData(350f, 10f, 0.5f, true, 360f)]
    [InlineData(350f, 10f, 0.5f, false, 180f)]
    [InlineData(10f, 350f, 0.5f, true, 0f)]
    [InlineData(0f, 180f, 0.5f, true, 90f)]
    [InlineData(0f, 190f, 0.5f, true, -85f)]
    public void Float_PlainOrShortAngle(float from, float to, float factor, bool angle, float expected)
    {
        var tweener = new TweenFloat();
        tweener.Reset();
        tweener.SetClampAngle(angle);
        tweener.SetFrom(from).SetTo(to);
        Prepared(tweener).Sample(factor);
        Assert.Equal(expected, tweener.Value, 4);
    }

    [Fact]
    public void Long_CarriesFloatPrecision()
    {
        var tweener = new TweenLong();
        tweener.Reset();
        tweener.SetFrom(0L).SetTo(3L);
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(2L, tweener.Value);
    }

    [Fact]
    public void Vector3_AnglesMoveThroughRotationsOnlyWhenClampAngleAtPrepare()
    {
        var tweener = new TweenVector3();
        tweener.Reset();
        tweener.SetClampAngle();
        tweener.SetFrom(Vector3.Zero).SetTo(new Vector3(0f, -90f, 0f));
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(315f, tweener.Value.Y, 3);
        foreach (float f in new[] { -0.3f, 0.2f, 0.7f, 1.4f })
        {
            tweener.Sample(f);
            Assert.InRange(tweener.Value.X, 0f, 360f);
            Assert.InRange(tweener.Value.Y, 0f, 360f);
            Assert.InRange(tweener.Value.Z, 0f, 360f);
        }

        // Switching the angle mode off acts at the next prepare only.
        tweener.SetClampAngle(false);
        tweener.Sample(0.5f);
        Assert.Equal(315f, tweener.Value.Y, 3);
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(-45f, tweener.Value.Y, 4);
    }

    [Fact]
    public void Vector3_Beyond360IsPlainInterpolation()
    {
        var tweener = new TweenVector3();
        tweener.Reset();
        tweener.SetClampAngle();
        tweener.AngleMode = AngleMode.Beyond360;
        tweener.SetFrom(Vector3.Zero).SetTo(new Vector3(0f, 720f, 0f));
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(new Vector3(0f, 360f, 0f), tweener.Value);
    }

    [Fact]
    public void AxisMask_KeepsSwitchedOffComponents()
    {
        var tweener = new TweenVector3();
        tweener.Reset();
        tweener.Value = new Vector3(7f, 8f, 9f);
        Assert.True(tweener.AxisX && tweener.AxisY && tweener.AxisZ && tweener.AxisW);
        tweener.SetAxisY(true);
        Assert.False(tweener.EnableAxis);
        tweener.SetAxisX(false);
        Assert.Equal((AxisConstraint)28, tweener.Axis);
        Assert.True(tweener.EnableAxis);
        tweener.SetFrom(Vector3.Zero).SetTo(new Vector3(10f, 10f, 10f));
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(new Vector3(7f, 5f, 5f), tweener.Value);

        tweener.SetAxis(AxisConstraint.Y).SetAxisX(true);
        Assert.Equal((AxisConstraint)6, tweener.Axis);
        tweener.Value = new Vector3(7f, 8f, 9f);
        tweener.Sample(0.5f);
        Assert.Equal(new Vector3(5f, 5f, 9f), tweener.Value);

        tweener.SetAxis(false);
        Assert.False(tweener.AxisX || tweener.AxisY || tweener.AxisZ || tweener.AxisW);
        tweener.Sample(0.5f);
        Assert.Equal(new Vector3(5f, 5f, 9f), tweener.Value);
    }

    [Fact]
    public void Bounds_InterpolatesCentreAndSize()
    {
        var tweener = new TweenBounds();
        tweener.Reset();
        tweener.SetFrom(new Bounds(Vector3.Zero, Vector3.Zero)).SetTo(new Bounds(new Vector3(2f, 0f, 0f), new Vector3(2f, 2f, 2f)));
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 1f), tweener.Value.Size);
        Assert.Equal(new Vector3(1f, 0f, 0f), tweener.Value.Center);
    }

    [Fact]
    public void Text_TypewriterCut()
    {
        var tweener = new TweenString();
        tweener.Reset();
        tweener.SetRichText(false);
        tweener.SetFrom("abcd").SetTo("WXYZ");
        Prepared(tweener);
        var cases = new Dictionary<float, string> { { 0.25f, "Wabc" }, { 0f, "abcd" }, { -1f, "abcd" }, { 1f, "WXYZ" }, { 2f, "WXYZ" } };
        foreach (KeyValuePair<float, string> pair in cases)
        {
            tweener.Sample(pair.Key);
            Assert.Equal(pair.Value, tweener.Value);
        }

        tweener.SetRichText(true);
        tweener.SetFrom(string.Empty).SetTo("<b>bold</b>");
        Prepared(tweener).Sample(0.5f);
        Assert.Equal("<b>bo</b>", tweener.Value);
    }

    [Fact]
    public void Color_GradientModeAndReverse()
    {
        var tweener = new TweenColor();
        tweener.Reset();
        tweener.SetColorMode(ColorMode.Gradient);
        tweener.SetFrom(new Color(1f, 0f, 0f, 1f));
        Prepared(tweener).Sample(0f);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), tweener.Value);
        tweener.Sample(1f);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), tweener.Value);
        tweener.ReverseFromTo();
        tweener.Sample(0f);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), tweener.Value);
    }

    [Fact]
    public void RectOffset_NewObjectWithoutMaskInPlaceWithIt()
    {
        var tweener = new TweenRectOffset();
        tweener.Reset();
        var own = new RectOffset(5, 5, 5, 5);
        tweener.Value = own;
        tweener.SetFrom(new RectOffset(0, 0, 0, 0)).SetTo(new RectOffset(10, 10, 10, 10));
        Prepared(tweener).Sample(0.5f);
        Assert.NotSame(own, tweener.Value);
        Assert.Equal(5, tweener.Value!.Left);

        tweener.Value = own;
        tweener.SetAxisY(false);
        tweener.Sample(1f);
        Assert.Same(own, tweener.Value);
        Assert.Equal(10, own.Left);
        Assert.Equal(5, own.Right);
    }

    [Fact]
    public void Delivery_SetterReplacesTheWriteAndCallbacksFollow()
    {
        var tweener = new TweenFloat();
        tweener.Reset();
        tweener.Value = 42f;
        var seen = new List<string>();
        tweener.SetValueSetter(v => seen.Add("set " + v));
        tweener.SetOnUpdate(v => seen.Add("a " + v)).SetOnUpdate(v => seen.Add("b " + v)).SetOnUpdate(null);
        tweener.SetFrom(0f).SetTo(10f);
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(new[] { "set 5", "a 5", "b 5" }, seen);
        Assert.Equal(42f, tweener.Value);
    }

    [Fact]
    public void Delivery_SetterGivenAfterPrepareWaitsForTheNextPrepare()
    {
        var tweener = new TweenFloat();
        tweener.Reset();
        tweener.SetFrom(0f).SetTo(10f);
        Prepared(tweener);
        float received = -1f;
        tweener.SetValueSetter(v => received = v);
        tweener.Sample(0.5f);
        Assert.Equal(-1f, received);
        Assert.Equal(5f, tweener.Value);
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(5f, received);
    }

    [Fact]
    public void Ends_CurrentReadsTheTargetAtPrepareAndModeSurvivesSetFrom()
    {
        var tweener = new TweenFloat();
        tweener.Reset();
        tweener.Value = 3f;
        tweener.SetFromCurrent().SetFrom(5f).SetTo(13f);
        Prepared(tweener).Sample(0f);
        Assert.Equal(3f, tweener.Value);
    }

    [Fact]
    public void Ends_FuncIsAskedAtEverySample()
    {
        var tweener = new TweenFloat();
        tweener.Reset();
        float end = 10f;
        tweener.SetFrom(0f).SetToGetter(() => end);
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(5f, tweener.Value);
        end = 20f;
        tweener.Sample(0.5f);
        Assert.Equal(10f, tweener.Value);
    }

    [Fact]
    public void Ends_RandomEachLoopIsDrawnAtPrepareToo()
    {
        var tweener = new TweenFloat();
        tweener.Reset();
        tweener.FromValue = -99f;
        tweener.SetFromRandomEachLoop(0f, 10f);
        Prepared(tweener);
        Assert.InRange(tweener.FromValue, 0f, 10f);
    }

    [Fact]
    public void Ends_TextRefusesRandomModes()
    {
        var tweener = new TweenString();
        tweener.Reset();
        Assert.Throws<System.NotSupportedException>(() => tweener.SetFromRandom("a", "b"));
    }

    [Fact]
    public void Reset_KeepsTheFreeValueAndClearsAngleMode()
    {
        var tweener = new TweenFloat();
        tweener.Reset();
        tweener.SetClampAngle();
        tweener.Value = 8f;
        tweener.Reset();
        Assert.False(tweener.ClampAngle);
        Assert.Equal(8f, tweener.Value);
        Assert.Equal(0f, tweener.From.Value);
        Assert.Equal(1f, tweener.To.Value);
    }

    [Fact]
    public void ReplacedHolders_AreTheOnesSampledAfterPrepareAndWrittenAfterReset()
    {
        // A copy replaces the holder objects; prepare and reset must follow the new ones.
        var tweener = new TweenFloat();
        tweener.Reset();
        tweener.From = new FloatValue { Value = 2f };
        tweener.To = new FloatValue { Value = 4f };
        Prepared(tweener).Sample(0.5f);
        Assert.Equal(3f, tweener.Value, 4);

        var replaced = new FloatValue { Value = 7f };
        tweener.From = replaced;
        tweener.Reset();
        Assert.Same(replaced, tweener.FromValueRef);
        Assert.Equal(0f, replaced.Value);
    }
}
