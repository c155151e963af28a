using System.Collections;
using Engine;
using Quv.Async;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>The steps the scripted-move items share: the player brought onto a point, and the failed move's fall.</summary>
internal static class ItemMoves
{
    /// <summary>How far a failed move drops the player, straight down.</summary>
    public const float FallDepth = 20f;

    /// <summary>The model back on the body and the player onto <paramref name="point"/> over 0.25 s; ends when the player is there.</summary>
    public static IEnumerator ComeToCo(Player target, Transform point)
    {
        Zolmo.LocalPosition(target.RendererTrans ?? target.Trans, Vector3.Zero, 0.25f);
        yield return Zolmo.Position(target.Trans, point.Position, 0.25f).WaitForComplete();
    }

    /// <summary>
    /// The failed move: the player onto <paramref name="start"/>, then (playing <paramref name="clip"/>)
    /// over to <paramref name="dropPoint"/> in <paramref name="waitForDrop"/> seconds, then
    /// <paramref name="beforeFall"/>, then a fall of <see cref="FallDepth"/> along
    /// <paramref name="dropCurve"/>. Movement stays off. Missing points log an error and the player
    /// falls where it stands.
    /// </summary>
    public static IEnumerator FallCo(ItemBase item, Player target, Transform? start, string clip, Transform? dropPoint, float waitForDrop, AnimationCurve? dropCurve, float dropDuration, System.Action? beforeFall)
    {
        target.Move?.DisableMove(false);
        if (start.IsMissing() || dropPoint.IsMissing())
        {
            item.Error("a failed move needs its start and its DropPoint; the player falls where it stands");
        }
        else
        {
            yield return ComeToCo(target, start!);
            target.Play(clip);
            Zolmo.Position(target.Trans, start!.Position, dropPoint!.Position, waitForDrop);
            yield return YieldBuilder.WaitForSeconds(waitForDrop);
        }

        beforeFall?.Invoke();
        TweenPosition fall = Zolmo.Position(target.Trans, target.Position + (Vector3.Down * FallDepth), dropDuration);
        if (dropCurve is not null)
        {
            fall.SetCurve(dropCurve);
        }

        yield return fall.WaitForComplete();
    }
}
