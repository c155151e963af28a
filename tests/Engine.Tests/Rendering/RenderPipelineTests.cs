/*
 * Tests what the render pipeline writes into a draw list: command order, batching, culling, vertex
 * positions and colours, and the material rules behind them. A typical test sets up a camera and
 * some sprites or a hand-made mesh, runs one Host.Step, then reads Graphics.FrameDrawList, often
 * through Draws and QuadCentres. The list is filled by the step, so scene changes must come before
 * it, and later changes need another step. Expected pixels under the orthographic camera rest on a
 * view of 1080 by 1920 with the origin at (540, 960) and y growing upward.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderPipelineTests : EngineTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests don't share these textures.
    /// Two are needed because a change of texture ends a batch; the camera test tells draws apart
    /// by their names.
    /// </summary>
    private readonly Texture2D _textureA = new(2, 2) { Name = "A" };
    private readonly Texture2D _textureB = new(2, 2) { Name = "B" };

    /// <summary>An orthographic camera 100 logical pixels per unit, centred on the origin.</summary>
    private static Camera MakeCamera(float depth = 0f, int cullingMask = -1)
    {
        Camera camera = DrawFixture.OrthographicCamera();
        camera.Depth = depth;
        // The default mask of -1 has all bits set, so no layer is left out.
        camera.CullingMask = cullingMask;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        return camera;
    }

    private SpriteRenderer MakeSprite(string name, Texture2D texture, Vector3 position, int order = 0, string layer = "Default")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        // Two texels at 2 pixels per unit make a sprite of 1 by 1 unit, or 100 by 100 screen
        // pixels, centred on the object by its 0.5 pivot.
        renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 2f);
        renderer.SortingOrder = order;
        renderer.SortingLayerName = layer;
        return renderer;
    }

    private static List<DrawCommand> Draws(DrawList list)
    {
        var draws = new List<DrawCommand>();
        foreach (DrawCommand command in list.Commands)
        {
            if (command.Kind == DrawCommandKind.Draw)
            {
                draws.Add(command);
            }
        }

        return draws;
    }

    /// <summary>Centre x of each quad of a batch, in draw order.</summary>
    private static List<float> QuadCentres(DrawList list, DrawCommand batch)
    {
        var centres = new List<float>();
        ReadOnlySpan<int> indices = list.Indices;
        // Each quad takes six indices. The first and third name opposite corners, as in 0, 1, 2,
        // 2, 3, 0, so the mean of their x values is the centre.
        for (int i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 6)
        {
            centres.Add((list.Vertices[indices[i]].X + list.Vertices[indices[i + 2]].X) / 2f);
        }

        return centres;
    }

    [Fact]
    public void Sprite_LandsAtItsPixelsWithItsColour()
    {
        MakeCamera();
        SpriteRenderer sprite = MakeSprite("s", _textureA, new Vector3(1f, 2f, 0f));
        sprite.Color = new Color(1f, 0.5f, 0f, 1f);

        Host.Step(0.02f);

        DrawList list = Graphics.FrameDrawList;
        Assert.Equal(DrawCommandKind.SetTarget, list.Commands[0].Kind);
        Assert.Equal(DrawCommandKind.Clear, list.Commands[1].Kind);
        DrawCommand draw = Assert.Single(Draws(list));
        Assert.Same(_textureA, draw.Texture);
        Assert.Equal(ShaderProgram.Textured, draw.Program);
        DrawVertex bottomLeft = list.Vertices[list.Indices[draw.FirstIndex]];
        // The sprite spans x 0.5 to 1.5 and y 1.5 to 2.5, so this corner lands at 540 + 50 = 590
        // and 960 + 150 = 1110. Green 0.5 is 127.5 of 255 and rounds to 128.
        Assert.Equal(590f, bottomLeft.X, 2);
        Assert.Equal(1110f, bottomLeft.Y, 2);
        Assert.Equal((byte)128, bottomLeft.G);
        Assert.True(sprite.IsVisible);
    }

    [Fact]
    public void Cameras_DrawByDepth_EachWithItsCullingMask()
    {
        // The camera made first has the higher depth, so the expected sequence can only come from
        // sorting by Depth, not from creation order.
        Camera front = MakeCamera(depth: 5f, cullingMask: 1 << 3);
        front.ClearFlags = CameraClearFlags.Depth;
        MakeCamera(depth: -1f);
        SpriteRenderer onLayer3 = MakeSprite("3", _textureA, Vector3.Zero);
        onLayer3.SceneObject.Layer = 3;
        MakeSprite("0", _textureB, Vector3.Zero);

        Host.Step(0.02f);

        var sequence = new List<string>();
        foreach (DrawCommand command in Graphics.FrameDrawList.Commands)
        {
            sequence.Add(command.Kind == DrawCommandKind.Draw ? command.Texture!.Name : command.Kind == DrawCommandKind.Clear ? (command.ClearColor ? "clear" : "depth") : "target");
        }

        // The camera at depth -1 clears colour and draws both sprites. The one at depth 5 clears
        // only depth, which keeps that picture, and its mask admits just the layer 3 sprite.
        Assert.Equal(new[] { "target", "clear", "A", "B", "target", "depth", "A" }, sequence);
    }

    [Fact]
    public void Transparent_SortsByLayerThenOrderThenDistance()
    {
        SortingLayer.Add("Front");
        MakeCamera();
        // An order of -100 would put this sprite first within one layer; it must still come last,
        // because layers are compared before orders.
        MakeSprite("front layer", _textureA, new Vector3(-3f, 0f, 0f), order: -100, layer: "Front");
        MakeSprite("order 2", _textureA, new Vector3(-2f, 0f, 0f), order: 2);
        MakeSprite("far", _textureA, new Vector3(-1f, 0f, 5f), order: 1);
        MakeSprite("near", _textureA, new Vector3(0f, 0f, -5f), order: 1);

        Host.Step(0.02f);

        // One texture, one material: a single batch whose quads keep the sorted order.
        DrawCommand batch = Assert.Single(Draws(Graphics.FrameDrawList));
        List<float> xs = QuadCentres(Graphics.FrameDrawList, batch);
        // Centres are 540 + 100x, so these read far (-1), near (0), order 2 (-2), front layer
        // (-3). At equal order the more distant sprite goes first, so that nearer ones blend over
        // it.
        Assert.Equal(new[] { 440f, 540f, 340f, 240f }, xs.ConvertAll(x => MathF.Round(x)));
    }

    [Fact]
    public void Batches_JoinOnlyConsecutiveQuadsOfOneTextureAndMaterial()
    {
        MakeCamera();
        MakeSprite("a1", _textureA, Vector3.Zero, order: 0);
        MakeSprite("a2", _textureA, Vector3.Zero, order: 1);
        MakeSprite("b", _textureB, Vector3.Zero, order: 2);
        MakeSprite("a3", _textureA, Vector3.Zero, order: 3);
        SpriteRenderer ownMaterial = MakeSprite("a4", _textureA, Vector3.Zero, order: 4);
        // Reading Material has a side effect: it gives this renderer its own copy, which can no
        // longer batch with the default material.
        _ = ownMaterial.Material;

        Host.Step(0.02f);

        List<DrawCommand> draws = Draws(Graphics.FrameDrawList);
        Assert.Equal(4, Graphics.FrameDrawList.BatchCount);
        // a1 and a2 share the batch of 12 indices. b breaks the run, and a3 can't join the first
        // batch without being drawn beneath b. a4 has a3's texture but another material.
        Assert.Equal(new[] { 12, 6, 6, 6 }, draws.ConvertAll(d => d.IndexCount));
        Assert.NotSame(draws[2].Material, draws[3].Material);
    }

    [Fact]
    public void Culling_SkipsDisabledInactiveAndOutOfView()
    {
        MakeCamera();
        MakeSprite("seen", _textureA, Vector3.Zero);
        MakeSprite("disabled", _textureA, Vector3.Zero).Enabled = false;
        MakeSprite("inactive", _textureA, Vector3.Zero).SceneObject.SetActive(false);
        SpriteRenderer away = MakeSprite("away", _textureA, new Vector3(50f, 0f, 0f));

        Host.Step(0.02f);

        // Counting batches alone would prove little, since sprites of one texture and material
        // merge. Six indices are one quad, so only "seen" was drawn.
        Assert.Equal(6, Assert.Single(Draws(Graphics.FrameDrawList)).IndexCount);
        Assert.False(away.IsVisible);
    }

    [Fact]
    public void FlippedSprite_IsCulledByItsMirroredBox()
    {
        MakeCamera();
        var obj = new SceneObject("edge");
        obj.Transform.Position = new Vector3(6f, 0f, 0f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        // Pivot at the bottom-left: unflipped it spans x 6..8, past the view's edge at 5.4.
        renderer.Sprite = Sprite.Create(_textureA, new Rect(0, 0, 2, 2), Vector2.Zero, 1f);

        Host.Step(0.02f);
        Assert.Empty(Draws(Graphics.FrameDrawList));

        // Flipping mirrors the sprite about its pivot, so it now spans x 4 to 6 and crosses the
        // view's edge. Culling by the unflipped box would drop it.
        renderer.FlipX = true;
        Host.Step(0.02f);
        Assert.Single(Draws(Graphics.FrameDrawList));
        // Vertex 2 is the corner opposite the pivot. Its x moves from 6 + 2 to 6 - 2 = 4, which is
        // 400 pixels right of the middle.
        Assert.Equal(540f + 400f, Graphics.FrameDrawList.Vertices[2].X, 2);
    }

    [Fact]
    public void OwnCopies_AreMadeOnFirstAccess_SharedMaterialsStayShared()
    {
        SpriteRenderer a = MakeSprite("a", _textureA, Vector3.Zero);
        SpriteRenderer b = MakeSprite("b", _textureA, Vector3.Zero);
        Material shared = a.SharedMaterial!;
        Assert.Same(shared, b.SharedMaterial);

        // The first read of Material clones the default material and installs the clone on a, so
        // from here on a.SharedMaterial returns the clone too.
        Material own = a.Material!;
        own.Color = Color.Red;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.White, b.SharedMaterial!.Color);
        Assert.Equal(Color.White, shared.Color);

        // No copy is made on this path: the write reaches the default material itself. It has to
        // stay last, since shared is that same object and the check above expects white.
        b.SharedMaterial.Color = Color.Green;
        Assert.Equal(Color.Green, SpriteRenderer.DefaultMaterial.Color);
    }

    [Fact]
    public void PropertyBlocks_SlotWinsOverRendererWinsOverMaterial()
    {
        MakeCamera();
        SpriteRenderer sprite = MakeSprite("s", _textureA, Vector3.Zero);
        var material = new Material(Shader.Find("Sprites/Default")!) { Color = new Color(1f, 1f, 1f, 1f) };
        sprite.SharedMaterial = material;
        var rendererBlock = new MaterialPropertyBlock();
        rendererBlock.SetColor("_Color", new Color(0f, 1f, 0f, 1f));
        rendererBlock.SetTexture("_MainTex", _textureB);
        sprite.SetPropertyBlock(rendererBlock);

        Host.Step(0.02f);
        DrawVertex v = Graphics.FrameDrawList.Vertices[0];
        Assert.Equal((0, 255, 0), (v.R, v.G, v.B));
        Assert.Equal(Color.White, material.Color);

        var slotBlock = new MaterialPropertyBlock();
        slotBlock.SetColor("_Color", new Color(0f, 0f, 1f, 1f));
        sprite.SetPropertyBlock(slotBlock, 0);
        // The renderer keeps a copy: changing the caller's block later changes nothing.
        slotBlock.SetColor("_Color", Color.Red);

        Host.Step(0.02f);
        v = Graphics.FrameDrawList.Vertices[0];
        Assert.Equal((0, 0, 255), (v.R, v.G, v.B));

        var read = new MaterialPropertyBlock();
        sprite.GetPropertyBlock(read, 0);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), read.GetColor("_Color"));
        // Slot 3 was never given a block. Reading it must also empty the reused object, or the
        // blue read from slot 0 would linger.
        sprite.GetPropertyBlock(read, 3);
        Assert.True(read.IsEmpty);
    }

    [Fact]
    public void PropertyBlockTexture_ReplacesTheMaterialTexture_ForMeshes()
    {
        MakeCamera();
        var obj = new SceneObject("quad");
        var mesh = new Mesh
        {
            Vertices = [new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0)],
            Uv = [new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find("Unlit/Texture")!) { MainTexture = _textureA, MainTextureScale = new Vector2(2f, 1f) };
        var block = new MaterialPropertyBlock();
        block.SetTexture("_MainTex", _textureB);
        renderer.SetPropertyBlock(block);

        Host.Step(0.02f);

        DrawCommand draw = Assert.Single(Draws(Graphics.FrameDrawList));
        Assert.Same(_textureB, draw.Texture);
        // Vertex 2 has U 1, doubled by the material's texture scale: the block replaces the
        // texture, while the scale still comes from the material.
        Assert.Equal(2f, Graphics.FrameDrawList.Vertices[2].U);
        Assert.True(draw.DepthWrite);
    }

    [Fact]
    public void StandardShader_LightsVerticesWithAmbientAndLights()
    {
        MakeCamera();
        RenderSettings.AmbientLight = new Color(0.2f, 0.2f, 0.2f, 1f);
        var lightObject = new SceneObject("light");
        // The light shines along +z and the mesh normals point to -z, so the cosine is 1 and the
        // intensity counts in full.
        lightObject.Transform.Rotation = Quaternion.LookRotation(Vector3.Forward);
        Light light = lightObject.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 0.5f;
        var obj = new SceneObject("quad");
        var mesh = new Mesh
        {
            Vertices = [new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0)],
            Normals = [Vector3.Back, Vector3.Back, Vector3.Back],
            Uv = new Vector2[3],
            Triangles = [0, 1, 2],
        };
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!) { Color = Color.White };

        Host.Step(0.02f);

        // Facing the light head-on: ambient 0.2 + 0.5 = 0.7 of white.
        DrawVertex v = Graphics.FrameDrawList.Vertices[0];
        Assert.Equal(Texture2D.FloatToByte(0.7f), v.R);
        Assert.Equal(ShaderProgram.Lit, Assert.Single(Draws(Graphics.FrameDrawList)).Program);
    }

    [Fact]
    public void AlphaTestedMaterial_CarriesItsCutoff_AndSplitsTheBatch()
    {
        MakeCamera();
        SpriteRenderer plain = MakeSprite("plain", _textureA, Vector3.Zero, order: 0);
        SpriteRenderer cut = MakeSprite("cut", _textureA, Vector3.Zero, order: 1);
        // Cloning leaves the default material untouched for "plain". Both sprites keep one
        // texture, so the split can only come from the material.
        var cutout = new Material(plain.SharedMaterial!);
        cutout.EnableKeyword("_ALPHATEST_ON");
        cutout.SetFloat("_Cutoff", 0.3f);
        cut.SharedMaterial = cutout;

        Host.Step(0.02f);

        List<DrawCommand> draws = Draws(Graphics.FrameDrawList);
        Assert.Equal(new[] { 0f, 0.3f }, draws.ConvertAll(d => d.AlphaCutoff));
    }

    [Fact]
    public void TriangleCrossingTheNearPlane_IsCutThere()
    {
        var cameraObject = new SceneObject("eye");
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.NearClipPlane = 0.5f;
        var obj = new SceneObject("floor");
        var mesh = new Mesh
        {
            // Two corners in front, one behind the camera; then a triangle wholly behind it.
            Vertices = [new Vector3(-1, -1, 2), new Vector3(1, -1, 2), new Vector3(0, -1, -2), new Vector3(0, -1, -3), new Vector3(1, -1, -3), new Vector3(1, -1, -4)],
            Uv = [new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0)],
            Triangles = [0, 1, 2, 3, 4, 5],
        };
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit/Texture")!);

        Host.Step(0.02f);

        DrawList list = Graphics.FrameDrawList;
        DrawCommand draw = Assert.Single(Draws(list));
        // Cutting off one corner leaves a four-sided piece, drawn as two triangles or 6 indices.
        // The second triangle adds none.
        Assert.Equal(6, draw.IndexCount);
        // V falls from 1 at z 2 to 0 at z -2, so at the near plane it is 1 - 1.5 / 4 = 0.625, just
        // above the bound of 0.624. Corners behind the eye have no usable projection, hence the
        // finite checks.
        for (int i = draw.FirstIndex; i < draw.FirstIndex + draw.IndexCount; i++)
        {
            DrawVertex v = list.Vertices[list.Indices[i]];
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y), "projected vertex " + i);
            Assert.InRange(v.Z, -1.0001f, 1f);
            // The cut is at z = 0.5, an eighth of the way from the front edge (z 2) to the back corner (z -2).
            Assert.True(v.V >= 1f - 0.376f, "only the part in front is drawn, v = " + v.V);
        }
    }

    [Fact]
    public void SlicedSprite_KeepsCornersAndStretchesTheMiddle()
    {
        MakeCamera();
        var texture = new Texture2D(8, 8);
        var obj = new SceneObject("panel");
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        // The border of 2 splits each side of the texture into 2, 4 and 2 texels. At 1 pixel per
        // unit the corners stay 2 units wide whatever Size says.
        renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 1f, new Vector4(2, 2, 2, 2));
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(20f, 10f);

        Host.Step(0.02f);

        DrawCommand draw = Assert.Single(Draws(Graphics.FrameDrawList));
        Assert.Equal(9 * 6, draw.IndexCount);
        ReadOnlySpan<DrawVertex> vertices = Graphics.FrameDrawList.Vertices;
        // First quad: the bottom-left corner, 2 units (200 px) square from the frame's corner at x = -10.
        Assert.Equal(540f - 1000f, vertices[0].X, 2);
        Assert.Equal(540f - 800f, vertices[2].X, 2);
        Assert.Equal(0.25f, vertices[2].U, 4);
    }

    [Fact]
    public void SteadyFrame_AllocatesNothing()
    {
        MakeCamera();
        for (int i = 0; i < 50; i++)
        {
            // Textures alternate along the sorting order, so no neighbours can join and the list
            // gets a batch for each sprite. The last one sits at x 4.9, still in view.
            MakeSprite("s" + i, i % 2 == 0 ? _textureA : _textureB, new Vector3(i * 0.1f, 0f, 0f), order: i);
        }

        var list = new DrawList();
        // Two builds come first so that reused buffers can grow to their final size before
        // measuring. Calling Build directly keeps the rest of a host step out of the count, which
        // covers the current thread only.
        RenderPipeline.Build(list);
        RenderPipeline.Build(list);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RenderPipeline.Build(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Instantiate_CopiesWhatARendererDraws_AndTheCopyMakesItsOwnMaterial()
    {
        SpriteRenderer original = MakeSprite("original", _textureA, Vector3.Zero, order: 3);
        original.Color = Color.Green;
        original.FlipX = true;
        original.Enabled = false;
        // This must happen before the copy is made: the copy then starts out sharing this material
        // rather than the default one.
        Material own = original.Material!;

        SpriteRenderer copy = EngineObject.Instantiate(original.SceneObject).GetComponent<SpriteRenderer>()!;

        Assert.Same(original.Sprite, copy.Sprite);
        Assert.Equal((Color.Green, true, 3, false), (copy.Color, copy.FlipX, copy.SortingOrder, copy.Enabled));
        Assert.Same(own, copy.SharedMaterial);
        // Reading copy.Material also replaces the copy's SharedMaterial, so the check above has to
        // run first.
        Assert.NotSame(own, copy.Material);
        Assert.Same(own, original.Material);
    }
}
