/*
 * Checks that a PaintArea turns pointer hits on a quad into discs stamped on a texture, and that
 * long moves leave no gaps. NewCanvas wires a recording canvas to a quad, and the tests then
 * either send pointer input through frames or call TouchStart, Touching and TouchEnd by hand with
 * a made-up ray hit. Results are read from two sides: the texture coordinates recorded in Discs
 * and the pixels of TargetTexture. A stroke keeps the texture in a draw batch, which must be let
 * go when the stroke ends or the canvas is switched off.
 */
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Render.Draw;
using Quv.Util;

namespace Quv.Frame.Tests;

public sealed class PaintTests : PointerSceneTestBase
{
    private const int PaintLayer = 8;

    /// <summary>Records every disc it stamps.</summary>
    public sealed class Canvas3D : PaintArea
    {
        public readonly List<Vector2> Discs = new();

        public override void PaintImpl(Vector3 touchPos, Vector2 uvPos)
        {
            Discs.Add(uvPos);
            base.PaintImpl(touchPos, uvPos);
        }
    }

    /// <summary>
    /// The canvas sits on an object of its own and reaches the quad only through TargetObject, the
    /// layer mask and the renderer, so these are set before Init, after which the tests read
    /// TargetTexture.
    /// </summary>
    private Canvas3D NewCanvas(out SceneObject quad)
    {
        quad = Quad("Board", PaintLayer);
        Canvas3D canvas = new SceneObject("Canvas").AddComponent<Canvas3D>();
        canvas.TargetObject = quad;
        canvas.TouchLayer = LayerUtil.GetLayerMaskByIndex(PaintLayer);
        canvas.TargetRenderer = quad.GetComponent<MeshRenderer>();
        canvas.Init();
        return canvas;
    }

    [Fact]
    public void APress_PaintsADiscAtTheHitsTextureCoordinate_OnTheTargetsOwnMaterial()
    {
        Canvas3D canvas = NewCanvas(out SceneObject quad);
        Texture2D texture = canvas.TargetTexture!;
        Assert.Equal(512, texture.Width);
        Assert.Equal(TextureFormat.ARGB32, texture.Format);
        Assert.Equal(1, texture.MipmapCount);
        Assert.False(canvas.AutoFillGap);
        Assert.Equal(Color.White, texture.GetPixel(128, 384));

        // World (-1, 1) on the quad is texture coordinate (0.25, 0.75), texel (128, 384).
        Press(Screen(-1f, 1f));
        Release();

        Assert.Single(canvas.Discs);
        Assert.Equal(0.25f, canvas.Discs[0].X, 4);
        Assert.Equal(0.75f, canvas.Discs[0].Y, 4);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), texture.GetPixel(128, 384));
        // The default disc reaches 8 texels from its centre but not 12, so changing the default
        // brush size can break these two lines.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), texture.GetPixel(128 + 8, 384));
        Assert.Equal(Color.White, texture.GetPixel(128 + 12, 384));
        Assert.Equal(Color.White, texture.GetPixel(400, 100));
        Assert.Same(texture, quad.GetComponent<MeshRenderer>()!.GetSharedMaterial(0)!.MainTexture);
        Assert.False(texture.IsInDrawBatch());

        // A second Init wipes the painting back to white.
        canvas.Init();
        Assert.Equal(Color.White, texture.GetPixel(128, 384));
    }

    [Theory]
    [InlineData(10, new[] { 0f, 0f, 0.01953125f, 0.0390625f, 0.05859375f, 0.078125f, 0.09765625f, 0.1f })]
    [InlineData(0, new[] { 0f, 0.1f })]
    public void ALongMove_IsFilledWithDiscsOneRadiusApartInTexels(int radius, float[] us)
    {
        Canvas3D canvas = NewCanvas(out _);
        canvas.PaintSize = radius;
        canvas.TouchStart();
        // The hit has to be set before each Touching call, since the disc's place comes from its
        // texture coordinate and not from the world point passed in.
        canvas.CurrentRayCastHit = new RaycastHit { TextureCoord = Vector2.Zero };
        canvas.Touching(Vector3.Zero);
        canvas.CurrentRayCastHit = new RaycastHit { TextureCoord = new Vector2(0.1f, 0f) };
        canvas.Touching(new Vector3(1f, 0f, 0f));

        Assert.Equal(us.Length, canvas.Discs.Count);
        for (int i = 0; i < us.Length; i++)
        {
            Assert.Equal(us[i], canvas.Discs[i].X, 6);
        }

        Assert.Equal(us.Length, canvas.PaintCount);

        // Standing still counts a point but stamps nothing more.
        canvas.Touching(new Vector3(1f, 0f, 0f));
        Assert.Equal(us.Length, canvas.Discs.Count);
        Assert.Equal(us.Length + 1, canvas.PaintCount);
        canvas.TouchEnd();
    }

    [Fact]
    public void AStrokeOverFrames_ShowsEveryPointAtOnce_AndAnotherStrokeStartsAfresh()
    {
        Canvas3D canvas = NewCanvas(out _);
        Texture2D texture = canvas.TargetTexture!;
        Press(Screen(-1f, 0f));
        MoveTo(Screen(1f, 0f));

        // Mid-stroke the texture already shows both ends and the discs between them.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), texture.GetPixel(384, 256));
        // Texel 256 is midway between the ends at 128 and 384, where the pointer never stopped in
        // any frame, so only gap filling can have painted it.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), texture.GetPixel(256, 256));
        Assert.Equal(Color.White, texture.GetPixel(256, 300));
        Release();
        Assert.False(texture.IsInDrawBatch());

        canvas.Discs.Clear();
        Press(Screen(-1f, -1f));
        // A line drawn from the previous stroke's end would have left more than one disc here.
        Assert.Single(canvas.Discs);
        Assert.Equal(1, canvas.PaintCount);

        // Taken away mid-stroke, the canvas lets its texture's draw batch go.
        canvas.SceneObject.SetActive(false);
        Assert.False(texture.IsInDrawBatch());
    }
}
