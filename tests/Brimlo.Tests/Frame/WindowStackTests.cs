/*
 * Checks how UIController stacks windows, by comparing the show, hide and restore entries in the
 * journal and the current and last window. The constructor builds an inactive root with one child
 * per popup class, adds the controller and only then activates the tree. The journal is static on
 * UITestBase, so it is cleared before the build and again after it, which leaves a test with the
 * entries of its own calls.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Events;
using A = Quv.Frame.Tests.UITestBase.PopA;
using B = Quv.Frame.Tests.UITestBase.PopB;
using C = Quv.Frame.Tests.UITestBase.PopC;

namespace Quv.Frame.Tests;

public sealed class WindowStackTests : EngineTestBase
{
    private static List<string> Journal => UITestBase.Journal;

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
        Assert.Equal(new[] { "show PopA first", "hide PopA", "show PopB", "hide PopB", "show PopA" }, Journal);
        Assert.Same(_ui.GetWindow<A>(), _ui.Current);
        Assert.Same(_ui.GetWindow<B>(), _ui.Last);
        // Two explicit shows plus the one that uncovering A causes.
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void AWindowLeftShownUnderAnother_IsRestored_NotShownAgain()
    {
        _ui.Show<A>();
        // The false leaves A shown beneath B, so closing B restores A instead of showing it.
        _ui.Show<B>(false);
        _ui.Hide<B>();
        Assert.Equal(new[] { "show PopA", "show PopB", "hide PopB", "restore PopA" }, Journal);
    }

    [Fact]
    public void ShowingAWindowOnTheStack_ClosesTheOnesAbove_WithoutNewArguments()
    {
        _ui.Show<A>();
        _ui.Show<B>();
        _ui.Show<C>();
        Journal.Clear();
        _ui.Show<A>("again");
        // Closing C uncovers B, which is shown for a moment before it closes too. A's entry lacks
        // "again", because the new argument is dropped.
        Assert.Equal(new[] { "hide PopC", "show PopB", "hide PopB", "show PopA" }, Journal);
        Assert.Single(_ui.WindowStack);

        Journal.Clear();
        _ui.Show<A>("top");
        // C has already left the stack, so hiding it writes nothing.
        _ui.Hide(_ui.GetWindow<C>());
        Assert.Empty(Journal);
    }

    [Fact]
    public void ClosingTheLastWindow_KeepsItAsCurrent_AndUnknownClassesShowNothing()
    {
        _ui.Show<A>();
        _ui.Hide<A>();
        Assert.Same(_ui.GetWindow<A>(), _ui.Current);
        _ui.Show<UITestBase.Stubborn>();
        Assert.Empty(_ui.WindowStack);
    }
}
