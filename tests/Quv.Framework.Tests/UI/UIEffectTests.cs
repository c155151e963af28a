/*
 * Checks the mesh and text effects of the UI. Gradient and bold tests send a triangle stream
 * through Run and compare the vertices that come back, six to a character or quad; spacing tests
 * modify a quad mesh with four vertices to a quad. The typewriter tests use the engine instead:
 * Writer builds an inactive object, the test sets it up and activates it, and each Host.Step moves
 * the text on. The last test covers the swap to the grey material and back.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Quv.UI;

namespace Quv.Framework.Tests.UI;

public sealed class UIEffectTests : EngineTestBase
{
    /// <summary>
    /// Its channels match neither end of the gradient nor the middle, so a vertex an effect left
    /// alone is easy to tell.
    /// </summary>
    private static readonly Color32 Grey = new(100, 100, 100, 200);

    public UIEffectTests()
    {
        Log.ConsoleEnabled = false;
        Time.MaximumDeltaTime = 2f;
    }

    [Fact]
    public void Gradient_VerticalOverride_OnOneQuad()
    {
        UIGradient gradient = Effect<UIGradient>();
        gradient.UseGraphicAlpha = false;
        List<UIVertex> stream = Run(gradient, Stream(6, Grey));
        // Six vertices are the two triangles of one quad. Vertices 0, 1 and 5 take the start
        // colour, and 2, 3 and 4 the end colour.
        Assert.Equal(new[] { "W", "W", "B", "B", "B", "W" }, Names(stream));
    }

    [Fact]
    public void Gradient_WithTheGraphicsAlpha_AndATrailingGroupLeftAlone()
    {
        UIGradient gradient = Effect<UIGradient>();
        // Nine vertices hold one full group of six. The other three make no quad and must come out
        // unchanged.
        List<UIVertex> stream = Run(gradient, Stream(9, new Color32(10, 10, 10, 128)));
        Assert.All(stream.GetRange(0, 6), v => Assert.Equal(128, v.Color.A));
        Assert.All(stream.GetRange(6, 3), v => Assert.Equal(new Color32(10, 10, 10, 128), v.Color));
    }

    /// <summary>
    /// Vertices 0 and 5 share a corner, as do 2 and 3, so they match in each row. The bank types
    /// give two opposite corners the end colours and the other two the colour halfway.
    /// </summary>
    [Theory]
    [InlineData(UIGradient.GradientType.Horizontal, "BWWWBB")]
    [InlineData(UIGradient.GradientType.LeftBank, "WMBBMW")]
    [InlineData(UIGradient.GradientType.RightBank, "MWMMBM")]
    public void Gradient_Types(UIGradient.GradientType type, string expected)
    {
        UIGradient gradient = Effect<UIGradient>();
        gradient.Type = type;
        gradient.UseGraphicAlpha = false;
        Assert.Equal(expected, string.Concat(Names(Run(gradient, Stream(6, Grey)))));
    }

    /// <summary>
    /// Red 100 meets 255 at the first vertex and 0 at the third. Minus gives -155, held at 0, and
    /// 100; Additive gives 355, held at 255, and 100; Multiply gives 100 x 1 and 100 x 0.
    /// </summary>
    [Theory]
    [InlineData(UIGradient.ColorBlendMode.Minus, 0, 100)]
    [InlineData(UIGradient.ColorBlendMode.Additive, 255, 100)]
    [InlineData(UIGradient.ColorBlendMode.Multiply, 100, 0)]
    public void Gradient_BlendModes_ClampEachChannel(UIGradient.ColorBlendMode mode, byte startCorner, byte endCorner)
    {
        UIGradient gradient = Effect<UIGradient>();
        gradient.BlendMode = mode;
        gradient.UseGraphicAlpha = false;
        List<UIVertex> stream = Run(gradient, Stream(6, Grey));
        Assert.Equal(startCorner, stream[0].Color.R);
        Assert.Equal(endCorner, stream[2].Color.R);
    }

    [Fact]
    public void Bold_WithoutMarkup_DoublesTheStreamPerPass()
    {
        TextBold bold = Effect<TextBold>();
        Assert.Equal(12, Run(bold, Stream(12, Grey)).Count);
        bold.Strength = 2;
        bold.Alpha = 0.5f;
        List<UIVertex> stream = Run(bold, Stream(12, Grey));
        // Each pass appends a copy of the whole stream: 12 becomes 24, then 48. Indexes 0, 12, 24
        // and 36 below are the first vertices of the four copies.
        Assert.Equal(48, stream.Count);

        // Text colour white: a vertex recoloured twice has alpha 0.5 x (255 x 200 div 255) = 100, then 0.5 x 100 = 50;
        // the second pass recolours the first pass's copies once, and its own copies keep what they copied.
        Assert.Equal(new Color32(255, 255, 255, 50), stream[0].Color);
        Assert.Equal(new Color32(255, 255, 255, 100), stream[12].Color);
        Assert.Equal(new Color32(255, 255, 255, 100), stream[24].Color);
        Assert.Equal(Grey, stream[36].Color);
    }

    [Fact]
    public void Bold_WithMarkup_CoversOnlyTheMarkedCharacters()
    {
        TextBold bold = Effect<TextBold>();
        Text label = bold.GetComponent<Text>()!;
        // The tags are taken out of the label's text and remembered by the effect, so the mesh has
        // quads for the four visible characters alone.
        bold.SetText("a<b>bc</b>d");
        Assert.Equal("abcd", label.Value);
        Assert.Equal("a<b>bc</b>d", bold.RichText);
        bold.Strength = 1;
        bold.Alpha = 1f;
        List<UIVertex> stream = Run(bold, Stream(24, Grey));
        // The marked b and c are vertices 6 to 17. Those 12 are copied to the end, 24 + 12 = 36;
        // the originals turn white and keep alpha 200, as the bold alpha is 1.
        Assert.Equal(36, stream.Count);
        for (int p = 0; p < 24; p++)
        {
            Assert.Equal(p is >= 6 and < 18 ? new Color32(255, 255, 255, 200) : Grey, stream[p].Color);
        }

        Assert.All(stream.GetRange(24, 12), v => Assert.Equal(Grey, v.Color));
    }

    /// <summary>
    /// Two characters at spacing 2 widen a line by 2. Left alignment moves b by 2, right alignment
    /// moves a by -2, and centring splits the shift into -1 and 1.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 2f)]
    [InlineData(TextAnchor.MiddleCenter, -1f, 1f)]
    [InlineData(TextAnchor.LowerRight, -2f, 0f)]
    public void Spacing_KeepsTheAlignedEdgeOfEachLine(TextAnchor alignment, float first, float second)
    {
        TextSpacing spacing = Effect<TextSpacing>();
        Text label = spacing.GetComponent<Text>()!;
        label.Alignment = alignment;
        label.Value = "ab\ncd";
        spacing.Spacing = 2f;

        // Five quads: a, b, the line break, c, d; each quad's vertices start at x = 0.
        UIMesh mesh = Quads(5);
        spacing.ModifyMesh(mesh);
        // A quad has four vertices: a starts at 0, b at 4, the line break at 8 and c at 12, while
        // 19 is the last vertex of d.
        Assert.Equal(first, mesh.VertexAt(0).Position.X);
        Assert.Equal(second, mesh.VertexAt(4).Position.X);
        Assert.Equal(first, mesh.VertexAt(12).Position.X);
        Assert.Equal(second, mesh.VertexAt(19).Position.X);
    }

    [Fact]
    public void Spacing_WithoutAText_LogsAndLeavesTheMesh()
    {
        SceneObject obj = new("Plain", typeof(RectTransform));
        TextSpacing spacing = obj.AddComponent<TextSpacing>();
        spacing.Spacing = 3f;
        UIMesh mesh = Quads(2);
        spacing.ModifyMesh(mesh);
        // Vertex 4 opens the second quad, the first one that spacing could have shifted.
        Assert.Equal(0f, mesh.VertexAt(4).Position.X);
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text == "Missing Text component");
    }

    [Fact]
    public void TypeWriter_RevealsOnItsClock_AndFinishesWithTheLastCharacter()
    {
        TypeWriterEffect writer = Writer("Hi.", out Text label);
        List<string> finished = new();
        // Notes the label's text at the moment of the call, which shows that the last character is
        // already visible and that Instance is not cleared until afterwards.
        writer.OnFinished = () => finished.Add(TypeWriterEffect.Instance == writer ? label.Value : "?");
        writer.SceneObject.SetActive(true);
        List<string> frames = new();
        for (int i = 0; i < 5; i++)
        {
            Host.Step(0.025f);
            frames.Add(label.Value);
        }

        // A character is due every 0.05 s, counted from the first step: at 0.025, 0.075 and 0.125
        // s. The steps between them change nothing.
        Assert.Equal(new[] { "H", "H", "Hi", "Hi", "Hi." }, frames);
        Assert.Equal(new[] { "Hi." }, finished);
        Assert.False(writer.IsActive);
        Assert.Null(TypeWriterEffect.Instance);
    }

    [Fact]
    public void TypeWriter_SpeedBelowOne_IsRaisedToOne()
    {
        TypeWriterEffect writer = Writer("ab", out Text label);
        writer.CharsPerSecond = 0;
        writer.SceneObject.SetActive(true);
        Host.Step(0.5f);
        Assert.Equal(1, writer.CharsPerSecond);
        Assert.Equal("a", label.Value);
        // At one character a second, b is due 1 s after a appeared: 0.9 s is too early, and 0.1 s
        // more brings it.
        Host.Step(0.9f);
        Assert.Equal("a", label.Value);
        Host.Step(0.1f);
        Assert.Equal("ab", label.Value);
    }

    [Fact]
    public void TypeWriter_FadesEachCharacterInWithAColourTag()
    {
        TypeWriterEffect writer = Writer("ab", out Text label);
        label.Color = new Color(1f, 0.5f, 0f, 1f);
        writer.FadeInTime = 0.5f;
        writer.CharsPerSecond = 1;
        writer.SceneObject.SetActive(true);
        // The step that shows a character already counts towards its fade. 0.125 of 0.5 s is a
        // quarter, or 40 in hex; 0.25 s is half, or 80; at 0.5 s the tag is dropped.
        Host.Step(0.125f);
        Assert.Equal("<color=#FF800040>a</color>", label.Value);
        Host.Step(0.125f);
        Assert.Equal("<color=#FF800080>a</color>", label.Value);
        Host.Step(0.25f);
        Assert.Equal("a", label.Value);
        Host.Step(0.5f);
        Assert.Equal("a", label.Value);
        // Now 1.125 s in, exactly 1 s after a, so b enters with the same quarter alpha.
        Host.Step(0.125f);
        Assert.Equal("a<color=#FF800040>b</color>", label.Value);
        // Finish must leave the plain text even with this setting on, without the mark it puts
        // before hidden characters.
        writer.KeepFullDimensions = true;
        writer.Finish();
        Assert.Equal("ab", label.Value);
    }

    [Fact]
    public void TypeWriter_ResetToBeginning_StartsAgainAtOnce()
    {
        TypeWriterEffect writer = Writer("abc", out Text label);
        writer.KeepFullDimensions = true;
        writer.SceneObject.SetActive(true);
        Host.Step(0.01f);
        // The characters not yet revealed stay in the label behind the mark, so the label keeps
        // its full text.
        Assert.Equal("a[00]bc", label.Value);
        int finishes = 0;
        writer.OnFinished = () => finishes++;
        // Ends the running text first, which calls OnFinished once, and then shows the first
        // character again without waiting for a step.
        writer.ResetToBeginning();
        Assert.Equal(1, finishes);
        Assert.Equal("a[00]bc", label.Value);
        Assert.True(writer.IsActive);
    }

    [Fact]
    public void Grey_SwitchesToTheSharedGreyMaterialAndBack()
    {
        Image image = new SceneObject("I", typeof(RectTransform)).AddComponent<Image>();
        // A separate material on the default shader, so the identity checks can tell it from the
        // image's own default.
        Material own = new(Shader.Find("UI/Default")!);
        UIGrey.SetGreyMaterial(image, true);
        Assert.True(UIGrey.IsGrey(image));
        Assert.Equal("UI/Default-Grey", image.Material.Shader!.Name);
        UIGrey.SetGreyMaterial(image, false, own);
        Assert.Same(own, image.Material);
        // With no material given, switching grey off falls back to the image's default one.
        UIGrey.SetGreyMaterial(image, false);
        Assert.Same(image.DefaultMaterial, image.Material);
        Assert.False(UIGrey.IsGrey(image));
    }

    /// <summary>
    /// Adds the Text before the effect, because the effects look for it on their own object. Its
    /// white colour is what the bold tests expect on recoloured vertices.
    /// </summary>
    private static T Effect<T>()
        where T : BaseMeshEffect
    {
        SceneObject obj = new("Effect", typeof(RectTransform));
        obj.AddComponent<Text>().Color = Color.White;
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Returns the writer on an inactive object, so the caller can set speed, fade and callback
    /// before activating it.
    /// </summary>
    private static TypeWriterEffect Writer(string text, out Text label)
    {
        SceneObject obj = new("Writer", typeof(RectTransform));
        obj.SetActive(false);
        label = obj.AddComponent<Text>();
        label.Value = text;
        return obj.AddComponent<TypeWriterEffect>();
    }

    private static List<UIVertex> Stream(int count, Color32 color)
    {
        List<UIVertex> stream = new();
        for (int i = 0; i < count; i++)
        {
            UIVertex v = UIVertex.SimpleVert;
            v.Position = new Vector3(i, 0, 0);
            v.Color = color;
            stream.Add(v);
        }

        return stream;
    }

    /// <summary>
    /// Sends the stream through a mesh and reads it back as triangles, so vertex indexes in the
    /// result line up with those put in.
    /// </summary>
    private static List<UIVertex> Run(IMeshModifier effect, List<UIVertex> stream)
    {
        UIMesh mesh = new();
        mesh.AddUIVertexTriangleStream(stream);
        effect.ModifyMesh(mesh);
        List<UIVertex> result = new();
        mesh.GetUIVertexStream(result);
        return result;
    }

    /// <summary>
    /// All vertices start at x = 0, so any x read afterwards is the shift itself; y holds the
    /// quad's number and z the corner's.
    /// </summary>
    private static UIMesh Quads(int count)
    {
        UIMesh mesh = new();
        UIVertex[] quad = new UIVertex[4];
        for (int q = 0; q < count; q++)
        {
            for (int c = 0; c < 4; c++)
            {
                quad[c] = UIVertex.SimpleVert;
                quad[c].Position = new Vector3(0, q, c);
            }

            mesh.AddUIVertexQuad(quad);
        }

        return mesh;
    }

    /// <summary>
    /// Names a vertex by its red channel. Halfway between 0 and 255 is 127.5, so both roundings
    /// count as the middle; other values print as numbers and show up in a failed comparison.
    /// </summary>
    private static string[] Names(List<UIVertex> stream) => stream.ConvertAll(v => v.Color.R switch
    {
        255 => "W",
        0 => "B",
        127 or 128 => "M",
        _ => v.Color.R.ToString(System.Globalization.CultureInfo.InvariantCulture),
    }).ToArray();
}
