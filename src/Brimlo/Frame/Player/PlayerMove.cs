using System.Collections;
using Engine;
using Quv.Extension;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>
/// The player's movement: steps in a direction (turning towards it at <see cref="RotateSpeed"/>),
/// tweened moves to a point, the bounce that throws the model back and stops the player for a moment,
/// and centring the model on its path. The path hooks do nothing here: runner games override them.
/// </summary>
public class PlayerMove : PlayerBase
{
    /// <summary>Keep the player upright (not read by the template).</summary>
    public bool KeepUp = true;

    /// <summary>World units per second at a speed multiplier of 1.</summary>
    public float MoveSpeed = 5f;

    /// <summary>How fast the facing follows the direction of movement (per second).</summary>
    public float RotateSpeed = 10f;
    public float TurnSpeed = 1f;
    public float TurnLerpSpeed = 10f;

    /// <summary>Whether a bounce is playing.</summary>
    public bool IsBounce;

    private TweenFloat? _bounceTween;

    /// <summary>The move speed with the state's multiplier.</summary>
    public float MoveSpeedActually => MoveSpeed * (State?.SpeedMultiply ?? 1f);

    /// <summary>Ends a running bounce; the player starts the round standing.</summary>
    public override void InitComponent()
    {
        if (IsBounce)
        {
            _bounceTween?.Stop();
        }

        IsBounce = false;
    }

    /// <summary>Movement and input on; "Run" plays.</summary>
    public void EnableMove()
    {
        if (State is { } state)
        {
            state.EnableMove = true;
            state.EnableInput = true;
        }

        Self?.Play("Run");
    }

    /// <summary>Movement and input off, pending input dropped; with <paramref name="stopAnimation"/> "Idle" plays.</summary>
    public void DisableMove(bool stopAnimation)
    {
        if (State is { } state)
        {
            state.EnableMove = false;
            state.EnableInput = false;
        }

        Control?.ClearInput();
        if (stopAnimation)
        {
            Self?.Play("Idle");
        }
    }

    /// <summary>
    /// Moves <paramref name="distance"/> along <paramref name="direction"/> and turns the facing part of
    /// the way towards it (component-wise, by <see cref="RotateSpeed"/> times the frame time, at most all
    /// the way); answers the new position.
    /// </summary>
    public Vector3 MoveDirection(Vector3 direction, float distance)
    {
        Position += direction * distance;
        float t = System.Math.Clamp(RotateSpeed * DeltaTime, 0f, 1f);
        Vector3 forward = Forward;
        Vector3 turned = forward + ((direction - forward) * t);

        // Turning straight round could pass through a zero facing, which would snap to +z: keep the old one.
        if (turned.SqrMagnitude >= 1e-10f)
        {
            Forward = turned;
        }

        return Position;
    }

    /// <summary>
    /// Faces <paramref name="position"/> and tweens there at the current speed; none (and nothing moves)
    /// while the speed is 0, as during a bounce, since no duration would ever arrive.
    /// </summary>
    public TweenPosition? MoveTo(Vector3 position)
    {
        float speed = MoveSpeed * (State?.SpeedMultiply ?? 1f);
        float distance = Vector3.Distance(Position, position);
        if (distance <= 0f)
        {
            return MoveTo(position, 0f);
        }

        if (!(speed > 0f))
        {
            Warning("MoveTo refused: the move speed is " + speed.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", so the player cannot get there");
            return null;
        }

        return MoveTo(position, distance / speed);
    }

    /// <summary>Faces <paramref name="position"/> and tweens the world position there over <paramref name="duration"/> seconds.</summary>
    public TweenPosition MoveTo(Vector3 position, float duration)
    {
        Vector3 towards = position - Position;
        if (towards.SqrMagnitude >= 1e-10f)
        {
            Forward = towards;
        }

        return Zolmo.Position(Trans, position, duration);
    }

    /// <summary>
    /// Throws the model back by <paramref name="distance"/> and brings it forward again over
    /// <paramref name="duration"/> (a parabola), holding the player still meanwhile; ignored while a
    /// bounce plays. The speed multiplier it found comes back on the frame after the bounce.
    /// </summary>
    public void NotAllowMoveBounce(float duration, float distance)
    {
        if (IsBounce)
        {
            return;
        }

        IsBounce = true;
        Transform model = RendererTrans ?? Trans;
        State?.HoldSpeed();
        _bounceTween = Zolmo.Value(0f, -distance, duration, value =>
        {
            State?.HoldSpeed();
            Vector3 local = model.LocalPosition;
            model.LocalPosition = new Vector3(local.X, local.Y, value);
        });
        _bounceTween.SetEase((int)EaseType.Parabola).SetOnStop(() => EndBounce(model));
    }

    /// <summary>Tweens the model's local x to the path centre.</summary>
    public TweenPositionX MovePathCenter(float duration) => Zolmo.LocalPositionX(RendererTrans ?? Trans, 0f, duration);

    /// <summary><see cref="MovePathCenter"/>, then waits the same time (scaled).</summary>
    public IEnumerator MovePathCenterCo(float duration)
    {
        MovePathCenter(duration);
        yield return new SecondsWait(duration);
    }

    /// <summary>The player entered a block of the level's track.</summary>
    public virtual void EnterBlock(int index)
    {
    }

    /// <summary>The player entered a path of the current block.</summary>
    public virtual void EnterPath(int index)
    {
    }

    public virtual void SwitchPath(int blockIndex, int pathIndex)
    {
    }

    /// <summary>Moves <paramref name="distance"/> along the track; the template has none and stays where it is.</summary>
    public virtual Vector3 MovePath(float distance) => Position;

    public virtual void AutoMovePath(float distance, float duration) => StartRoutine(AutoMovePathCo(distance, duration));

    /// <summary>Runs <paramref name="distance"/> along the track over <paramref name="duration"/>; the template only waits a frame.</summary>
    public virtual IEnumerator AutoMovePathCo(float distance, float duration)
    {
        yield return null;
    }

    private void EndBounce(Transform model)
    {
        _bounceTween = null;
        if (model.IsAlive())
        {
            Vector3 local = model.LocalPosition;
            model.LocalPosition = new Vector3(local.X, local.Y, 0f);
        }

        IsBounce = false;
        if (SceneObject.ActiveInHierarchy)
        {
            this.ExecuteNextFrame(ReleaseAfterBounce);
        }
        else
        {
            ReleaseAfterBounce();
        }
    }

    // A bounce that started in the meantime keeps holding.
    private void ReleaseAfterBounce()
    {
        if (!IsBounce)
        {
            State?.ReleaseSpeed();
        }
    }
}
