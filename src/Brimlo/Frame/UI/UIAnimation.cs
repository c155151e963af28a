using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Extension;
using Quv.Glentra;
using Quv.UI;

namespace Quv.Frame;

/// <summary>
/// Gives a window or widget its show and hide tweens and its pointer-triggered effects. The tweens
/// are players wrapped by <see cref="UITweenPlayerHandler"/>s; showing and hiding play the right
/// ones and report completion once the longest has run, counted in real (unscaled) time so windows
/// animate also while the game's time scale is 0. A new show or hide cancels the pending completion
/// of the previous one. Whether animations play at all is decided once, at creation, by the A/B group
/// "UI_Animation"; without it the tweens jump to their end states and completion comes in the same call.
/// An element outside the active hierarchy (hidden already, or under an inactive parent) also
/// completes in the same call.
/// </summary>
public class UIAnimation : GameEntity
{
    public const string AbTestGroup = "UI_Animation";

    // Shared so that building the lists allocates no predicate per element.
    private static readonly Predicate<UITweenPlayerHandler> IsControl = static h => h.Control != UIAnimationControlMode.None;
    private static readonly Predicate<UITweenPlayerHandler> IsShow = static h => h.Control == UIAnimationControlMode.Show;
    private static readonly Predicate<UITweenPlayerHandler> IsHide = static h => h.Control == UIAnimationControlMode.Hide;
    private static readonly Predicate<UITweenPlayerHandler> IsShowHide = static h => h.Control == UIAnimationControlMode.ShowHide;
    private static readonly Predicate<UITweenPlayerHandler> IsTrigger = static h => h.Trigger != UIAnimationTriggerMode.None;

    /// <summary>Take <see cref="ActiveAnimation"/> from the A/B group at creation.</summary>
    public bool EnableAbTest = true;

    /// <summary>Every handler of the element, ordered by <see cref="UITweenPlayerHandler.Control"/> (see <see cref="RefreshCache"/>).</summary>
    public List<UITweenPlayerHandler> AnimationList = new();

    [NonSerialized]
    public List<UITweenPlayerHandler> ControlList = new();

    [NonSerialized]
    public List<UITweenPlayerHandler> ShowList = new();

    [NonSerialized]
    public List<UITweenPlayerHandler> HideList = new();

    [NonSerialized]
    public List<UITweenPlayerHandler> ShowHideList = new();

    [NonSerialized]
    public List<UITweenPlayerHandler> TriggerList = new();

    /// <summary>Length of the current show animation, seconds.</summary>
    [NonSerialized]
    public float InTime;

    /// <summary>Length of the current hide animation, seconds.</summary>
    [NonSerialized]
    public float OutTime;

    [NonSerialized]
    public bool IsAnimating;

    /// <summary>The pending completion of the current show or hide, or none.</summary>
    [NonSerialized]
    public Routine? AnimationRoutine;

    /// <summary>Whether tweens play; when false they are set to their end states at once.</summary>
    [NonSerialized]
    public bool ActiveAnimation = true;

    public void Show(Action? onDone)
    {
        if (!ActiveAnimation)
        {
            SampleAll(ShowList, 1f);
            SampleAll(ShowHideList, 1f);
            onDone?.Invoke();
            return;
        }

        InTime = 0f;
        InTime = Restart(ShowList, true, InTime);
        InTime = Restart(ShowHideList, true, InTime);
        Complete(InTime, onDone);
    }

    public void Hide(Action? onDone)
    {
        if (!ActiveAnimation)
        {
            SampleAll(HideList, 1f);
            SampleAll(ShowHideList, 0f);
            onDone?.Invoke();
            return;
        }

        OutTime = 0f;
        OutTime = Restart(HideList, true, OutTime);
        OutTime = Restart(ShowHideList, false, OutTime);
        Complete(OutTime, onDone);
    }

    /// <summary>Pauses every show and hide tween where it stands; a pending completion still comes.</summary>
    public void Pause()
    {
        foreach (UITweenPlayerHandler handler in ControlList)
        {
            handler.Pause();
        }

        IsAnimating = false;
        InTime = 0f;
        OutTime = 0f;
    }

    public void ShowTest() => Show(null);

    public void HideTest() => Hide(null);

