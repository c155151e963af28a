/*
 * Checks the draw commands and vertices that particle systems produce, both through a camera and
 * inside a canvas. Burst sets up motionless particles, one Host.Step gives birth to them and draws
 * the frame, and the tests then read the draws through DrawFixture and the corners through Corner.
 * Corner reads the shared frame draw list, so it has to be called after the step whose result is
 * wanted.
 */
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class ParticleDrawingTests : EngineTestBase
{
    /// <summary>Still particles of <paramref name="size"/> at the system's origin, born in the first frame.</summary>
    private static ParticleSystem Burst(string name, Transform? parent, int count, float size, Color color)
    {
        var obj = new SceneObject(name);
        // The object stays inactive until the settings are in place, because activation starts the
        // system. Activated earlier, it would begin its run with default settings.
        obj.SetActive(false);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }

        ParticleSystem system = obj.AddComponent<ParticleSystem>();
        system.Main.Loop = false;
        system.Main.StartLifetime = 10f;
        system.Main.StartSpeed = 0f;
        system.Main.StartSize = size;
        system.Main.StartColor = color;
        // Without a shape, particles are born exactly at the system's origin, which lets the tests
        // predict corner positions.
        system.Shape.Enabled = false;
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts([new ParticleBurst(0f, count)]);
        obj.SetActive(true);
        return system;
    }

    /// <summary>
    /// Finds a vertex through the index list, where each quad takes six entries. Corner 0 is
    /// bottom-left, 1 top-left, 2 top-right and 3 bottom-right. For quad 1, corner 3, the lookup
    /// reads entry FirstIndex + 6 + 4.
    /// </summary>
    private static DrawVertex Corner(DrawCommand batch, int quad, int corner)
    {
        // Quad indices run bottom-left, top-left, top-right, then top-right, bottom-right, bottom-left.
        int[] offsets = [0, 1, 2, 4];
        return Graphics.FrameDrawList.Vertices[Graphics.FrameDrawList.Indices[batch.FirstIndex + (quad * 6) + offsets[corner]]];
    }

    [Fact]
    public void Camera_DrawsOneBatchOfTintedQuads_SizedByTheObjectsScale()
    {
        DrawFixture.OrthographicCamera();
        ParticleSystem system = Burst("fx", null, 3, 0.5f, Color.Red);
        system.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        Host.Step(0.02f);

        DrawCommand batch = Assert.Single(DrawFixture.Draws());
        // Three quads at six indices each make 18, all in a single draw.
        Assert.Equal(18, batch.IndexCount);
        Assert.Same(ParticleSystemRenderer.DefaultTexture, batch.Texture);
        DrawVertex bottomLeft = Corner(batch, 0, 0);
        DrawVertex topRight = Corner(batch, 0, 2);
        // Size 0.5 times scale 2 is one world unit, which this camera shows as 100 pixels. The
        // quad is centred on the origin, at x = 540.
        Assert.Equal(100f, topRight.X - bottomLeft.X, 3);
        Assert.Equal(100f, topRight.Y - bottomLeft.Y, 3);
        Assert.Equal(540f, (topRight.X + bottomLeft.X) / 2f, 3);
        Assert.Equal((255, 0, 0, 255), (bottomLeft.R, bottomLeft.G, bottomLeft.B, bottomLeft.A));
    }

    [Fact]
    public void Quads_TurnWithTheParticle_AndShowTheirSheetFrame()
    {
        DrawFixture.OrthographicCamera();
        ParticleSystem system = Burst("fx", null, 1, 1f, Color.White);
        system.Main.StartRotation = 90f;
        system.TextureSheetAnimation.Enabled = true;
        system.TextureSheetAnimation.NumTilesX = 2;
        system.TextureSheetAnimation.NumTilesY = 2;
        // A constant 0 over lifetime keeps the animation from advancing, so the frame shown is
        // StartFrame alone.
        system.TextureSheetAnimation.FrameOverTime = 0f;
        system.TextureSheetAnimation.StartFrame = 1f;

        Host.Step(0.02f);

        DrawCommand batch = Assert.Single(DrawFixture.Draws());
        DrawVertex bottomLeft = Corner(batch, 0, 0);
        DrawVertex topRight = Corner(batch, 0, 2);

        // Turned a quarter counter-clockwise, the quad's bottom-left corner sits at the screen's bottom-right.
        Assert.True(bottomLeft.X > topRight.X && bottomLeft.Y < topRight.Y);

        // Frame 1 is the top row's right-hand tile.
        Assert.Equal((0.5f, 0.5f), (bottomLeft.U, bottomLeft.V));
        Assert.Equal((1f, 1f), (topRight.U, topRight.V));
    }

    [Fact]
    public void InsideACanvas_TheCanvasDrawsThem_InHierarchyOrder_WithItsMaskAndGroupAlpha()
    {
        DrawFixture.OrthographicCamera();
        // The two canvases bracket the particles: "under" and the effect belong to the back
        // canvas, "over" to the front one, so the effect must come out as the middle draw.
        Canvas back = UIFixture.Canvas("back", sortingOrder: 0);
        Canvas front = UIFixture.Canvas("front", sortingOrder: 1);
        UIFixture.Image("under", back.Transform, 0f, 0f, 1080f, 1920f);
        RectTransform panel = UIFixture.Rect("panel", back.Transform, 100f, 100f, 200f, 200f);
        panel.SceneObject.AddComponent<RectMask2D>();
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        ParticleSystem system = Burst("fx", panel, 2, 40f, Color.White);
        // The panel sits at (100, 100), so the particle centre lands at (150, 160). With size 40
        // the quad reaches 20 pixels each way, from (130, 140) to (170, 180).
        system.Transform.LocalPosition = new Vector3(50f, 60f, 0f);
        UIFixture.Image("over", front.Transform, 0f, 0f, 10f, 10f);

        Host.Step(0.02f);

        List<DrawCommand> draws = DrawFixture.Draws();
        Assert.Equal(3, draws.Count);
        Assert.Same(Graphic.DefaultGraphicMaterial, draws[0].Material);
        DrawCommand particles = draws[1];
        Assert.Same(ParticleSystemRenderer.DefaultMaterial, particles.Material);
        Assert.Equal(12, particles.IndexCount);
        Assert.True(particles.HasClip);
        // The clip is the rectangle of the masking panel, not the bounds of the particles.
        Assert.Equal(new PixelRect(100, 100, 200, 200), particles.Clip);
        Assert.Same(Graphic.DefaultGraphicMaterial, draws[2].Material);
        Assert.True(system.GetComponent<ParticleSystemRenderer>()!.IsInCanvas);

        DrawVertex bottomLeft = Corner(particles, 0, 0);
        DrawVertex topRight = Corner(particles, 0, 2);
        Assert.Equal((130f, 140f, 170f, 180f), (bottomLeft.X, bottomLeft.Y, topRight.X, topRight.Y));
        // Group alpha 0.5 of 255 is 127.5, which is rounded up to 128.
        Assert.Equal(128, bottomLeft.A);
    }

    [Fact]
    public void OutsideEveryCanvas_TheCamerasDrawThem_AndAnEmptySystemDrawsNothing()
    {
        DrawFixture.OrthographicCamera();
        // A canvas exists in the scene, but neither system is its descendant. Parentage has to
        // decide who draws them, not the mere presence of a canvas.
        UIFixture.Canvas("ui");
        ParticleSystem drawn = Burst("drawn", null, 1, 1f, Color.White);
        ParticleSystem empty = Burst("empty", null, 0, 1f, Color.White);

        Host.Step(0.02f);

        Assert.False(drawn.GetComponent<ParticleSystemRenderer>()!.IsInCanvas);
        DrawCommand batch = Assert.Single(DrawFixture.Draws());
        // Six indices are one quad, so the single draw holds just the particle of "drawn" and the
        // empty system adds nothing.
        Assert.Equal(6, batch.IndexCount);
        Assert.Equal(0, empty.ParticleCount);
    }
}
