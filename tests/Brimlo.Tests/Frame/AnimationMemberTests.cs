/*
 * Checks how an entity turns one animation name into a bool, a trigger or a state on its animator.
 * The constructor builds a controller with the bool Run, the trigger Jump and the states Idle and
 * Dance, so a name can be tried against each kind. The tests call Play and then read both the
 * animator and the entity's record of the current name, which decides what the next Play clears.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;

namespace Quv.Frame.Tests;

public sealed class AnimationMemberTests : EngineTestBase
{
    private readonly EmptyEntity _entity;
    private readonly Animator _animator;

    public AnimationMemberTests()
    {
        Log.ConsoleEnabled = false;
        var clip = new AnimationClip { Name = "Dance", WrapMode = WrapMode.Loop };
        var idle = new AnimationClip { Name = "Idle", WrapMode = WrapMode.Loop };
        var controller = new AnimatorController
        {
            Name = "Actor",
            Parameters = new List<AnimatorControllerParameter>
            {
                new() { Name = "Run", Type = AnimatorControllerParameterType.Bool },
                new() { Name = "Jump", Type = AnimatorControllerParameterType.Trigger },
            },
            Layers = new List<AnimatorControllerLayer>
            {
                new()
                {
                    Name = "Base",
                    DefaultState = "Idle",
                    States = new List<AnimatorState> { new() { Name = "Idle", Clip = idle }, new() { Name = "Dance", Clip = clip } },
                },
            },
        };

        var root = new SceneObject("Actor");
        var body = new SceneObject("Body");
        // The animator sits on a child and the entity on the root, so the entity has to look below
        // its own object to find it.
        body.Transform.SetParent(root.Transform, false);
        _animator = body.AddComponent<Animator>();
        _animator.RuntimeAnimatorController = controller;
        _entity = root.AddComponent<EmptyEntity>();
    }

    [Fact]
    public void Play_SetsABool_OrATrigger_OrPlaysAState_ClearingThePreviousName()
    {
        Assert.Same(_animator, _entity.Animator);
        _entity.Play("Run");
        Assert.True(_animator.GetBool("Run"));

        _entity.Play("Jump");
        Assert.False(_animator.GetBool("Run"));
        Assert.Equal("Jump", _entity.CurrentAnimationClip);

        _entity.Play("Dance");
        // A zero-length update lets the requested state take effect without moving time.
        _animator.Update(0f);
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Dance"));

        // The name matches no parameter and no state, so the record keeps the last name that did.
        _entity.Play("Nothing");
        Assert.Equal("Dance", _entity.CurrentAnimationClip);
    }

    [Fact]
    public void PlaysWithinTheMinimumInterval_AreIgnored_TheSameBoolTwiceStaysOn()
    {
        _entity.Play("Run");
        // Playing a name clears the previous one; here both are the same, and the bool must not
        // end up off.
        _entity.Play("Run");
        Assert.True(_animator.GetBool("Run"));

        _entity.MinPlayAnimationInterval = 1f;
        _entity.Play("Jump");
        Assert.Equal("Run", _entity.CurrentAnimationClip);
        // 60 steps of 0.02 make 1.2 seconds, just past the minimum interval of 1.
        Host.Step(60, 0.02f);
        _entity.Play("Jump");
        Assert.Equal("Jump", _entity.CurrentAnimationClip);

        _entity.InitAnimatorParameters();
        Assert.False(_animator.GetBool("Run"));
    }
}
