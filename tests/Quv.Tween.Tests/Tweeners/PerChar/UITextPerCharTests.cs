/*
 * Plays per-character tweens on UI texts, where the effect handler changes the mesh during a
 * rebuild. Tests take the plain vertices first, start a tween, step frames of 1/16 second and
 * compare the rebuilt mesh with the plain one. Once a handler is bound, plain vertices can be read
 * only while it is disabled, which is what Suspended is for. Further tests drive the handler, the
 * order lists and the colour overlays directly.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Quv.Glentra;
using static Quv.Tween.Tests.Tweeners.PerChar.PerCharFixture;

namespace Quv.Tween.Tests.Tweeners.PerChar;

/// <summary>Per-character effects of a UI text: windows and progress, rebuilds at every sample, the handler's life.</summary>
public class UITextPerCharTests : TweenTestBase
{
    /// <summary>
    /// Smoothstep, the easing these tests expect inside a character's window: 0, 0.5 and 1 map to
    /// themselves, while 0.25 gives 0.15625.
    /// </summary>
    private static float DefaultCurve(float t) => (3f * t * t) - (2f * t * t * t);

    /// <summary>The x offset of each quad's first vertex from the plain mesh.</summary>
    private static float[] Offsets(Engine.UI.Text text, Vector3[] plain)
    {
        Vector3[] now = Positions(text);
        return Enumerable.Range(0, now.Length / 4).Select(q => now[4 * q].X - plain[4 * q].X).ToArray();
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 0f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(0.75f, 1f, 0.5f)]
    public void TwoQuads_RunOneAfterTheOther_WithTheDefaultCurve(float factor, float first, float second)
    {
        Engine.UI.Text text = Add<Engine.UI.Text>("ab");
        Vector3[] plain = Positions(text);
        Play<TweenPerCharPosition, Engine.UI.Text, Vector3>(text, Vector3.Zero, new Vector3(10f, 0f, 0f), 1f);
        // Two characters have windows 0 to 0.5 and 0.5 to 1. At factor 0.75, twelve frames, the
        // first is done and the second is at (0.75 - 0.5) / 0.5 = 0.5.
        StepFrames((int)(factor / Frame));

        float[] offsets = Offsets(text, plain);
        Assert.Equal(2, text.GetComponent<ZolmoPerCharEffectHandler>()!.Length);
        Assert.Equal(10f * DefaultCurve(first), offsets[0], 4);
        Assert.Equal(10f * DefaultCurve(second), offsets[1], 4);
    }

    [Fact]
    public void OneCharacter_HasProgressZero_AndFollowsTheWholeTimeline()
    {
        Engine.UI.Text text = Add<Engine.UI.Text>("a");
        Vector3[] plain = Positions(text);
        Play<TweenPerCharPosition, Engine.UI.Text, Vector3>(text, Vector3.Zero, new Vector3(10f, 0f, 0f), 1f);
        StepFrames(4);
        // A single character's window is the whole second, so four frames give progress 0.25 and
        // an offset of 1.5625. Its place in the order must come out as zero, although there is no
        // second character to divide by.
        Assert.Equal(10f * DefaultCurve(0.25f), Offsets(text, plain)[0], 4);
    }

    [Fact]
    public void ATextThatGrows_GetsNewWindowsAtTheNextRebuild()
    {
        Engine.UI.Text text = Add<Engine.UI.Text>("ab");
        TweenPerCharPosition tweener = Play<TweenPerCharPosition, Engine.UI.Text, Vector3>(text, Vector3.Zero, new Vector3(10f, 0f, 0f), 1f);
        StepFrames(4);
        Assert.Equal((2, 0.5f), (tweener.EffectData.Length, tweener.EffectData.RuntimeRangeValue));

        text.Value = "abcd";
        Vector3[] plain;
        // The tween is running, so the handler has to be off while the reference positions of the
        // new text are read.
        using (new Suspended(text))
        {
            plain = Positions(text);
        }

        StepFrames(4);
        Assert.Equal((4, 0.25f), (tweener.EffectData.Length, tweener.EffectData.RuntimeRangeValue));
        float[] offsets = Offsets(text, plain);
        // Eight frames are factor 0.5. With windows of 0.25 the first two characters have finished
        // and the last two have not begun.
        Assert.Equal(new[] { 10f, 10f, 0f, 0f }, offsets.Select(o => MathX.Round(o * 1000f) / 1000f));
    }

    [Fact]
    public void ADisabledHandler_LeavesTheText_AndAStoppedAnimationTakesItsHandlerAway()
    {
        Engine.UI.Text text = Add<Engine.UI.Text>("ab");
        Vector3[] plain = Positions(text);
        Play<TweenPerCharPosition, Engine.UI.Text, Vector3>(text, Vector3.Zero, new Vector3(10f, 0f, 0f), 0.5f);
        StepFrames(4);
        ZolmoPerCharEffectHandler handler = text.GetComponent<ZolmoPerCharEffectHandler>()!;
        Assert.NotEqual(plain, Positions(text));

        handler.Enabled = false;
        Assert.Equal(plain, Positions(text));
        // The current vertices are copied into a separate mesh so that ModifyMesh can be called
        // directly, outside a rebuild, and its result inspected on its own.
        var mesh = new UIMesh();
        text.Rebuild();
        for (int i = 0; i < text.Mesh.CurrentVertCount; i++)
        {
            mesh.AddVert(text.Mesh.VertexAt(i));
        }

        handler.ModifyMesh(mesh);
        Assert.Equal(plain[4], mesh.VertexAt(4).Position);
        handler.Enabled = true;

        // Ten frames in total are 0.625 seconds, past the 0.5 second duration, so the animation
        // has ended and its handler must be gone.
        StepFrames(6);
        Assert.Null(text.GetComponent<ZolmoPerCharEffectHandler>());
        Assert.Equal(plain, Positions(text));
    }

    [Fact]
    public void AReplayedPlayerAnimation_BindsAgainAfterItsStop()
    {
        Engine.UI.Text text = Add<Engine.UI.Text>("ab");
        Vector3[] plain = Positions(text);
        ZolmoPlayer player = text.SceneObject.AddComponent<ZolmoPlayer>();
        // The player's own animation is used here instead of a pooled one, so the test can still
        // hold and replay it after completion.
        player.Animation.Reset();
        var tweener = new TweenPerCharPosition();
        tweener.Reset();
        tweener.Target = text;
        tweener.SetFrom(Vector3.Zero).SetTo(new Vector3(10f, 0f, 0f));
        player.Animation.AddTweener(tweener);
        player.Animation.Duration = 0.5f;
        tweener.Duration = 0.5f;
        player.Animation.Play(0f, true);
        StepFrames(12);
        Assert.Equal(PlayState.Completed, player.Animation.State);
        Assert.Null(text.GetComponent<ZolmoPerCharEffectHandler>());

        // Completion removed the handler, so the second Play has to bind a new one. Four frames
        // are half of 0.5 seconds, the point where the first of two windows ends, hence the full
        // offset of 10.
        player.Animation.Play(0f, true);
        StepFrames(4);
        Assert.NotNull(text.GetComponent<ZolmoPerCharEffectHandler>());
        Assert.Equal(10f, Offsets(text, plain)[0], 4);
    }

    [Fact]
    public void SyncModifiers_SkipsInactiveTweenersAndOtherTexts()
    {
        Engine.UI.Text text = Add<Engine.UI.Text>("ab");
        Engine.UI.Text other = Add<Engine.UI.Text>("cd");
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        var mine = new TweenPerCharAlpha();
        var off = new TweenPerCharScale();
        var elsewhere = new TweenPerCharRotation();
        foreach (Tweener t in new Tweener[] { mine, off, elsewhere })
        {
            t.Reset();
            animation.AddTweener(t);
        }

        mine.Target = text;
        off.Target = text;
        off.Active = false;
        elsewhere.Target = other;
        ZolmoPerCharEffectHandler handler = text.SceneObject.AddComponent<ZolmoPerCharEffectHandler>();
        // The handler is added by hand and the animation is not played, so the list comes from
        // this call. One tweener drops out for being inactive and another for targeting a
        // different text.
        handler.SyncModifiers(animation);
        Assert.Equal(new ITextCharacterModifier[] { mine }, handler.Modifiers);
    }

    [Fact]
    public void RandomOrders_ArePermutations_AndTheSharedOneServesEveryUniformEffect()
    {
        // A fixed seed makes the shuffled orders repeat from run to run.
        EngineRandom.InitState(7);
        Engine.UI.Text text = Add<Engine.UI.Text>("abcdef");
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        var self = new TweenPerCharAlpha();
        var uniform = new TweenPerCharColor();
        self.Reset();
        uniform.Reset();
        self.Target = text;
        uniform.Target = text;
        self.EffectData.OrderMode = TextOrderMode.SelfRandom;
        uniform.EffectData.OrderMode = TextOrderMode.UniformRandom;
        animation.AddTweener(self);
        animation.AddTweener(uniform);
        animation.Play(0f, true);
        StepFrames(1);

        List<int> shared = text.GetComponent<ZolmoPerCharEffectHandler>()!.CharacterIndexList;
        Assert.Equal(Enumerable.Range(0, 6), shared.OrderBy(i => i));
        Assert.Equal(Enumerable.Range(0, 6), self.EffectData.CharacterIndexList.OrderBy(i => i));
        // Looks up the quad that was dealt entry 5. As the last of six entries it must get
        // progress 1, wherever the shuffle put it.
        int quad = shared.IndexOf(5);
        Assert.Equal((5, 1f), uniform.EffectData.GetIndexAndProgress(quad));
    }

    /// <summary>
    /// On white, multiplying gives 255 * 0.5 = 127.5, stored as 128, and 255 * 0.25 = 63.75, stored
    /// as 64. Adding stops at 255. Subtracting leaves 0.5 and 0.75, stored as 128 and 191.
    /// </summary>
    [Theory]
    [InlineData(ColorOverlayMode.Multiply, 128, 64)]
    [InlineData(ColorOverlayMode.Add, 255, 255)]
    [InlineData(ColorOverlayMode.Minus, 128, 191)]
    public void Overlays_CombineByChannel_WithHalfToEvenBytes(ColorOverlayMode mode, byte red, byte alpha)
    {
        Color32 result = PerCharEffect.Overlay(new Color32(255, 255, 255, 255), new Color(0.5f, 1f, 1f, 0.25f), mode);
        Assert.Equal((red, alpha), (result.R, result.A));
        Assert.Equal(new Color32(10, 20, 30, 128), PerCharEffect.WithAlpha(new Color32(10, 20, 30, 255), 0.5f));
    }

    /// <summary>Switches the text's handler off while the plain mesh is read, then on again.</summary>
    private readonly struct Suspended : System.IDisposable
    {
        private readonly ZolmoPerCharEffectHandler? _handler;

        public Suspended(Engine.UI.Text text)
        {
            // The handler is null when no effect is bound to the text; construction and disposal
            // then do nothing.
            _handler = text.GetComponent<ZolmoPerCharEffectHandler>();
            if (_handler != null)
            {
                _handler.Enabled = false;
            }
        }

        public void Dispose()
        {
            if (_handler != null)
            {
                _handler.Enabled = true;
            }
        }
    }
}
