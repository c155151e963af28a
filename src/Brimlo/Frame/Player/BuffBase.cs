using Engine;

namespace Quv.Frame;

/// <summary>
/// A timed effect on a game entity. <see cref="Start"/> begins it, <see cref="Update"/> advances it
/// in the engine's scaled time (the entity's own and the global time factors do not slow it) and ends
/// it when <see cref="Duration"/> is reached; <see cref="End"/> can end it earlier. Kinds supply what
/// starting, each frame and ending do. A buff is reused: once ended it can be started again.
/// </summary>
/// <remarks>Kinds need a public parameterless constructor: the buff manager makes them by class.</remarks>
public abstract class BuffBase
{
    public GameEntity? Target;

    /// <summary>Seconds the buff lasts in all; adding the buff again while it runs lengthens it.</summary>
    public float Duration;
    public object?[]? Args;
    public SceneObject?[]? Assets;
    public AnimationCurve?[]? Curves;
    public bool Active;

    /// <summary>Seconds elapsed since the start.</summary>
    public float Timer;

    /// <summary>The target when it is a player, else none.</summary>
    public Player? TargetPlayer => Target as Player;

    /// <summary>The share of the duration elapsed; 1 for a buff without duration.</summary>
    public float Progress => Duration > 0f ? Timer / Duration : 1f;

    public float RemainTime => Duration - Timer;

    /// <summary>Starts the buff afresh: the timer at 0, the arguments kept, then <see cref="StartImpl"/>.</summary>
    public virtual void Start(float duration, object?[]? args, SceneObject?[]? assets, AnimationCurve?[]? curves)
    {
        Duration = duration;
        Timer = 0f;
        Args = args;
        Assets = assets;
        Curves = curves;
        Active = true;
        StartImpl();
    }

    public abstract void StartImpl();

    /// <summary>Advances the timer by the scaled frame time; at the duration the buff ends instead of updating.</summary>
    public virtual void Update(float deltaTime)
    {
        Timer += Time.DeltaTime;
        if (Timer >= Duration)
        {
            Timer = Duration;
            End();
            return;
        }

        UpdateImpl(deltaTime);
    }

    public abstract void UpdateImpl(float deltaTime);

    /// <summary>Ends a running buff (<see cref="EndImpl"/> once); an ended one ignores it.</summary>
    public virtual void End()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        EndImpl();
    }

    public abstract void EndImpl();
}