    /// <summary>
    /// Authoring: collects every handler of the element (inactive ones too), ordered by their part in
    /// showing and hiding, and sets their players to take no start state of their own and to run in unscaled time.
    /// </summary>
    public void RefreshCache()
    {
        AnimationList = new List<UITweenPlayerHandler>(SceneObject.GetComponentsInChildren<UITweenPlayerHandler>(true));
        AnimationList.Sort(static (a, b) => a.Control.CompareTo(b.Control));
        foreach (UITweenPlayerHandler handler in AnimationList)
        {
            if (handler.TweenPlayer is { } player)
            {
                player.Animation.PrepareSampleMode = PrepareSampleMode.None;
                player.Animation.TimeMode = TimeMode.UnScaled;
            }
        }
    }

    /// <summary>Builds the run-time lists from <see cref="AnimationList"/>, each in its order, and lets every handler take control of its player.</summary>
    public void Cache()
    {
        AnimationList.RemoveAll(static h => h.IsMissing());
        ControlList = AnimationList.FindAll(IsControl);
        ShowList = AnimationList.FindAll(IsShow);
        HideList = AnimationList.FindAll(IsHide);
        ShowHideList = AnimationList.FindAll(IsShowHide);
        TriggerList = AnimationList.FindAll(IsTrigger);
        foreach (UITweenPlayerHandler handler in AnimationList)
        {
            handler.Init();
        }
    }

    /// <summary>Hooks the pointer events of every triggered handler on its <see cref="UITweenPlayerHandler.EventObject"/>.</summary>
    public void InitTriggerEvent()
    {
        foreach (UITweenPlayerHandler handler in TriggerList)
        {
            UIEventListener listener = UIEventListener.Get(handler.EventObject);
            UITweenPlayerHandler h = handler;
            switch (handler.Trigger)
            {
                case UIAnimationTriggerMode.Enter:
                    listener.onEnter += (_, _) => h.Restart();
                    break;
                case UIAnimationTriggerMode.Leave:
                    listener.onExit += (_, _) => h.Restart();
                    break;
                case UIAnimationTriggerMode.Hover:
                    listener.onEnter += (_, _) => HoverEnter(h);
                    listener.onExit += (_, _) => HoverExit(h);
                    break;
                case UIAnimationTriggerMode.Down:
                    listener.onDown += (_, _) => h.Restart();
                    break;
                case UIAnimationTriggerMode.Up:
                    listener.onUp += (_, _) => h.Restart();
                    break;
                case UIAnimationTriggerMode.Click:
                    listener.onClick += (_, _) => h.Restart();
                    break;
                case UIAnimationTriggerMode.DoubleClick:
                    listener.onDoubleClick += (_, _) => h.Restart();
                    break;
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Cache();
        InitTriggerEvent();
        if (EnableAbTest)
        {
            ActiveAnimation = ABTestSetting.GetValue(AbTestGroup, null, false);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        float start = ActiveAnimation ? 0f : 1f;
        SampleAll(ShowList, start);
        SampleAll(ShowHideList, start);
    }

    private static void HoverEnter(UITweenPlayerHandler handler)
    {
        if (handler.TweenPlayer is { } player)
        {
            player.Animation.PlayMode = PlayMode.PingPong;
        }

        handler.Restart();
    }

    private static void HoverExit(UITweenPlayerHandler handler)
    {
        if (handler.TweenPlayer is { } player)
        {
            player.Animation.PlayMode = PlayMode.Once;
        }

        handler.Play(false);
    }

    private static void SampleAll(List<UITweenPlayerHandler> handlers, float progress)
    {
        foreach (UITweenPlayerHandler handler in handlers)
        {
            handler.Sample(progress);
        }
    }

    private static float Restart(List<UITweenPlayerHandler> handlers, bool forward, float longest)
    {
        foreach (UITweenPlayerHandler handler in handlers)
        {
            handler.Stop();
            handler.Play(forward);
            longest = MathF.Max(longest, handler.Duration);
        }

        return longest;
    }

    private void Complete(float seconds, Action? onDone)
    {
        IsAnimating = true;
        if (AnimationRoutine is not null)
        {
            StopRoutine(AnimationRoutine);
            AnimationRoutine = null;
        }

        // An element outside the active hierarchy can run no routine and shows nothing: it completes
        // at once, so a window hidden under an inactive parent does not come back visible with it.
        if (!SceneObject.ActiveInHierarchy)
        {
            IsAnimating = false;
            onDone?.Invoke();
            return;
        }

        AnimationRoutine = this.ExecuteDelay(
            () =>
            {
                IsAnimating = false;
                AnimationRoutine = null;
                onDone?.Invoke();
            },
            seconds,
            false);
    }
}
