using System;
using System.Collections;

namespace Engine;

/// <summary>
/// Steps every routine. A routine is parked in exactly one of three lists: the routine pass (step 6:
/// next frame, custom, seconds and routine waits), the end-of-frame pass (step 9) and the after-fixed-step
/// pass (inside step 3). Passes walk a list without allocating; routines parked during a pass wait
/// for the next one.
/// </summary>
internal static class RoutineRunner
{
    // Frame times are floats summed in doubles; a hair of tolerance keeps 0.02 + 0.02 >= 0.04 true.
    // The tests are written as "not less than" so that a wait of NaN seconds ends instead of hanging.
    private const double SecondsTolerance = 1e-6;

    private static readonly TokenList<Routine> FramePass = new(0);
    private static readonly TokenList<Routine> EndOfFramePass = new(0);
    private static readonly TokenList<Routine> FixedPass = new(0);

    /// <summary>Runs steps of <paramref name="routine"/> until it parks, finishes or fails.</summary>
    internal static void Advance(Routine routine)
    {
        while (!routine.IsDone)
        {
            IEnumerator top = routine.Top;
            bool moved;
            object? value;
            try
            {
                moved = top.MoveNext();
                value = moved ? top.Current : null;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, routine.Owner);
                End(routine);
                return;
            }

            if (routine.IsDone)
            {
                // Stopped from inside its own step.
                return;
            }

            if (!moved)
            {
                routine.Pop();
                if (routine.Depth == 0)
                {
                    End(routine);
                    return;
                }

                // The outer routine goes on in the same pass in which the nested one finished.
                continue;
            }

            switch (value)
            {
                case null:
                    Park(routine, FramePass, RoutineWaitKind.NextFrame, null);
                    return;
                case CustomWait custom:
                    bool keep;
                    try
                    {
                        keep = custom.KeepWaiting;
                    }
                    catch (Exception exception)
                    {
                        Log.Exception(exception, routine.Owner);
                        End(routine);
                        return;
                    }

                    if (!keep)
                    {
                        continue;
                    }

                    Park(routine, FramePass, RoutineWaitKind.Custom, custom);
                    return;
                case IEnumerator nested:
                    // A nested routine runs its first step at once.
                    routine.Push(nested);
                    continue;
                case SecondsWait seconds:
                    Park(routine, FramePass, RoutineWaitKind.ScaledSeconds, seconds);
                    routine.WaitStart = Time.ScaledTimeAsDouble;
                    return;
                case RealtimeSecondsWait realtime:
                    Park(routine, FramePass, RoutineWaitKind.RealtimeSeconds, realtime);
                    routine.WaitStart = Time.RealtimeSinceStartupAsDouble;
                    return;
                case EndOfFrameWait:
                    Park(routine, EndOfFramePass, RoutineWaitKind.EndOfFrame, null);
                    return;
                case AfterFixedStepWait:
                    Park(routine, FixedPass, RoutineWaitKind.AfterFixedStep, null);
                    return;
                case Routine other:
                    if (other.IsDone || other == routine)
                    {
                        continue;
                    }

                    Park(routine, FramePass, RoutineWaitKind.OtherRoutine, other);
                    return;
                default:
                    // Values the runner does not know (false, numbers, ...) wait one frame like null.
                    Park(routine, FramePass, RoutineWaitKind.NextFrame, null);
                    return;
            }
        }
    }

    /// <summary>Ends the routine for good and lets its owner forget it.</summary>
    internal static void End(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }

        routine.ParkedIn?.Remove(routine);
        routine.ParkedIn = null;
        routine.MarkDone();
        routine.Owner.ForgetRoutine(routine);
    }

    /// <summary>Step 6: resumes the routines whose one-frame, custom, seconds or routine wait is over.</summary>
    internal static void RunFramePass()
    {
        int frame = Time.FrameCount;
        int count = FramePass.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Routine? routine = FramePass.At(i);
                if (routine is null || routine.WaitFrame >= frame || !IsReady(routine))
                {
                    continue;
                }

                Advance(routine);
            }
        }
        finally
        {
            FramePass.EndWalk();
        }
    }

    /// <summary>Step 9: resumes the routines waiting for the end of the frame.</summary>
    internal static void RunEndOfFramePass() => RunAll(EndOfFramePass);

    /// <summary>After each fixed step: resumes the routines waiting for it.</summary>
    internal static void RunFixedPass() => RunAll(FixedPass);

    internal static void ResetForTests()
    {
        FramePass.Clear();
        EndOfFramePass.Clear();
        FixedPass.Clear();
    }

    private static void RunAll(TokenList<Routine> list)
    {
        int count = list.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Routine? routine = list.At(i);
                if (routine is not null)
                {
                    Advance(routine);
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private static bool IsReady(Routine routine)
    {
        switch (routine.WaitKind)
        {
            case RoutineWaitKind.Custom:
                try
                {
                    return !((CustomWait)routine.WaitObject!).KeepWaiting;
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, routine.Owner);
                    End(routine);
                    return false;
                }

            case RoutineWaitKind.ScaledSeconds:
                return !(Time.ScaledTimeAsDouble - routine.WaitStart + SecondsTolerance < ((SecondsWait)routine.WaitObject!).Seconds);
            case RoutineWaitKind.RealtimeSeconds:
                return !(Time.RealtimeSinceStartupAsDouble - routine.WaitStart + SecondsTolerance < ((RealtimeSecondsWait)routine.WaitObject!).Seconds);
            case RoutineWaitKind.OtherRoutine:
                return ((Routine)routine.WaitObject!).IsDone;
            default:
                return true;
        }
    }

    private static void Park(Routine routine, TokenList<Routine> list, RoutineWaitKind kind, object? waitObject)
    {
        routine.WaitKind = kind;
        routine.WaitObject = waitObject;
        routine.WaitFrame = Time.FrameCount;

        // A routine resumed by a pass and parked again in the same list keeps its entry (and its place).
        if (routine.ParkedIn == list && list.Contains(routine))
        {
            return;
        }

        routine.ParkedIn?.Remove(routine);
        list.Add(routine);
        routine.ParkedIn = list;
    }
}
