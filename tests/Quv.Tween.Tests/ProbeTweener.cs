using System;
using System.Collections.Generic;
using Quv.Glentra;

namespace Quv.Tween.Tests;

/// <summary>A tweener that records what the animation asks of it and can be told to fail.</summary>
public sealed class ProbeTweener : Tweener
{
    public readonly List<float> Samples = new List<float>();
    public readonly List<string>? Log;
    public Action<ProbeTweener>? OnSample;
    public bool ThrowOnSample;
    public bool ThrowOnStopSample;

    public ProbeTweener()
    {
    }

    public ProbeTweener(List<string> log)
    {
        Log = log;
    }

    public override void Sample(float factor)
    {
        if (ThrowOnSample)
        {
            throw new InvalidOperationException("probe sample failed");
        }

        Samples.Add(factor);
        Log?.Add("sample " + factor.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        OnSample?.Invoke(this);
    }

    public override void LoopStart()
    {
        base.LoopStart();
        Log?.Add("tweener loop start");
    }

    public override void LoopEnd()
    {
        base.LoopEnd();
        Log?.Add("tweener loop end");
    }

    public override void StopSample()
    {
        base.StopSample();
        if (ThrowOnStopSample)
        {
            throw new InvalidOperationException("probe stop failed");
        }

        Log?.Add("tweener stop sample");
    }
}
