using System;
using System.Collections;
using Engine;

namespace Quv.Frame;

/// <summary>
/// "Show an interstitial, then go on whatever its result": the next step runs exactly once, when the
/// ad channel answers, or, should no answer come (a request the channel cannot route is answered by
/// nothing), once no full-screen ad is showing and <see cref="AnswerWait"/> real seconds have passed.
/// A game therefore never stays stuck on a missing ad callback.
/// </summary>
public static class InterstitialStep
{
    /// <summary>Real seconds to wait for an answer while no ad is on screen.</summary>
    public const float AnswerWait = 1f;

    /// <summary>Asks for an interstitial and runs <paramref name="next"/> once afterwards; the wait for a missing answer runs on <paramref name="host"/>.</summary>
    public static void Then(ScriptComponent host, Action next)
    {
        bool done = false;
        void Go()
        {
            if (!done)
            {
                done = true;
                next();
            }
        }

        SDKUtil.ShowInterstitial(_ => Go());
        if (!done)
        {
            host.StartRoutine(WaitForAnswer(() => done, Go));
        }
    }

    private static IEnumerator WaitForAnswer(Func<bool> answered, Action go)
    {
        float quiet = 0f;
        while (!answered())
        {
            yield return null;
            quiet = SDKUtil.IsFullScreenAdShowing ? 0f : quiet + Time.UnscaledDeltaTime;
            if (quiet >= AnswerWait)
            {
                go();
            }
        }
    }
}
