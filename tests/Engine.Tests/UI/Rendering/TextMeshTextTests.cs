/*
 * Checks the per-character information and vertex buffers that TextMeshText exposes for effects. A
 * test sets properties, calls ForceMeshUpdate to lay the text out, and reads TextInfo. Positions
 * exist in three places that are updated by separate steps: the sub-mesh buffers, the sub-mesh's
 * own mesh, and the graphic's drawn mesh. Several tests depend on which step copies what.
 */
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI.Rendering;

public sealed class TextMeshTextTests : EngineTestBase
{
    private readonly Canvas _canvas;

    public TextMeshTextTests()
    {
        Log.ConsoleEnabled = false;
        _canvas = UIFixture.Canvas();
    }

    /// <summary>
    /// The space and line break count among the six characters but get no quad, so four visible
    /// ones fill 16 vertices. "c" is the third visible character and starts at vertex 8. Buffers
    /// may be longer than what is used, so readers must stop at VertexCount.
    /// </summary>
    [Fact]
    public void Generation_GivesQuadsForVisibleCharacters_InLongerBuffers()
    {
        TextMeshText text = NewText("ab c\nd");
        text.ForceMeshUpdate();
        TextMeshInfo info = text.TextInfo;
        Assert.Equal(6, info.CharacterCount);
        Assert.Equal(2, info.LineCount);
        TextMeshSubMesh sub = info.MeshInfo[0];
        Assert.Equal(16, sub.VertexCount);
        Assert.True(sub.Vertices.Length >= 16);
        Assert.False(info.CharacterInfo[2].IsVisible);
        Assert.Equal(8, info.CharacterInfo[3].VertexIndex);
        Assert.Equal(16, text.Mesh.CurrentVertCount);
    }

    [Fact]
    public void CharacterAndWordSpacing_InHundredthsOfAnEm_MoveLaterCharacters()
    {
        TextMeshText text = NewText("a b");
        text.ForceMeshUpdate();
        float before = text.TextInfo.CharacterInfo[2].BottomLeft.X;
        text.CharacterSpacing = 10f;
        text.WordSpacing = 20f;
        text.ForceMeshUpdate();
        float after = text.TextInfo.CharacterInfo[2].BottomLeft.X;

        // Size 40: two characters of 4 units each, plus 8 units after the space.
        Assert.Equal(16f, after - before, 1);
    }

    [Fact]
    public void EffectsChangeBuffersInPlace_AndUploadColoursOrGeometryWithoutALayout()
    {
        TextMeshText text = NewText("ab");
        text.ForceMeshUpdate();
        TextMeshSubMesh sub = text.TextInfo.MeshInfo[0];
        Vector3 original = sub.Vertices[0];
        for (int i = 0; i < 4; i++)
        {
            sub.Colors32[i] = new Color32(255, 0, 0, 128);
            sub.Vertices[i] += new Vector3(0, 50, 0);
        }

        // Only colours are uploaded, so the drawn position is still the original although the
        // buffer has already been moved by 50.
        text.UpdateVertexData(TextVertexDataParts.Colors32);
        UIVertex v = default;
        text.Mesh.PopulateUIVertex(ref v, 0);
        Assert.Equal(new Color32(255, 0, 0, 128), v.Color);
        Assert.Equal(original, v.Position);

        // UpdateGeometry takes positions from the mesh it is given, so the edited buffer has to be
        // assigned to that mesh first.
        sub.Mesh.Vertices = sub.Vertices;
        text.UpdateGeometry(sub.Mesh, 0);
        text.Mesh.PopulateUIVertex(ref v, 0);
        Assert.Equal(original + new Vector3(0, 50, 0), v.Position);

        // A new layout writes the buffers again and discards edits, so an effect has to be applied
        // again after it.
        text.ForceMeshUpdate();
        Assert.Equal(original, sub.Vertices[0]);
    }

    /// <summary>
    /// The sub-mesh's mesh keeps the same array across layouts, so a holder of that array sees new
    /// positions. It is separate from the buffer effects edit, so editing one does not alter the
    /// other. Wider spacing pushes "b" to the right, which shows that the bounds are refreshed as
    /// well.
    /// </summary>
    [Fact]
    public void EachGeneration_LeavesTheSubMeshMeshHoldingTheNewPositions_InItsOwnArray()
    {
        TextMeshText text = NewText("ab");
        text.ForceMeshUpdate();
        TextMeshSubMesh sub = text.TextInfo.MeshInfo[0];
        Vector3[] kept = sub.Mesh.RawVertices;
        float right = sub.Mesh.Bounds.Max.X;
        text.CharacterSpacing = 50f;
        text.ForceMeshUpdate();
        Assert.Same(kept, sub.Mesh.RawVertices);
        Assert.NotSame(sub.Vertices, kept);
        Assert.Equal(sub.Vertices, sub.Mesh.Vertices);
        Assert.True(sub.Mesh.Bounds.Max.X > right);
    }

    /// <summary>
    /// The text is switched off before its first layout, so the plain call leaves the buffers
    /// empty. The forced one gives three characters of four vertices.
    /// </summary>
    [Fact]
    public void InactiveText_RegeneratesOnlyWhenAskedToIgnoreTheActiveState()
    {
        TextMeshText text = NewText("abc");
        text.SceneObject.SetActive(false);
        text.ForceMeshUpdate();
        Assert.Empty(text.TextInfo.MeshInfo[0].Vertices);
        text.ForceMeshUpdate(ignoreActiveState: true);
        Assert.Equal(12, text.TextInfo.MeshInfo[0].VertexCount);
    }

    private TextMeshText NewText(string value)
    {
        TextMeshText text = UIFixture.Rect("T", _canvas.Transform, 0, 0, 600, 200).SceneObject.AddComponent<TextMeshText>();
        text.FontSize = 40;
        text.Text = value;
        return text;
    }
}
