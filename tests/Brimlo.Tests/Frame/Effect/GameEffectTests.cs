/*
 * Builds effect bundles in code, plays them and checks what their entries do and when. Build fills
 * the entry lists of an inactive GameEffect and then activates it, which puts targets into their
 * starting state and gathers the entries. Play then runs each entry after its delay and calls back
 * once the bundle has ended, so tests step the host by Frame and compare counters, switched
 * objects, spawned particles and the bundle's Duration. Controller and Spark supply the animator
 * states and particle templates that the entries point at.
 */
using System.Collections.Generic;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Quv.Game.Tests;
using Quv.Glentra;
using Quv.Media.Audio;
using Quv.Particle;

namespace Quv.Frame.Tests;

/// <summary>Effect bundles over scripted frames: delays in the entity's own time, durations of every entry kind, one play at a time.</summary>
public sealed class GameEffectTests : GameTestBase
{
    private const float Frame = 0.02f;

    /// <summary>A player-like entity whose effects show on its model.</summary>
    private sealed class Body : GameEntity, IGameEffectTarget
    {
        public GameEntity? Model;

        public GameEntity? EffectEntity => Model;
    }

    [Fact]
    public void AnEmptyBundle_LastsNothing_AndCompletesOnTheNextFrame()
    {
        GameEffect effect = Build(static _ => { });
        int done = 0;

        effect.Play(() => done++);

        Assert.Equal(0f, effect.Duration);
        // Even with nothing to wait for, the callback does not run inside Play; the bundle counts
        // as playing until a frame has passed.
        Assert.Equal((0, GameEffectState.Playing), (done, effect.EffectState));
        Host.Step(Frame);
        Assert.Equal((1, GameEffectState.None), (done, effect.EffectState));
    }

