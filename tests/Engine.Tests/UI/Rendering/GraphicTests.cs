/*
 * Checks the geometry that UI graphics build and the draw commands that come of it. Most tests
 * place a Text or Image on the shared canvas, set its properties, call Rebuild and read vertices
 * back from its UIMesh, singly or as a triangle stream. The drawing test instead runs a frame with
 * Host.Step and reads the frame's draw list. Expected numbers follow from the sizes given in the
 * tests, with y growing upwards and a quad stored as four vertices and six indices.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Rendering;

public sealed class GraphicTests : EngineTestBase
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so graphics added to this canvas
    /// in one test do not reach another.
    /// </summary>
    private readonly Canvas _canvas;

    public GraphicTests()
    {
        Log.ConsoleEnabled = false;
        _canvas = UIFixture.Canvas();
    }

    /// <summary>
    /// Spaces and line breaks count as characters, so "a b\nc" gives five quads. Recognised tags
    /// give none, while a tag whose value cannot be read stays as text: the 12 characters of
    /// "&lt;color=nope&gt;" and the "a" make 13.
    /// </summary>
    [Theory]
    [InlineData("ab", 2)]
    [InlineData("a b\nc", 5)]
    [InlineData("<b>x</b><color=#ff0000>y</color>", 2)]
    [InlineData("<size=20>ab</size> <i>c</i>", 4)]
    [InlineData("<color=nope>a", 13)]
    [InlineData("", 0)]
    public void Text_HasOneQuadPerCharacter_TagsTakenOut(string value, int quads)
    {
        Text text = NewText(value, 400, 200);
        text.Rebuild();
        Assert.Equal(quads * 4, text.Mesh.CurrentVertCount);
        Assert.Equal(quads * 6, text.Mesh.CurrentIndexCount);
    }

    /// <summary>
    /// Three characters give 18 stream entries, six to each, so the space starts at 6 and "b" at
    /// 12. The tag's alpha multiplies with the text's: 0x80 is 128, and half of that is 64.
    /// Untagged "b" has only the text's own 0.5, which rounds to 128.
    /// </summary>
    [Fact]
    public void Text_RichColours_AndSpacesAreEmptyQuads()
    {
        Text text = NewText("<color=#ff000080>a</color> b", 400, 200);
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        text.Rebuild();
        var stream = new List<UIVertex>();
        text.Mesh.GetUIVertexStream(stream);
        Assert.Equal(18, stream.Count);
        Assert.Equal(new Color32(255, 0, 0, 64), stream[0].Color);
        Assert.Equal(new Color32(255, 255, 255, 128), stream[12].Color);
        // The space keeps its place in the stream, but its corners fall on one point, so it covers
        // no area. Code that finds a character by its index relies on that place.
        Assert.Equal(stream[6].Position, stream[7].Position);
        Assert.Equal(stream[6].Position, stream[8].Position);
    }

    /// <summary>
    /// Compares positions of the same first glyph, so its own side bearing cancels out and only the
    /// shift from alignment remains. Centring moves it by half the free width, right alignment by
    /// the whole of it. The precision of 0 compares whole units.
    /// </summary>
    [Fact]
    public void Text_AlignmentOffsets_FollowTheFreeSpace()
    {
        Text text = NewText("Hi", 300, 200);
        float width = text.PreferredWidth;
        float left = FirstX(text, TextAnchor.UpperLeft);
        float centre = FirstX(text, TextAnchor.UpperCenter);
        float right = FirstX(text, TextAnchor.UpperRight);
        Assert.Equal((300 - width) / 2f, centre - left, 0);
        Assert.Equal(300 - width, right - left, 0);

        float top = FirstY(text, TextAnchor.UpperLeft);
        float bottom = FirstY(text, TextAnchor.LowerLeft);
        Assert.Equal(200 - text.PreferredHeight, top - bottom, 0);
    }

    [Fact]
    public void Text_WrapsAtSpaces_AndPreferredSizeReadsTheWholeText()
    {
        Text text = NewText("aaaa bbbb", 300, 200);
        float oneLine = text.PreferredHeight;
        float fullWidth = text.PreferredWidth;
        // At 0.7 of the full width one word fits but both do not, which forces a break at the
        // space.
        text.RectTransform.SizeDelta = new Vector2(fullWidth * 0.7f, 200);
        text.Rebuild();
        Assert.Equal(2, text.LineCount);
        // Nine characters still give 36 vertices, so the space at the break is not dropped.
        Assert.Equal(36, text.Mesh.CurrentVertCount);
        // Preferred height follows the wrapping at the current width, while preferred width is
        // that of the unwrapped text and does not change when the rectangle narrows.
        Assert.True(text.PreferredHeight > oneLine * 1.9f);
        Assert.Equal(fullWidth, text.PreferredWidth, 3);

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Rebuild();
        Assert.Equal(1, text.LineCount);
    }

    /// <summary>
    /// Each Rebuild starts from plain geometry and then applies the enabled modifiers. If it
    /// started from the last result, the shift of 10 would still be there after the modifier is
    /// switched off.
    /// </summary>
    [Fact]
    public void MeshModifiers_RewriteEveryRebuild_OnlyWhileEnabled()
    {
        Image image = UIFixture.Image("I", _canvas.Transform, 0, 0, 100, 50);
        var shift = image.SceneObject.AddComponent<ShiftModifier>();
        image.Rebuild();
        UIVertex v = default;
        image.Mesh.PopulateUIVertex(ref v, 0);
        Assert.Equal(new Vector3(10, 0, 0), v.Position);

        shift.Enabled = false;
        image.Rebuild();
        image.Mesh.PopulateUIVertex(ref v, 0);
        Assert.Equal(Vector3.Zero, v.Position);

        Shadow shadow = image.SceneObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(3, -3);
        image.Rebuild();
        var stream = new List<UIVertex>();
        image.Mesh.GetUIVertexStream(stream);
        // The shadow doubles the quad to 12 stream entries. Its copy comes first, so it is painted
        // behind, and the unmoved image starts at entry 6.
        Assert.Equal(12, stream.Count);
        Assert.Equal(new Vector3(3, -3, 0), stream[0].Position);
        Assert.Equal(new Color32(0, 0, 0, 128), stream[0].Color);
        Assert.Equal(Vector3.Zero, stream[6].Position);
    }

    /// <summary>
    /// Each vertex carries its own number as x, so the stream's x values show the order in which
    /// corners are visited: two triangles sharing the edge from 0 to 2.
    /// </summary>
    [Fact]
    public void TriangleStream_IsABCCDA_PerQuad_AndRebuildsFromAStream()
    {
        var mesh = new UIMesh();
        Span<UIVertex> quad = stackalloc UIVertex[4];
        for (int i = 0; i < 4; i++)
        {
            quad[i] = UIVertex.SimpleVert;
            quad[i].Position = new Vector3(i, 0, 0);
        }

        mesh.AddUIVertexQuad(quad);
        var stream = new List<UIVertex>();
        mesh.GetUIVertexStream(stream);
        Assert.Equal(new float[] { 0, 1, 2, 2, 3, 0 }, stream.ConvertAll(s => s.Position.X));

        // Removing the last three entries leaves one triangle. A mesh rebuilt from a stream has
        // one vertex for each entry, so it need not be made of quads.
        stream.RemoveRange(3, 3);
        mesh.RebuildFromStream(stream);
        Assert.Equal(3, mesh.CurrentVertCount);
        Assert.Equal(3, mesh.CurrentIndexCount);
    }

    [Fact]
    public void Image_SlicedKeepsBorders_FilledShowsItsPart()
    {
        Sprite sprite = Sprite.Create(new Texture2D(30, 30), new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 10, 10, 10));
        Image image = UIFixture.Image("I", _canvas.Transform, 0, 0, 100, 60);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Rebuild();
        // Nine patches of four vertices each. The set below drops repeated x values, leaving the
        // column edges: the 10-unit borders keep their size and the middle stretches from 10 to
        // 90.
        Assert.Equal(36, image.Mesh.CurrentVertCount);
        var xs = new SortedSet<float>();
        for (int i = 0; i < image.Mesh.CurrentVertCount; i++)
        {
            UIVertex v = default;
            image.Mesh.PopulateUIVertex(ref v, i);
            xs.Add(v.Position.X);
        }

        Assert.Equal(new float[] { 0, 10, 90, 100 }, xs);

        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // Origin 1 fills from the right, so a quarter of the 100-wide image runs from 75 to 100,
        // and the texture is cut at 0.75 to match instead of being squeezed.
        image.FillOrigin = 1;
        image.FillAmount = 0.25f;
        image.Rebuild();
        UIVertex first = default;
        image.Mesh.PopulateUIVertex(ref first, 0);
        Assert.Equal(75f, first.Position.X, 3);
        Assert.Equal(0.75f, first.Uv0.X, 3);

        // A quarter turn from this origin fills one quadrant exactly, so a single quad is enough.
        // Its corners must lie right of and above the centre at 50, 30, with a small tolerance for
        // rounding.
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;
        image.Rebuild();
        Assert.Equal(4, image.Mesh.CurrentVertCount);
        Assert.Equal(6, image.Mesh.CurrentIndexCount);
        for (int i = 0; i < 4; i++)
        {
            UIVertex v = default;
            image.Mesh.PopulateUIVertex(ref v, i);
            Assert.True(v.Position.X >= 50f - 1e-3f && v.Position.Y >= 30f - 1e-3f, "vertex " + i + " at " + v.Position);
        }
    }

    /// <summary>
    /// A width of 70 holds two tiles of 30 and a rest of 10, so three quads. Vertex 10 is the third
    /// corner of the last quad, at x = 70, where only 10 of the sprite's 30 units are used, a third
    /// of the texture.
    /// </summary>
    [Fact]
    public void Image_TiledRepeatsTheSpriteAtItsSize_CuttingTheLastTile()
    {
        Image image = UIFixture.Image("I", _canvas.Transform, 0, 0, 70, 30);
        image.Sprite = Sprite.Create(new Texture2D(30, 30));
        image.Type = ImageType.Tiled;
        image.Rebuild();
        Assert.Equal(12, image.Mesh.CurrentVertCount);
        UIVertex last = default;
        image.Mesh.PopulateUIVertex(ref last, 10);
        Assert.Equal(70f, last.Position.X, 3);
        Assert.Equal(1f / 3f, last.Uv0.X, 3);
    }

    /// <summary>
    /// A and B share their state and merge into one command of 12 indices. The masked image needs a
    /// clip rectangle and so a command of its own, and the group with zero alpha adds nothing,
    /// which leaves two commands.
    /// </summary>
    [Fact]
    public void Drawing_BatchesSameStateGraphics_ClipsMasked_AndSkipsHiddenGroups()
    {
        UIFixture.Image("A", _canvas.Transform, 0, 0, 10, 10);
        UIFixture.Image("B", _canvas.Transform, 20, 0, 10, 10);
        RectTransform viewport = UIFixture.Rect("View", _canvas.Transform, 100, 100, 50, 40);
        viewport.SceneObject.AddComponent<RectMask2D>();
        UIFixture.Image("Clipped", viewport, 0, 0, 500, 500);
        Image hidden = UIFixture.Image("Hidden", _canvas.Transform, 0, 0, 10, 10);
        hidden.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;

        Host.Step(0.016f);

        List<DrawCommand> draws = DrawFixture.Draws();
        Assert.Equal(2, draws.Count);
        Assert.Equal(12, draws[0].IndexCount);
        Assert.False(draws[0].HasClip);
        Assert.True(draws[1].HasClip);
        Assert.Equal(new PixelRect(100, 100, 50, 40), draws[1].Clip);
        ReadOnlySpan<DrawVertex> vertices = Graphics.FrameDrawList.Vertices;
        // A's quad takes the first six indices of the batch, so the seventh leads to B's first
        // vertex. Going through the index avoids assuming where B's vertices lie.
        int firstOfB = Graphics.FrameDrawList.Indices[draws[0].FirstIndex + 6];
        Assert.Equal(20f, vertices[firstOfB].X);
    }

    /// <summary>
    /// World corners are canvas units times the scale: 100, 200 becomes 50, 100, and the far corner
    /// 140, 240 becomes 70, 120. The canvas rectangle grows the other way, to 2160 by 3840, so that
    /// it still covers a 1080 by 1920 screen.
    /// </summary>
    [Fact]
    public void ScaledCanvas_PutsCanvasUnitsOnScreenPixels()
    {
        Canvas scaled = UIFixture.Canvas("Scaled", sortingOrder: 1, scale: 0.5f);
        Image image = UIFixture.Image("I", scaled.Transform, 100, 200, 40, 40);
        Host.Step(0.016f);
        var corners = new Vector3[4];
        image.RectTransform.GetWorldCorners(corners);
        Assert.Equal(new Vector3(50, 100, 0), corners[0]);
        Assert.Equal(new Vector3(70, 120, 0), corners[2]);
        Assert.Equal(0.5f, scaled.ScaleFactor);
        Assert.Equal(new Vector2(2160, 3840), ((RectTransform)scaled.Transform).Rect.Size);
    }

    /// <summary>
    /// Match 0 takes the width ratio and match 1 the height ratio. For a 1080 by 960 reference
    /// these are 1 and 2, and a match of 0.5 gives their geometric blend, the square root of 2, not
    /// the average 1.5. The factor is read without running a frame, so the setters must take effect
    /// at once.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 0f, 1f)]
    [InlineData(540f, 960f, 0f, 2f)]
    [InlineData(1080f, 960f, 1f, 2f)]
    [InlineData(1080f, 960f, 0.5f, 1.4142135f)]
    public void Scaler_MatchesWidthOrHeight(float refWidth, float refHeight, float match, float expected)
    {
        CanvasScaler scaler = _canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(refWidth, refHeight);
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, _canvas.ScaleFactor, 4);
    }

    [Fact]
    public void GraphicOnAPlainObject_GetsARectTransform_KeepingItsPlaceAndChildren()
    {
        var obj = new SceneObject("Plain");
        obj.Transform.SetParent(_canvas.Transform, false);
        obj.Transform.LocalPosition = new Vector3(5, 6, 0);
        new SceneObject("Child").Transform.SetParent(obj.Transform, false);

        // Adding the graphic replaces the object's transform, so a reference taken before this
        // line would be outdated. Position and children have to be carried over to the new one.
        Image image = obj.AddComponent<Image>();

        Assert.IsType<RectTransform>(obj.Transform);
        Assert.Same(obj.Transform, image.RectTransform);
        Assert.Equal(new Vector3(5, 6, 0), obj.Transform.LocalPosition);
        Assert.Equal(1, obj.Transform.ChildCount);
        image.Rebuild();
        Assert.Equal(4, image.Mesh.CurrentVertCount);
    }

    /// <summary>
    /// Changes the text's alignment and leaves it changed, then rebuilds, since the old mesh would
    /// still hold the former positions.
    /// </summary>
    private static float FirstX(Text text, TextAnchor alignment)
    {
        text.Alignment = alignment;
        text.Rebuild();
        UIVertex v = default;
        text.Mesh.PopulateUIVertex(ref v, 0);
        return v.Position.X;
    }

    private static float FirstY(Text text, TextAnchor alignment)
    {
        text.Alignment = alignment;
        text.Rebuild();
        UIVertex v = default;
        text.Mesh.PopulateUIVertex(ref v, 0);
        return v.Position.Y;
    }

    /// <summary>
    /// Does not rebuild, so callers must do so before reading the mesh. Repeated calls stack
    /// objects at the same place on the canvas.
    /// </summary>
    private Text NewText(string value, float width, float height)
    {
        Text text = UIFixture.Rect("T", _canvas.Transform, 0, 0, width, height).SceneObject.AddComponent<Text>();
        text.FontSize = 24;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Moves the vertices in place through the reference VertexAt returns; working on a copied
    /// vertex would leave the mesh unchanged.
    /// </summary>
    private sealed class ShiftModifier : BaseMeshEffect
    {
        public override void ModifyMesh(UIMesh mesh)
        {
            for (int i = 0; i < mesh.CurrentVertCount; i++)
            {
                mesh.VertexAt(i).Position += new Vector3(10, 0, 0);
            }
        }
    }
}
