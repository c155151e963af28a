using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.AD;
using Quv.Data.Persistent;
using Quv.Game.Tests;
using Quv.Glentra;

namespace Quv.Frame.Tests;

/// <summary>
/// A window root (a canvas with the window controller) on a fresh engine, frames of 1/16 s (exact
/// in binary), a journal of what the fixture windows did, and builders for animated elements.
/// </summary>
public abstract class UITestBase : GameTestBase
{
    public const float Frame = 0.0625f;

    /// <summary>What the fixture windows did, in order ("show PopA arg", "hide PopA", "restore PopA").</summary>
    public static readonly List<string> Journal = new();

    protected UITestBase(bool animations = true)
    {
        Journal.Clear();
        new sString(UIAnimation.AbTestGroup, null!).Value = animations ? "On" : "Off";
        Root = new SceneObject("UIRoot", typeof(RectTransform));
        Root.AddComponent<Canvas>();
        UI = Root.AddComponent<UIController>();
        Host.Step(1, Frame);
    }

    protected SceneObject Root { get; }

    protected UIController UI { get; }

    /// <summary>A window template whose class is <typeparamref name="T"/>, registered at "UI/" + the class name.</summary>
    protected static void RegisterTemplate<T>()
        where T : UIWindow
        => Resources.RegisterBuilder("UI/" + typeof(T).Name, () => Template.Create(typeof(T).Name, typeof(RectTransform), root => root.AddComponent<T>()));

    /// <summary>A window of class <typeparamref name="T"/> placed under the controller, as a scene would.</summary>
    protected T AddWindow<T>()
        where T : UIWindow
    {
        var window = new SceneObject(typeof(T).Name, typeof(RectTransform));
        window.Transform.SetParent(Root.Transform, false);
        T component = window.AddComponent<T>();
        UI.WindowDic.Add(typeof(T), component);
        window.SetActive(false);
        return component;
    }

    /// <summary>Adds to <paramref name="element"/>'s object a child with a scale tween of that part, delay and duration.</summary>
    protected static UITweenPlayerHandler AddTween(SceneObject element, UIAnimationControlMode control, float delay, float duration)
    {
        var child = new SceneObject("Tween" + control, typeof(RectTransform));
        child.Transform.SetParent(element.Transform, false);
        var tweener = new TweenScale();
        tweener.Reset();
        tweener.Target = child.Transform;
        tweener.From.Value = Vector3.Zero;
        tweener.To.Value = Vector3.One;
        return UIBuild.Tween(child, tweener, control, duration, delay);
    }

    /// <summary>An inactive element of class <typeparamref name="T"/> with a <see cref="UIAnimation"/>; the tweens are added by the caller, then <see cref="Animate"/>.</summary>
    protected static T NewElement<T>(string name)
        where T : UIBase
    {
        var element = new SceneObject(name, typeof(RectTransform));
        element.SetActive(false);
        return element.AddComponent<T>();
    }

    protected static UIAnimation Animate(UIBase element)
    {
        UIAnimation animation = element.SceneObject.AddComponent<UIAnimation>();
        animation.RefreshCache();
        return animation;
    }

    public abstract class Window<T> : UIWindow<T>
        where T : Window<T>
    {
        public override void Show(params object[] args)
        {
            base.Show(args);
            Journal.Add("show " + GetType().Name + (args.Length > 0 ? " " + args[0] : string.Empty));
        }

        public override void Hide()
        {
            base.Hide();
            Journal.Add("hide " + GetType().Name);
        }

        public override void RestoreShow() => Journal.Add("restore " + GetType().Name);
    }

    public sealed class PopA : Window<PopA>
    {
    }

    public sealed class PopB : Window<PopB>
    {
    }

    public sealed class PopC : Window<PopC>
    {
    }

    /// <summary>A window that keeps the back keys to itself.</summary>
    public sealed class Stubborn : Window<Stubborn>
    {
        public override void OnBackKey() => Journal.Add("refused");
    }

    /// <summary>An ad channel whose readiness the test sets and whose shows wait for the test to answer.</summary>
    protected sealed class FakeChannel : ADChannelBase<ADEditorLocationBanner, ADEditorLocationInterstitial, ADEditorLocationRewardedVideo>
    {
        public bool Ready;
        public int Shows;
        public Action<bool>? Pending;

        /// <summary>Initialised with the rewarded-video placements "Test" and "Revive", so keyed shows are routed.</summary>
        public FakeChannel() => Init(new ADSetting
        {
            RewardedVideoList =
            {
                new ADLocationParam { Key = "Test", IdList = { "t" } },
                new ADLocationParam { Key = "Revive", IdList = { "r" } },
            },
        });

        public override void Init(params object?[] args) => OnInit(args);

        public override bool IsRewardedVideoReady() => Ready;

        public override void ShowRewardedVideo(string key, Action<bool>? onDone)
        {
            Shows++;
            Pending = onDone;
        }

        public override bool IsRewardedVideoShowing() => Pending is not null;

        public void Answer(bool shown)
        {
            Action<bool>? pending = Pending;
            Pending = null;
            pending?.Invoke(shown);
        }
    }
}
