using System.Collections;
using Engine;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>
/// A slide: the player is brought onto <see cref="Start"/>, eases onto <see cref="SlideStart"/>, slides
/// to <see cref="SlideEnd"/> at <see cref="SlideSpeed"/>, eases off onto <see cref="End"/>, and runs on
/// from there along the track. A failed slide (a kind whose <see cref="Check"/> can fail) drops the
/// player from <see cref="DropPoint"/>, the camera stops following it, and it stays stopped.
/// </summary>
/// <remarks>
/// Each point is read when its step starts, so points that move with the level are met where they
/// are. A speed of 0 or less cannot slide: the slide then takes 1 s and says so in an error.
/// </remarks>
public class ItemSlide : ItemCheckBase
{
    /// <summary>What a slide takes when its speed cannot be used.</summary>
    public const float FallbackSlideDuration = 1f;

    public string SlideStartClip = "SlideStart";
    public Transform? Start;
    public float StartDuration = 0.3f;
    public Transform? SlideStart;

    /// <summary>Units per second along the slide; must be above 0.</summary>
    public float SlideSpeed = 8f;
    public string SlideEndClip = "SlideEnd";
    public Transform? SlideEnd;
    public float EndDuration = 0.3f;
    public Transform? End;
    public Transform? DropPoint;
    public float WaitForDrop = 0.5f;
    public AnimationCurve DropCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float DropDuration = 1f;

    /// <summary>Every player makes it; kinds that can fail replace this.</summary>
    public override bool Check(Player target) => true;

    public override IEnumerator SuccessCo(Player target)
    {
        PlayerMove? move = target.Move;
        move?.DisableMove(false);
        if (Start.IsMissing() || SlideStart.IsMissing() || SlideEnd.IsMissing() || End.IsMissing())
        {
            Error("a slide needs Start, SlideStart, SlideEnd and End; the player runs on without sliding");
            move?.EnableMove();
            yield break;
        }

        yield return ItemMoves.ComeToCo(target, Start!);
        target.Play(SlideStartClip);
        yield return Zolmo.Position(target.Trans, SlideStart!.Position, StartDuration).WaitForComplete();

        Vector3 from = SlideStart.Position;
        Vector3 to = SlideEnd!.Position;
        yield return Zolmo.Position(target.Trans, from, to, SlideDuration(Vector3.Distance(from, to))).WaitForComplete();

        target.Play(SlideEndClip);
        yield return Zolmo.Position(target.Trans, End!.Position, EndDuration).WaitForComplete();

        move?.MovePath(Vector3.Distance(Start!.Position, End.Position));
        if (target.Render?.RenderTrans is { } model)
        {
            Vector3 local = model.LocalPosition;
            model.LocalPosition = new Vector3(0f, local.Y, local.Z);
        }

        move?.EnableMove();
        target.Play("Run");
    }

    public override IEnumerator FailedCo(Player target) => ItemMoves.FallCo(this, target, Start, SlideStartClip, DropPoint, WaitForDrop, DropCurve, DropDuration, () =>
    {
        target.Play("Drop");

        // Only a camera in use has a follow target to clear.
        if (Camera is { Current.Camera: not null } cameras)
        {
            cameras.SetFollow(null);
        }
    });

    /// <summary>Seconds to slide <paramref name="distance"/> at <see cref="SlideSpeed"/>; <see cref="FallbackSlideDuration"/>, with an error, for a speed of 0 or less.</summary>
    public float SlideDuration(float distance)
    {
        if (SlideSpeed > 0f)
        {
            return distance / SlideSpeed;
        }

        Error("SlideSpeed " + SlideSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not above 0: the slide takes " + FallbackSlideDuration.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s");
        return FallbackSlideDuration;
    }
}
