/*
 * Plays per-character tweens on text-mesh texts and compares the mesh with positions read before
 * the tween began. With the default range every visible character gets an equal share of the
 * timeline, and its progress is eased inside that share. A frame is 1/16 second, so frame counts
 * translate directly into timeline factors. Later tests reach the effect handler on the text's
 * object, which exists while the animation runs.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Quv.Glentra;
using static Quv.Tween.Tests.Tweeners.PerChar.PerCharFixture;

namespace Quv.Tween.Tests.Tweeners.PerChar;

/// <summary>Per-character effects of a text-mesh text: the per-frame pass, the order lists and the visible count.</summary>
public class TextMeshPerCharTests : TweenTestBase
{
    /// <summary>
    /// Offsets are rounded to a thousandth so that whole arrays can be compared exactly in spite of
    /// float noise. Index 4 * q is the first vertex of quad q.
    /// </summary>
    private static float[] XOffsets(TextMeshText text, Vector3[] plain)
    {
        Vector3[] now = Positions(text);
        return Enumerable.Range(0, now.Length / 4).Select(q => MathX.Round((now[4 * q].X - plain[4 * q].X) * 1000f) / 1000f).ToArray();
    }

    [Fact]
    public void VisibleCharacters_RunInTurn_AndTheLastEndsWithTheTween()
    {
        TextMeshText text = Add<TextMeshText>("a b c d");
        Vector3[] plain = Positions(text);
        // Spaces produce no quads: four visible letters give 16 vertices and divide the second
        // into windows of 0.25.
        Assert.Equal(16, plain.Length);
        Play<TweenTextMeshPerCharPosition, TextMeshText, Vector3>(text, Vector3.Zero, new Vector3(10f, 0f, 0f), 1f);
        StepFrames(8);
        Assert.Equal(new[] { 10f, 10f, 0f, 0f }, XOffsets(text, plain));
        StepFrames(4);
        Assert.Equal(new[] { 10f, 10f, 10f, 0f }, XOffsets(text, plain));
        StepFrames(3);
        // Frame 15 is factor 0.9375. The last window starts at 0.75, so its progress is 0.1875 /
        // 0.25 = 0.75, which the default curve turns into 3 * 0.5625 - 2 * 0.421875 = 0.84375.
        Assert.Equal(10f * 0.84375f, XOffsets(text, plain)[3], 2);
    }

    [Fact]
    public void SelfRandom_ChangesTheCharacterTheOwnOrderNames_WithThePositionsProgress()
    {
        TextMeshText text = Add<TextMeshText>("abc");
        Vector3[] plain = Positions(text);
        TweenTextMeshPerCharPosition tweener = Zolmo.Create<TweenTextMeshPerCharPosition>();
        tweener.Target = text;
        tweener.SetFrom(Vector3.Zero).SetTo(new Vector3(10f, 0f, 0f));
        tweener.EffectData.OrderMode = TextOrderMode.SelfRandom;
        tweener.EffectData.RangeMode = TextRangeMode.Percent;
        // A range of zero makes a character jump from start to end value when its turn comes, so
        // the offsets show the order alone.
        tweener.EffectData.RangeValue = 0f;
        tweener.SetDuration(1f).Play();
        StepFrames(1);
        // The order is fixed by hand once the tween has run a frame. Entry 0 names the character
        // that goes first: character 2 has moved at factor 0.25, character 0 has followed at
        // 0.625, and character 1 is still waiting.
        tweener.EffectData.CharacterIndexList.Clear();
        tweener.EffectData.CharacterIndexList.AddRange(new[] { 2, 0, 1 });

        StepFrames(3);
        Assert.Equal(new[] { 0f, 0f, 10f }, XOffsets(text, plain));
        StepFrames(6);
        Assert.Equal(new[] { 10f, 0f, 10f }, XOffsets(text, plain));
    }

    [Fact]
    public void ColourAndPositionEffects_AreBothUploaded_AndAStopLeavesThePlainText()
    {
        TextMeshText text = Add<TextMeshText>("ab");
        Vector3[] plain = Positions(text);
        TweenAnimation animation = Zolmo.CreateTweenAnimation();
        var alpha = new TweenTextMeshPerCharAlpha();
        var move = new TweenTextMeshPerCharPosition();
        alpha.Ready(text, 1f, 0f);
        move.Ready(text, Vector3.Zero, new Vector3(0f, 4f, 0f));
        animation.AddTweener(alpha);
        animation.AddTweener(move);
        animation.Duration = 0.25f;
        alpha.Duration = 0.25f;
        move.Duration = 0.25f;
        animation.Play(0f, true);
        StepFrames(3);

        ZolmoTextMeshPerCharEffectHandler handler = text.GetComponent<ZolmoTextMeshPerCharEffectHandler>()!;
        Assert.Same(animation, handler.TweenAnimation);
        // Two letters split the 0.25 seconds into halves of two frames, so after three frames the
        // first letter has finished both effects: alpha 0 and a rise of 4.
        Assert.Equal(0, text.Mesh.VertexAt(0).Color.A);
        Assert.Equal(plain[0].Y + 4f, text.Mesh.VertexAt(0).Position.Y, 3);

        StepFrames(2);
        Assert.Null(text.GetComponent<ZolmoTextMeshPerCharEffectHandler>());
        Assert.Equal(plain, Positions(text));
        Assert.Equal(255, text.Mesh.VertexAt(0).Color.A);
    }

    [Fact]
    public void AChangedVisibleCount_RebuildsTheWindowAndTheOrders()
    {
        TextMeshText text = Add<TextMeshText>("ab");
        TweenTextMeshPerCharRotation tweener = Play<TweenTextMeshPerCharRotation, TextMeshText, Vector3>(text, Vector3.Zero, new Vector3(0f, 0f, 90f), 1f);
        tweener.EffectData.OrderMode = TextOrderMode.UniformRandom;
        StepFrames(2);
        Assert.Equal(2, tweener.EffectData.Length);

        text.Text = "abcde";
        StepFrames(1);
        ZolmoTextMeshPerCharEffectHandler handler = text.GetComponent<ZolmoTextMeshPerCharEffectHandler>()!;
        // Five characters shrink the window to 1 / 5 = 0.2, and the shared order must again hold
        // each index from 0 to 4 once.
        Assert.Equal((5, 5, 0.2f), (tweener.EffectData.Length, handler.Length, tweener.EffectData.RuntimeRangeValue));
        Assert.Equal(Enumerable.Range(0, 5), handler.CharacterIndexList.OrderBy(i => i));
    }
}
