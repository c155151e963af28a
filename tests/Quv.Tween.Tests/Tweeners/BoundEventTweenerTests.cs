/*
 * Samples event tweeners directly, with no animation or frames, and records which callbacks run
 * and with what value. The tweeners have no target: their output is an event whose stored
 * listeners survive a reset, followed by the update callback, unless a value setter takes the
 * event's place. Every test prepares the tweener before its first sample.
 */
using System.Collections.Generic;
using Quv.Glentra;

namespace Quv.Tween.Tests.Tweeners;

public class BoundEventTweenerTests
{
    [Fact]
    public void Sample_CallsStoredListenersThenUpdateCallbacks()
    {
        var tweener = new TweenBoundEventFloat();
        tweener.Reset();
        var calls = new List<string>();
        tweener.Event.AddPersistentListener(v => calls.Add("first " + v));
        tweener.Event.AddPersistentListener(v => calls.Add("second " + v));
        tweener.SetFrom(0f).SetTo(10f).SetOnUpdate(v => calls.Add("update " + v));
        tweener.PrepareSample();
        tweener.Sample(0.5f);
        // One shared list captures the order across both kinds of callback: stored listeners in
        // the order they were added, then the update callback.
        Assert.Equal(new[] { "first 5", "second 5", "update 5" }, calls);
        Assert.Equal(5f, tweener.Value);
        Assert.False(tweener.SupportTarget);
    }

    [Fact]
    public void Reset_DropsRuntimeListenersAndKeepsStoredOnes()
    {
        var tweener = new TweenBoundEventBoolean();
        var calls = new List<string>();
        tweener.Event.AddPersistentListener(v => calls.Add("stored " + v));
        tweener.Event.AddListener(v => calls.Add("code " + v));
        // Reset comes after both listeners are added, so only the stored one is left. The ends are
        // not set, and the default ones run from false to true, switching just above one half.
        tweener.Reset();
        tweener.PrepareSample();
        tweener.Sample(0.5f);
        tweener.Sample(0.51f);
        Assert.Equal(new[] { "stored False", "stored True" }, calls);
    }

    [Fact]
    public void ValueSetter_ReplacesTheEvent()
    {
        var tweener = new TweenBoundEventInteger();
        tweener.Reset();
        int eventCalls = 0;
        tweener.Event.AddPersistentListener(_ => eventCalls++);
        int received = -1;
        // With a setter in place the sampled 10 goes to it alone, and the stored listener's
        // counter must stay 0.
        tweener.SetValueSetter(v => received = v).SetFrom(0).SetTo(10);
        tweener.PrepareSample();
        tweener.Sample(1f);
        Assert.Equal(10, received);
        Assert.Equal(0, eventCalls);
    }
}