    [Fact]
    public void EntriesWaitTheirDelayInTheEntitysOwnTime_AndASecondPlayIsIgnored()
    {
        var door = new SceneObject("Door");
        var log = new List<string>();
        GameEffect effect = Build(e =>
        {
            e.ActiveList.Add(new GameEffectActive { Target = door, Active = true, Delay = 0.5f });
            var callback = new GameEffectCallback { Delay = 0.2f };
            callback.Event.AddListener(() => log.Add("called"));
            e.CallbackList.Add(callback);
        });
        // At half speed the delays of 0.2 and 0.5 take 0.4 s and 1 s of host time, while Duration
        // stays in the entity's own time and still reads 0.5.
        effect.SelfScale = 0.5f;

        // Activation put the door into the state opposite to the one the entry gives it.
        Assert.False(door.ActiveSelf);
        Assert.Equal(0.5f, effect.Duration);

        int first = 0;
        int second = 0;
        effect.Play(() => first++);
        effect.Play(() => second++);

        int framesToOpen = Host.StepUntil(() => door.ActiveSelf, 200, Frame);
        // One second is 50 frames of 0.02 s; the range allows from one frame early to three late.
        Assert.InRange(framesToOpen * Frame, 0.98f, 1.06f);
        // The callback was due at 0.4 s, so it has run once by the time the door opens.
        Assert.Single(log);

        Host.Step(60, Frame);
        // The second Play came while the first was running, so its callback is dropped and not
        // kept for later.
        Assert.Equal((1, 0, GameEffectState.None), (first, second, effect.EffectState));

        // Activating the bundle again prepares it again: the door goes back to closed and the same
        // entries can be played once more.
        effect.SceneObject.SetActive(false);
        effect.SceneObject.SetActive(true);
        Assert.False(door.ActiveSelf);
        effect.Play(() => second++);
        Host.Step(80, Frame);
        Assert.Equal((1, 1), (first, second));
        Assert.True(door.ActiveSelf);
        // One call for each play that ran, so activating twice did not gather the callback entry
        // twice.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void TheDurationIsTheLongestEntry_OfEveryKind()
    {
        // 33075 samples at 44100 per second make 0.75 s.
        AudioClip clip = AudioClip.Create("Chime", 44100 * 3 / 4, 1, 44100);
        var dance = new AnimationClip { Name = "Dance" };
        // The clip holds nothing but this event, so its time is what gives the clip its length of
        // 1.25 s.
        dance.AddEvent(new AnimationEvent(1.25f, "End"));
        Animator animator = new SceneObject("Actor").AddComponent<Animator>();
        animator.RuntimeAnimatorController = Controller(dance);
        ZolmoPlayer tween = new SceneObject("Tween").AddComponent<ZolmoPlayer>();
        tween.Animation.Duration = 0.4f;
        tween.Animation.Delay = 0.1f;
        GameEffect inner = Build(e => e.VibrationList.Add(new GameEffectVibration { Delay = 0.3f }));

        Assert.Equal(0.75f + 0.5f, Build(e => e.AudioList.Add(new GameEffectAudio { Clip = clip, Delay = 0.5f })).Duration, 3);
        Assert.Equal(1.25f + 0.1f, Build(e => e.AnimatorList.Add(new GameEffectAnimator { Animator = animator, Clip = "Dance", Delay = 0.1f })).Duration, 3);
        // A clip name the animator does not know adds no time, leaving the delay alone.
        Assert.Equal(0.2f, Build(e => e.AnimatorList.Add(new GameEffectAnimator { Animator = animator, Clip = "Nothing", Delay = 0.2f })).Duration, 3);
        // The tween counts with its own delay, 0.1 + 0.4 = 0.5, before the entry's 0.2 is added.
        Assert.Equal(0.5f + 0.2f, Build(e => e.TweenPlayerList.Add(new GameEffectTweenPlayer { Tween = tween, Delay = 0.2f })).Duration, 3);
        // The longer of the two systems decides. Their particle lifetime of 0.1 s is not added.
        Assert.Equal(0.5f + 0.25f, Build(e => e.FxList.Add(new GameEffectFx { FxList = new List<SceneObject> { Spark(0.3f), Spark(0.5f) }, Delay = 0.25f })).Duration, 3);
        Assert.Equal(0.3f + 1f, Build(e => e.SubEffectList.Add(new GameEffectSubEffect { Effect = inner, Delay = 1f })).Duration, 3);
        // Without a clip the entry lasts as long as its delay.
        Assert.Equal(0.6f, Build(e => e.AudioList.Add(new GameEffectAudio { Delay = 0.6f })).Duration, 3);
        // Entries run side by side, so the result is the larger of 2 and 1, not their sum.
        Assert.Equal(2f, Build(e =>
        {
            e.VibrationList.Add(new GameEffectVibration { Delay = 2f });
            e.ActiveList.Add(new GameEffectActive { Delay = 1f });
        }).Duration, 3);
    }

    [Fact]
    public void ANestedBundle_CountsItsOwnEntries_WhicheverIsCreatedFirst()
    {
        var later = new SceneObject("Later");
        // Stays inactive while the outer bundle is built, so the inner one has not been activated
        // when its duration is first asked for.
        later.SetActive(false);
        GameEffect inner = later.AddComponent<GameEffect>();
        inner.CallbackList.Add(new GameEffectCallback { Delay = 0.4f });

        GameEffect outer = Build(e => e.SubEffectList.Add(new GameEffectSubEffect { Effect = inner, Delay = 0.1f }));
        // 0.4 s of the inner callback plus the 0.1 s delay of the entry that holds it.
        Assert.Equal(0.5f, outer.Duration, 3);

        later.SetActive(true);
        Assert.Equal(0.4f, inner.Duration, 3);
        // The inner bundle is activated after the outer one has already measured it; one entry
        // shows that it was not gathered a second time.
        Assert.Single(inner.RuntimeEffectList);
    }

    [Fact]
    public void ACopyOfABundle_GathersItsOwnEntriesOnce()
    {
        SceneObject template = Template.Create("Bundle", static root =>
        {
            GameEffect bundle = root.AddComponent<GameEffect>();
            bundle.CallbackList.Add(new GameEffectCallback { Delay = 0.5f });
            bundle.VibrationList.Add(new GameEffectVibration());
        });

        // A copy of a bundle already in play carries that bundle's gathered list along.
        GameEffect live = EngineObject.Instantiate(template).GetComponent<GameEffect>()!;
        GameEffect copy = EngineObject.Instantiate(live.SceneObject).GetComponent<GameEffect>()!;

        // Had the copy added its entries to the list it was copied with, there would be four.
        Assert.Equal(2, copy.RuntimeEffectList.Count);
        Assert.Equal(0.5f, copy.Duration);
        Assert.NotSame(live.CallbackList[0], copy.CallbackList[0]);
        // The vibration without delay comes before the callback at 0.5, though the callback was
        // added first, and both belong to the copy.
        Assert.Equal(new GameEffectBase[] { copy.VibrationList[0], copy.CallbackList[0] }, copy.RuntimeEffectList);
    }

    [Fact]
    public void PlayingRunsEachKindsReaction()
    {
        // The sound effect group has to exist before the audio entry plays, as the agent is looked
        // up in it below.
        AddAudioGroups();
        AudioClip clip = AudioClip.Create("Chime", 4410, 1, 44100);
        var dance = new AnimationClip { Name = "Dance" };
        var idle = new AnimationClip { Name = "Idle" };
        var actor = new SceneObject("Actor");
        Animator animator = actor.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Controller(idle, dance);
        // Sits on the same object as the animator, which lets the test read the played clip from
        // the entity's CurrentAnimationClip.
        EmptyEntity owner = actor.AddComponent<EmptyEntity>();
        ZolmoPlayer tween = new SceneObject("Tween").AddComponent<ZolmoPlayer>();
        tween.Animation.Duration = 1f;
        var switched = new SceneObject("Switched");
        EmptyEntity script = switched.AddComponent<EmptyEntity>();
        int subPlayed = 0;
        GameEffect inner = Build(e =>
        {
            var call = new GameEffectCallback();
            call.Event.AddListener(() => subPlayed++);
            e.CallbackList.Add(call);
        });

        GameEffect effect = Build(e =>
        {
            e.AnimatorList.Add(new GameEffectAnimator { Animator = animator, Default = "Idle", Clip = "Dance" });
            e.AudioList.Add(new GameEffectAudio { Clip = clip });
            e.TweenPlayerList.Add(new GameEffectTweenPlayer { Tween = tween });
            e.ActiveList.Add(new GameEffectActive { Target = script, Active = false });
            e.SubEffectList.Add(new GameEffectSubEffect { Effect = inner });
            e.VibrationList.Add(new GameEffectVibration());
        });
        // Activation alone starts the Default clip, before any Play.
        Assert.Equal("Idle", owner.CurrentAnimationClip);
        // The entry will switch the script off, so activation leaves it on. As the target is a
        // component, its Enabled flag is what changes.
        Assert.True(script.Enabled);

        effect.Play();

        // No frame is stepped between Play and these checks: entries without a delay run inside
        // the call, the nested bundle's included.
        Assert.Equal("Dance", owner.CurrentAnimationClip);
        AudioAgent agent = Audio.GetAudioAgent(AudioGroupType.SE);
        Assert.Same(clip, agent.AudioSource!.Clip);
        Assert.True(agent.IsPlaying);
        Assert.True(tween.Animation.IsPlaying);
        Assert.False(script.Enabled);
        Assert.Equal(1, subPlayed);
    }

    [Fact]
    public void ParticleEntries_SpawnOnTheirParty_OnAModelWhenTheEntityHasOne_AndNothingWithoutAParty()
    {
        SceneObject spark = Spark(0.3f);
        var bodyObject = new SceneObject("Body");
        Body body = bodyObject.AddComponent<Body>();
        var modelObject = new SceneObject("Model");
        modelObject.Transform.SetParent(bodyObject.Transform, false);
        body.Model = modelObject.AddComponent<EmptyEntity>();

        GameEffect toOther = Build(e => e.FxList.Add(new GameEffectFx { Target = GameEffectTargetMode.Other, FxList = new List<SceneObject> { spark } }));
        toOther.Play();
        Assert.Empty(toOther.GetComponentsInChildren<ParticleSpawner>());
        // 0.6 s let the first play of 0.3 s end; a Play during it would be ignored.
        Host.Step(30, Frame);

        // Once the other party is known the spark appears under its model, because Body hands out
        // Model as its effect entity.
        toOther.OtherTarget = body;
        toOther.Init();
        toOther.Play();
        ParticleSpawner spawned = Assert.Single(modelObject.GetComponentsInChildren<ParticleSpawner>());
        Assert.Same(modelObject.Transform, spawned.Transform.Parent);

        GameEffect all = Build(e => e.FxList.Add(new GameEffectFx { FxList = new List<SceneObject> { spark, Spark(0.2f) } }));
        all.Play();
        Assert.Equal(2, all.GetComponentsInChildren<ParticleSpawner>().Length);

        GameEffect one = Build(e => e.FxList.Add(new GameEffectFx { Rand = true, FxList = new List<SceneObject> { spark, Spark(0.2f) } }));
        one.Play();
        // With Rand set one system out of the list is spawned, where the bundle above spawned
        // both.
        Assert.Single(one.GetComponentsInChildren<ParticleSpawner>());
    }

    [Fact]
    public void AnItemEntry_SwitchesWhetherTheItemTakesEffect()
    {
        ItemBase item = new SceneObject("Item").AddComponent<ItemBase>();
        item.Active = true;
        var off = new GameEffectItem { Target = item, Operate = GameEffectItemOperateMode.Disable, Delay = 0.1f };
        Assert.Equal(0.1f, off.GetDuration());

        // Played directly, without a bundle, to show that the entry waits for its own delay: the
        // item is still active right after the call.
        off.Play(item, null);
        Assert.True(item.Active);
        // Six frames are 0.12 s, just past the delay of 0.1 s.
        Host.Step(6, Frame);
        Assert.False(item.Active);

        // Without an Operate value the entry switches the item on, and without a delay it does so
        // at once.
        new GameEffectItem { Target = item }.Play(item, null);
        Assert.True(item.Active);
        // An entry without a target must get through Play without throwing.
        new GameEffectItem().Play(item, null);
    }

    private static GameEffect Build(System.Action<GameEffect> fill)
    {
        var root = new SceneObject("Effect");
        // Activation is what gathers the entries, so the lists have to be filled while the object
        // is still inactive; entries added later would miss it.
        root.SetActive(false);
        GameEffect effect = root.AddComponent<GameEffect>();
        fill(effect);
        root.SetActive(true);
        return effect;
    }

    /// <summary>
    /// Each state bears its clip's name, which is how an entry's Clip or Default finds it. The
    /// first clip is the default state, so at least one has to be passed.
    /// </summary>
    private static AnimatorController Controller(params AnimationClip[] clips)
    {
        var states = new List<AnimatorState>();
        foreach (AnimationClip clip in clips)
        {
            states.Add(new AnimatorState { Name = clip.Name, Clip = clip });
        }

        return new AnimatorController
        {
            Name = "Actor",
            Layers = new List<AnimatorControllerLayer> { new() { Name = "Base", DefaultState = clips[0].Name, States = states } },
        };
    }

    private static SceneObject Spark(float seconds) => Template.Create("Spark", root =>
    {
        ParticleSystem system = root.AddComponent<ParticleSystem>();
        system.Main.Duration = seconds;
        // A looping system would have no end, and the tests need one that lasts the given seconds.
        system.Main.Loop = false;
        system.Main.StartLifetime = 0.1f;
    });
}
