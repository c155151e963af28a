using System;
using System.Collections;

namespace Quv.Frame;

/// <summary>One loading phase: a number of steps and the action run for each, one step per frame.</summary>
public class LoadingPhase
{
    /// <summary>This phase's own progress, 0 to 1.</summary>
    public float Progress;
    public int Count;
    public Action<int>? Action;

    public IEnumerator Loading()
    {
        Progress = 0f;
        for (int i = 0; i < Count; i++)
        {
            Progress = (float)i / Count;
            Action?.Invoke(i);
            yield return null;
        }

        Progress = 1f;
        yield return null;
    }
}
