/*
 * Checks the text tweeners on the plain UI text and on the text-mesh text, which differ in
 * rounding and in property names. UIText and MeshText create the targets. Tests about a single
 * value prepare a tweener with Ready and call Sample or set Value directly; tests about starting,
 * stopping and pooling go through the builders and StepFrames. At four frames per 0.25 s, one
 * frame is a quarter of the way.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Glentra;
using RT = Engine.UI.RectTransform;

namespace Quv.Tween.Tests.Tweeners.Text;

/// <summary>Text tweeners of both text kinds: alpha, sizes, counting numbers, typewriters and content.</summary>
public class TextTweenerTests : TweenTestBase
{
    private static Engine.UI.Text UIText(string value = "")
    {
        var text = new SceneObject("Text", typeof(RT)).AddComponent<Engine.UI.Text>();
        text.Value = value;
        return text;
    }

    private static TextMeshText MeshText(string value = "")
    {
        var text = new SceneObject("Mesh", typeof(RT)).AddComponent<TextMeshText>();
        text.Text = value;
        return text;
    }

    [Fact]
    public void Alpha_OnARedText_ReplacesOnlyAlpha()
    {
        Engine.UI.Text ui = UIText();
        ui.Color = new Color(1f, 0f, 0f, 1f);
        TextMeshText mesh = MeshText();
        mesh.Color = new Color(1f, 0f, 0f, 1f);
        ui.TweenAlpha(0f, 1f, 0.25f);
        mesh.TweenAlpha(0f, 1f, 0.25f);
        StepFrames(2);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), ui.Color);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), mesh.Color);
    }

    [Theory]
    [InlineData(0.5f, 10, 10.5f)]
    [InlineData(0.75f, 11, 10.75f)]
    public void FontSizes_UiRoundsHalfToEven_TextMeshKeepsTheFraction(float factor, int uiSize, float meshSize)
    {
        Engine.UI.Text ui = UIText();
        TextMeshText mesh = MeshText();
        new TweenTextFontSize().Ready(ui, 10, 11).Sample(factor);
        new TweenTextMeshTextFontSize().Ready(mesh, 10f, 11f).Sample(factor);
        Assert.Equal((uiSize, meshSize), (ui.FontSize, mesh.FontSize));
    }

    [Fact]
    public void Spacings_OfTheTextMeshText()
    {
        TextMeshText mesh = MeshText("a b");
        mesh.TweenCharacterSpacing(0f, 4f, 0.25f);
        mesh.TweenWordSpacing(0f, 8f, 0.25f);
        ZolmoTextMesh.LineSpacing(mesh, 0f, 12f, 0.25f);
        mesh.TweenParagraphSpacing(0f, 16f, 0.25f);
        Engine.UI.Text ui = UIText();
        ui.TweenLineSpacing(1f, 2f, 0.25f);
        StepFrames(2);
        Assert.Equal((2f, 4f, 6f, 8f, 1.5f), (mesh.CharacterSpacing, mesh.WordSpacing, mesh.LineSpacing, mesh.ParagraphSpacing, ui.LineSpacing));
    }

    [Fact]
    public void FormatNumber_CountsFromZero_AndAPooledTweenerStartsFromZeroAgain()
    {
        TextMeshText first = MeshText();
        TweenTextMeshTextFormatNumber tweener = ZolmoTextMesh.FormatNumber(first, "{0:F2}", 10f, 0.25f);
        Assert.Equal(0f, tweener.From.Value);
        StepFrames(1);
        Assert.Equal("2.50", first.Text);
        // Three frames would reach the end; the fourth lets the finished tweener go back to the
        // pool, from which the next builder takes it.
        StepFrames(4);
        Assert.Equal("10.00", first.Text);

        TextMeshText second = MeshText();
        TweenTextMeshTextFormatNumber again = second.TweenFormatNumber("{0:F2}", 5f, 0.25f);
        // The same instance comes back after counting to 10, so a start of 0 shows that nothing of
        // the earlier run is left. One frame towards 5 then gives 1.25.
        Assert.Same(tweener, again);
        Assert.Equal(0f, again.From.Value);
        StepFrames(1);
        Assert.Equal("1.25", second.Text);
        StepFrames(4);
        Assert.Equal("5.00", second.Text);
    }

    [Fact]
    public void FormatNumber_UsesTheInvariantCulture_UnlessOneIsSet()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma. With it as the current culture, the point in "2.5
            // pts" can only come from the invariant culture, and the comma appears once the
            // culture is set on the tweener itself.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Engine.UI.Text ui = UIText();
            var tweener = new TweenTextFormatNumber().Ready(ui, 0f, 5f);
            tweener.SetFormat("{0:F1} pts");
            tweener.Sample(0.5f);
            Assert.Equal("2.5 pts", ui.Value);
            tweener.SetCulture(new CultureInfo("de-DE")).Sample(0.5f);
            Assert.Equal("2,5 pts", ui.Value);
            tweener.Reset();
            Assert.Equal(("{0:F2}", null, 0f), (tweener.Format, tweener.Culture, tweener.Value));
        }
        finally
        {
            // The current culture outlives the test body, so it is restored even when an assertion
            // throws.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(1.3f, "abcd", 1f)]
    [InlineData(-0.2f, "", 0f)]
    [InlineData(0.5f, "ab", 0.5f)]
    public void Typer_ClampsItsValue(float value, string shown, float stored)
    {
        Engine.UI.Text ui = UIText("abcd");
        var typer = new TweenTextTyper().Ready(ui, 0f, 1f);
        typer.Value = value;
        Assert.Equal((shown, stored), (ui.Value, typer.Value));
    }

    [Fact]
    public void Typer_WithRichText_CountsVisibleCharacters()
    {
        TextMeshText mesh = MeshText("a<b>bc</b>");
        var typer = new TweenTextMeshTextTyper().Ready(mesh, 0f, 1f);
        // Only a, b and c count: half of three is 1.5, cut down to one character. Counting the
        // tags as well would make ten characters and show five of them.
        typer.Value = 0.5f;
        Assert.Equal("a", mesh.Text);
    }

    [Fact]
    public void Typer_RevealsTheTextItFindsAtThePlay_AndLeavesItWholeWhenStopped()
    {
        Engine.UI.Text ui = UIText("abcd");
        TweenTextTyper typer = ui.TweenTextTyper(1f, 0.25f);
        Assert.Equal(0f, typer.From.Value);
        StepFrames(1);
        Assert.Equal("a", ui.Value);
        StepFrames(1);
        Assert.Equal("ab", ui.Value);
        // Stopping half way must not leave "ab" behind; the full text is put back. The extra frame
        // also lets the tweener return to the pool for the next builder call.
        typer.Stop();
        StepFrames(1);
        Assert.Equal("abcd", ui.Value);

        Engine.UI.Text other = UIText("wxyz");
        // The reused tweener has to pick up "wxyz" from its new target and not keep "abcd" from
        // the last one.
        Assert.Same(typer, other.TweenTextTyper(1f, 0.25f));
        StepFrames(2);
        Assert.Equal("wx", other.Value);
    }

    [Fact]
    public void TextContent_TakesTheRichTextSwitchFromTheTarget()
    {
        Engine.UI.Text ui = UIText("old");
        ui.SupportRichText = true;
        // The argument holds only until the tween begins to play; by the first frame the target's
        // own SupportRichText has replaced it.
        TweenTextContent content = ui.TweenTextContent("<b>new</b>", 0.25f, richText: false);
        Assert.False(content.RichText);
        StepFrames(1);
        Assert.True(content.RichText);
        StepFrames(4);
        Assert.Equal("<b>new</b>", ui.Value);

        TextMeshText mesh = MeshText("ab");
        mesh.RichText = false;
        ZolmoTextMesh.TextContent(mesh, "ab", "WXYZ", 0.25f);
        StepFrames(2);
        // Half of the four new characters, WX, stand in front of half of the two old ones, which
        // is the first, a.
        Assert.Equal("WXa", mesh.Text);
    }
}
