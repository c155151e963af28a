using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Events;

namespace Quv.Frame.Tests;

public sealed class WindowStackTests : EngineTestBase
{
    private static readonly List<string> Journal = new();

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

    public sealed class A : Window<A>
    {
    }

    public sealed class B : Window<B>
    {
    }

    public sealed class C : Window<C>
    {
    }

    private readonly UIController _ui;

    public WindowStackTests()
    {
        Log.ConsoleEnabled = false;
        Journal.Clear();
        var root = new SceneObject("UIRoot");
        root.SetActive(false);
        foreach (System.Type type in new[] { typeof(A), typeof(B), typeof(C) })
        {
            var window = new SceneObject(type.Name);
            window.Transform.SetParent(root.Transform, false);
            window.AddComponent(type);
        }

        _ui = root.AddComponent<UIController>();
        root.SetActive(true);
        Journal.Clear();
    }

    [Fact]
    public void ShowingOverAWindow_HidesIt_ClosingUncoversItWithAFreshShow()
    {
        var shown = new List<object>();
        UEvent.Listen<UIEvent>(UIEvent.ShowWindow, args => shown.Add(args[0]));
        _ui.Show<A>("first");
        _ui.Show<B>();
        Assert.Same(_ui.GetWindow<B>(), _ui.Current);
        Assert.Same(_ui.GetWindow<A>(), _ui.Last);

        _ui.Hide<B>();
        Assert.Equal(new[] { "show A first", "hide A", "show B", "hide B", "show A" }, Journal);
        Assert.Same(_ui.GetWindow<A>(), _ui.Current);
        Assert.Same(_ui.GetWindow<B>(), _ui.Last);
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void AWindowLeftShownUnderAnother_IsRestored_NotShownAgain()
    {
        _ui.Show<A>();
        _ui.Show<B>(false);
        _ui.Hide<B>();
        Assert.Equal(new[] { "show A", "show B", "hide B", "restore A" }, Journal);
    }

    [Fact]
    public void ShowingAWindowOnTheStack_ClosesTheOnesAbove_WithoutNewArguments()
    {
        _ui.Show<A>();
        _ui.Show<B>();
        _ui.Show<C>();
        Journal.Clear();
        _ui.Show<A>("again");
        Assert.Equal(new[] { "hide C", "show B", "hide B", "show A" }, Journal);
        Assert.Single(_ui.WindowStack);

        Journal.Clear();
        _ui.Show<A>("top");
        _ui.Hide(_ui.GetWindow<C>());
        Assert.Empty(Journal);
    }

    [Fact]
    public void ClosingTheLastWindow_KeepsItAsCurrent_AndUnknownClassesShowNothing()
    {
        _ui.Show<A>();
        _ui.Hide<A>();
        Assert.Same(_ui.GetWindow<A>(), _ui.Current);
        _ui.Show<UILoading>();
        Assert.Empty(_ui.WindowStack);
    }
}
