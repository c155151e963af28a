using System;
using System.Collections;
using Engine;

namespace Quv.Frame.Tests;

/// <summary>
/// The runner's movement on a loop-map track: the player stays at the origin and the track runs past
/// it at the move speed while movement is on; the path hooks a jump pad calls carry the run on while
/// the pad has movement off.
/// </summary>
public sealed class RunnerMove : PlayerMove
{
    public override Vector3 MovePath(float distance)
    {
        Run(distance);
        return Position;
    }

    /// <summary>Runs <paramref name="distance"/> evenly over <paramref name="duration"/> seconds of the entity's time.</summary>
    public override IEnumerator AutoMovePathCo(float distance, float duration)
    {
        float covered = 0f;
        while (covered < distance)
        {
            yield return null;
            float step = duration > 0f ? MathF.Min(distance * DeltaTime / duration, distance - covered) : distance - covered;
            covered += step;
            Run(step);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (State is { EnableMove: true })
        {
            Run(MoveSpeedActually * DeltaTime);
        }
    }

    private static void Run(float distance) => LoopMap.Ins?.UpdateImpl(distance, 1f);
}
