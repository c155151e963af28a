using System.Collections;
using Engine;
using Quv.Async;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>
/// A jump pad: the player's model rises along an arc of <see cref="JumpHeight"/> between
/// <see cref="JumpStart"/> and <see cref="JumpEnd"/> over <see cref="JumpDuration"/>, while the
/// player's move component carries it along the track (its path hooks); then the player runs again.
/// A failed jump (a kind whose <see cref="Check"/> can fail) drops the player from
/// <see cref="DropPoint"/> and leaves it stopped.
/// </summary>
/// <remarks>
/// The arc moves the model (<see cref="GameEntity.RendererTrans"/>) up and down, not the player's
/// body, so the body keeps its contacts with the track. The run animation resumes after
/// <see cref="JumpAnimationDuration"/> whatever the arc's length. Pads without both ends log an error
/// and give the player its movement back at once.
/// </remarks>
public class ItemJump : ItemCheckBase
{
    public ItemJumpMode JumpMode = ItemJumpMode.Player;

    /// <summary>Played at take-off.</summary>
    public string JumpClip = "Jump";
    public Transform? JumpStart;
    public Transform? JumpEnd;

    /// <summary>Seconds of the arc.</summary>
    public float JumpDuration = 0.8f;

    /// <summary>Seconds until the run animation resumes.</summary>
    public float JumpAnimationDuration = 0.6f;
    public float JumpHeight = 2f;

    /// <summary>Where a failed jump falls from.</summary>
    public Transform? DropPoint;

    /// <summary>Seconds to reach <see cref="DropPoint"/>.</summary>
    public float WaitForDrop = 0.5f;

    /// <summary>The ease of the fall.</summary>
    public AnimationCurve DropCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float DropDuration = 1f;

    /// <summary>Every player makes it; kinds that can fail replace this.</summary>
    public override bool Check(Player target) => true;

    /// <summary>The jump, and beside it the return of the run animation.</summary>
    public override void OnCheckSuccess(Player target)
    {
        base.OnCheckSuccess(target);
        target.StartRoutine(SuccessCo2(target));
    }

    public override IEnumerator SuccessCo(Player target)
    {
        PlayerMove? move = target.Move;
        move?.DisableMove(false);
        if (JumpStart.IsMissing() || JumpEnd.IsMissing())
        {
            Error("a jump needs both JumpStart and JumpEnd; the player runs on without jumping");
            move?.EnableMove();
            yield break;
        }

        Transform start = JumpStart!;
        Transform end = JumpEnd!;
        float distance = Vector3.Distance(start.Position, end.Position);
        target.Play(JumpClip);
        Transform model = target.RendererTrans ?? target.Trans;
        TweenFloat arc;
        if (JumpMode == ItemJumpMode.Renderer)
        {
            if (move is not null)
            {
                move.StartRoutine(move.AutoMovePathCo(distance, JumpDuration));
            }

            Vector3 from = target.WorldToLocalPosition(start.Position);
            Vector3 to = target.WorldToLocalPosition(end.Position);
            float height = JumpHeight;
            arc = Zolmo.Value01(JumpDuration, f => SetLocalY(model, TweenParabola.GetPositionByFactor(from, to, height, f).Y));
        }
        else
        {
            arc = Zolmo.Value01(JumpDuration, f => SetLocalY(model, TweenParabola.GetPositionByFactor(start.Position, end.Position, JumpHeight, f).Y));
        }

        yield return arc.WaitForComplete();
        if (JumpMode == ItemJumpMode.Player)
        {
            move?.MovePath(distance);
        }

        move?.EnableMove();
    }

    /// <summary>Waits <see cref="JumpAnimationDuration"/> seconds, then plays "Run".</summary>
    public virtual IEnumerator SuccessCo2(Player target)
    {
        yield return YieldBuilder.WaitForSeconds(JumpAnimationDuration);
        target.Play("Run");
    }

    public override IEnumerator FailedCo(Player target) => ItemMoves.FallCo(this, target, JumpStart, JumpClip, DropPoint, WaitForDrop, DropCurve, DropDuration, null);

    private static void SetLocalY(Transform model, float y)
    {
        Vector3 local = model.LocalPosition;
        model.LocalPosition = new Vector3(local.X, y, local.Z);
    }
}
