/*
 * Tests tweeners that find a field or property by name on a component and write it while playing.
 * Gauge and NamedGauge supply the members: fields, a private property, a static field, a read-only
 * property and a hidden base field. Lookup and write failures do not surface as exceptions in the
 * test; they arrive through ZolmoCallback.OnException, which the constructor directs into
 * _reported. The usual tween lasts 0.25 seconds, four frames, so values are checked halfway after
 * two.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.Tweeners.Property;

/// <summary>Named-member tweeners: lookup rules, the once-only report of a missing name, conversions and failures.</summary>
public class PropertyTweenerTests : TweenTestBase
{
    public class Gauge : ScriptComponent
    {
        public static float Shared;

        public float Level;
        public int Count;
        public Vector3 Offset;
        public string? Label;

        /// <summary>
        /// Starts at a value no tween here produces, so a write that misses the field is noticed.
        /// </summary>
        public float Both = 100f;

        public float ReadOnlyLevel => Level;

        public Color Tint { get; set; }

        /// <summary>
        /// Private, to show that lookup reaches non-public properties; HiddenValue lets the test
        /// read the result.
        /// </summary>
        private float Hidden { get; set; }

        public float HiddenValue => Hidden;
    }

    public sealed class NamedGauge : Gauge
    {
        private float _both;

        /// <summary>A property named like the base's field.</summary>
        public new float Both
        {
            get => _both;
            set => _both = value;
        }

        /// <summary>
        /// The cast reaches the base field, which the property of the same name hides.
        /// </summary>
        public float BaseBoth => ((Gauge)this).Both;
    }

    private readonly List<Exception> _reported = new();

    public PropertyTweenerTests()
    {
        // The test framework creates a new instance for each test, so the list starts empty, but
        // the static Shared field outlives the instance and has to be cleared.
        ZolmoCallback.OnException = _reported.Add;
        Gauge.Shared = 0f;
    }

    private static Gauge NewGauge() => new SceneObject("Gauge").AddComponent<Gauge>();

    [Fact]
    public void PublicFields_NonPublicProperties_AndStaticFields_AreWritten()
    {
        Gauge gauge = NewGauge();
        Gauge other = NewGauge();
        gauge.TweenProperty("Level", 0f, 4f, 0.25f);
        Zolmo.Property(gauge, "Count", 0, 10, 0.25f);
        gauge.TweenProperty("Offset", Vector3.Zero, new Vector3(2f, 4f, 6f), 0.25f);
        gauge.TweenProperty("Tint", new Color(0f, 0f, 0f, 0f), new Color(1f, 1f, 1f, 1f), 0.25f);
        gauge.TweenProperty("Hidden", 0f, 8f, 0.25f);
        gauge.TweenProperty("Shared", 0f, 2f, 0.25f);
        StepFrames(2);

        // Halfway values: the int runs from 0 to 10 and holds 5, and the private property, running
        // to 8, reads 4.
        Assert.Equal((2f, 5, new Vector3(1f, 2f, 3f), new Color(0.5f, 0.5f, 0.5f, 0.5f), 4f), (gauge.Level, gauge.Count, gauge.Offset, gauge.Tint, gauge.HiddenValue));
        Assert.Equal(1f, Gauge.Shared);
        Assert.Equal(0f, other.Level);
        Assert.Empty(_reported);
    }

    [Fact]
    public void ToOnly_StartsFromTheMembersValue_AndAStringTweensAsAText()
    {
        Gauge gauge = NewGauge();
        gauge.Level = 3f;
        gauge.Label = "ab";
        // From is read when the tween is created, before any frame runs, so 3 to 5 passes 4 at the
        // midpoint.
        Assert.Equal(3f, gauge.TweenProperty("Level", 5f, 0.25f).From.Value);
        Assert.Equal("ab", Zolmo.Property(gauge, "Label", "WXYZ", 0.25f).From.Value);
        StepFrames(2);
        // Halfway, the label shows the first two letters of the new text followed by the first
        // letter of the old one.
        Assert.Equal((4f, "WXa"), (gauge.Level, gauge.Label));
    }

    [Fact]
    public void AMissingName_IsReportedOnce_AndTheTweenRunsWithoutEffect()
    {
        Gauge gauge = NewGauge();
        // Names are case-sensitive: "level" does not find Level. Three frames of attempted writes
        // must still leave a single report.
        TweenPropertyFloat tweener = gauge.TweenProperty("level", 0f, 4f, 0.25f);
        StepFrames(3);
        Assert.Equal(0f, gauge.Level);
        MissingMemberException missing = Assert.IsType<MissingMemberException>(Assert.Single(_reported));
        Assert.Contains("level", missing.Message);

        // Resetting the tweener does not bring the report back; setting the same unknown name
        // again stays silent, and reading gives 0.
        tweener.Reset();
        tweener.Target = gauge;
        tweener.SetProperty("level");
        tweener.Value = 1f;
        Assert.Single(_reported);
        Assert.Equal(0f, tweener.Value);
    }

    [Fact]
    public void APropertyHidingABaseField_IsWrittenTogetherWithIt_AndReadFirst()
    {
        NamedGauge gauge = new SceneObject("Named").AddComponent<NamedGauge>();
        var tweener = new TweenPropertyFloat().Ready<TweenPropertyFloat, Component, float>(gauge, 0f, 10f);
        tweener.SetProperty("Both");
        tweener.Sample(0.5f);
        // One sample writes both members called Both, the property and the base field under it.
        Assert.Equal((5f, 5f), (gauge.Both, gauge.BaseBoth));
        // This assignment changes the property alone and leaves the field at 5, so reading 7 shows
        // which of the two is read first.
        gauge.Both = 7f;
        Assert.Equal(7f, tweener.Value);
    }

    [Fact]
    public void OtherMemberTypes_ReadConverted_AndAWriteTheyCannotTakeFailsTheAnimation()
    {
        Gauge gauge = NewGauge();
        gauge.Count = 3;
        gauge.Level = 2f;
        Assert.Equal(3f, gauge.TweenProperty("Count", 9f, 0.25f).From.Value);
        // A string cannot be read as a Vector2, so the start value falls back to default; the
        // failure is reported later, when the tween tries to write.
        Assert.Equal(default, Zolmo.Property(gauge, "Label", new Vector2(1f, 1f), 0.25f).From.Value);
        TweenPropertyFloat readOnly = gauge.TweenProperty("ReadOnlyLevel", 0f, 1f, 0.25f);
        StepFrames(2);

        // The int tween goes on beside the failing ones: from 3 to 9 it holds 6 halfway.
        Assert.Equal(6, gauge.Count);
        Assert.Contains(_reported, e => e is InvalidOperationException && e.Message.Contains("ReadOnlyLevel"));
        Assert.Contains(_reported, e => e is InvalidOperationException && e.Message.Contains("Vector2"));
        // A failed write stops the animation that made it, here the one aimed at a property
        // without a setter.
        Assert.Equal(PlayState.Stopped, readOnly.Animation!.State);
    }

    [Fact]
    public void NoTarget_ReadsDefault_AndWritesNothing()
    {
        var tweener = new TweenPropertyVector4();
        tweener.Reset();
        // Without a target there is no object to search, so even reading and writing a named
        // member reports nothing.
        tweener.SetProperty("Offset");
        Assert.Equal(default, tweener.Value);
        tweener.Value = Vector4.One;
        Assert.Empty(_reported);
    }
}
