using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Glentra;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>
/// A window for one step of a guided sequence. Showing it enters the phase afresh (camera switch,
/// enter tweens, <see cref="OnEnter"/>); while the game is in its Gaming phase it checks every frame
/// whether its goal is reached (<see cref="Complete"/>, once) and shows its "next" button once it may be
/// left; <see cref="NextPhase"/> leaves it and opens the window class named by <see cref="Type"/>.
/// </summary>
/// <remarks>
/// With the default checks a phase completes in its first gaming frame and shows its next button in the
/// frame after: the button test of a frame runs before that frame's completion. Nothing happens while
/// the game is in any other phase, so a phase shown from home waits until a game runs.
/// </remarks>
/// <typeparam name="T">The window class itself.</typeparam>
public abstract class UIPhase<T> : UIWindow<T>
    where T : UIPhase<T>
{
    /// <summary>Leaves this phase; optional.</summary>
    public Button? BtnNextPhase;

    /// <summary>The window class <see cref="NextPhase"/> opens; a name that resolves to no window class opens nothing.</summary>
    public TypeReference Type = new();

    /// <summary>Camera key switched to on entering; optional.</summary>
    public string? SwitchCamera;

    public List<ZolmoPlayer> EnterTweenList = new();
    public List<ZolmoPlayer> CompleteTweenList = new();
    public List<ZolmoPlayer> ExitTweenList = new();

    /// <summary>Whether the phase's goal was reached since it was last entered.</summary>
    public bool IsCompleted;

    /// <summary>Shows the window with its next button hidden, then enters the phase.</summary>
    public override void Show(params object[] args)
    {
        base.Show(args);
        BtnNextPhase?.SceneObject.SetActive(false);
        Enter();
    }

    public virtual void Enter()
    {
        if (!string.IsNullOrEmpty(SwitchCamera))
        {
            Camera?.Switch(SwitchCamera, null, null);
        }

        IsCompleted = false;
        PlayAll(EnterTweenList);
        OnEnter();
    }

    public virtual void Complete()
    {
        IsCompleted = true;
        PlayAll(CompleteTweenList);
        OnComplete();
    }

    public virtual void Exit()
    {
        PlayAll(ExitTweenList);
        OnExit();
    }

    /// <summary>Leaves the phase and shows the next window by the window stack's rules (this one is hidden as the top).</summary>
    public virtual void NextPhase()
    {
        Exit();
        System.Type? next = Type.Type;
        if (next is not null && typeof(UIWindow).IsAssignableFrom(next))
        {
            UI?.Show(next);
        }
    }

    /// <summary>Whether the goal is reached now; true here, so a phase without a goal completes at once.</summary>
    public virtual bool CheckComplete() => true;

    /// <summary>Whether the next button may show; once completed, here.</summary>
    public virtual bool CheckCanEnterNextPhase() => IsCompleted;

    public abstract void OnEnter();

    public virtual void OnComplete()
    {
    }

    public abstract void OnExit();

    /// <summary>Per gaming frame, after the completion check, with the entity's own frame time.</summary>
    public abstract void OnUpdate(float deltaTime);

    protected override void OnCreated()
    {
        base.OnCreated();
        BtnNextPhase?.OnClick.AddListener(NextPhase);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsGaming)
        {
            return;
        }

        bool done = CheckComplete();
        if (BtnNextPhase is not null && CheckCanEnterNextPhase())
        {
            BtnNextPhase.SceneObject.SetActive(true);
        }

        if (done && !IsCompleted)
        {
            Complete();
        }

        OnUpdate(DeltaTime);
    }

    private static void PlayAll(List<ZolmoPlayer> players)
    {
        for (int i = 0; i < players.Count; i++)
        {
            if (players[i].IsAlive())
            {
                players[i].Play();
            }
        }
    }
}
