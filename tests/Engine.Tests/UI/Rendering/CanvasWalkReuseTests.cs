/*
 * Checks the canvas walk's kept results by doing the same work twice, once by the short way and
 * once by the plain way, and requiring equal answers. Scenes are built with UIFixture, Host.Step
 * runs a frame so that changes take effect, and CanvasWalk then draws or raycasts into lists that
 * the tests inspect. AssertSame compares two whole draw lists and CountDrawn turns one into a
 * number of quads. CanvasWalk.ReuseVertices is static state, so the test that switches it off must
 * switch it back on. The random inputs use fixed seeds, so a failing case comes back on the next
 * run.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Rendering;

/// <summary>
/// The canvas walk's shortcuts against the plain computations: a camera's projection read once per
/// walk, the vertices a graphic drew last reused while nothing they come from changed, the components
/// the walk acts on kept per object, a material's drawing values kept per version, and the screen
/// point's ray cast once per canvas.
/// </summary>
public sealed class CanvasWalkReuseTests : EngineTestBase
{
    public CanvasWalkReuseTests() => Log.ConsoleEnabled = false;

    /// <summary>
    /// Runs 40 camera setups with 50 points each, comparing CanvasProjection.ToTarget with
    /// Camera.CanvasToTarget for the same camera and point. The setups alternate orthographic and
    /// perspective, and the points spread far beyond what a camera would normally show, so extreme
    /// values are compared too.
    /// </summary>
    [Fact]
    public void Projection_MapsLikeTheCamera_BitForBit()
    {
        var random = new Random(3);
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        for (int setup = 0; setup < 40; setup++)
        {
            camera.Orthographic = setup % 2 == 0;
            camera.OrthographicSize = 1f + (float)random.NextDouble() * 900f;
            camera.FieldOfView = 20f + (float)random.NextDouble() * 80f;
            // The camera's z falls between -1700 and -100 while the points' z runs from -300 to
            // 300, so some points can lie beside or behind the camera, where the two computations
            // must still agree.
            camera.Transform.Position = new Vector3(Next(random, 500f), Next(random, 500f), Next(random, 800f) - 900f);
            camera.Transform.Rotation = Quaternion.Euler(Next(random, 20f), Next(random, 20f), Next(random, 180f));
            // One setup in three uses a partial viewport, so the offset and size of the camera's
            // rectangle take part in the mapping.
            camera.Rect = setup % 3 == 0 ? new Rect(0.1f, 0.2f, 0.5f, 0.7f) : new Rect(0f, 0f, 1f, 1f);
            // The projection reads the camera when it is built, so this must come after the
            // setters above. Setups 6, 13, 20, 27 and 34 pass null to cover a canvas without a
            // camera, and the plain computation below gets the same null.
            var projection = new CanvasProjection(setup % 7 == 6 ? null : camera);
            Camera? through = setup % 7 == 6 ? null : camera;
            for (int point = 0; point < 50; point++)
            {
                var world = new Vector3(Next(random, 2000f), Next(random, 2000f), Next(random, 300f));
                Vector2 expected = Camera.CanvasToTarget(through, world);
                Vector2 actual = projection.ToTarget(world);
                // Comparing bits is stricter than comparing floats: 0 and -0 are equal as floats
                // but differ here, so a reordered calculation that changes only the last bit or
                // the sign of zero fails.
                Assert.Equal(BitConverter.SingleToInt32Bits(expected.X), BitConverter.SingleToInt32Bits(actual.X));
                Assert.Equal(BitConverter.SingleToInt32Bits(expected.Y), BitConverter.SingleToInt32Bits(actual.Y));
            }
        }
    }

    /// <summary>
    /// After each change and a frame, the walk's draw (which reuses what did not change) equals a
    /// draw that computes every vertex afresh: nothing a change touches is reused stale.
    /// </summary>
    [Fact]
    public void ReusedVertices_EqualFreshOnes_AfterEveryKindOfChange()
    {
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -100f);
        // One canvas goes through a camera and the other lies over the screen, so both ways of
        // placing vertices are covered, and a camera change must refresh the first.
        Canvas world = UIFixture.Canvas("CameraCanvas");
        world.RenderMode = RenderMode.ScreenSpaceCamera;
        world.WorldCamera = camera;
        Canvas overlay = UIFixture.Canvas("Overlay", sortingOrder: 2);
        Image a = UIFixture.Image("A", world.Transform, 10, 20, 100, 50);
        Image b = UIFixture.Image("B", world.Transform, 300, 400, 80, 80);
        // The image under this mask starts at -20, -20 and is larger than the mask, so the clip
        // rectangle matters and moves when the masked parent is scaled.
        RectTransform masked = UIFixture.Rect("Masked", overlay.Transform, 50, 50, 200, 100);
        masked.SceneObject.AddComponent<RectMask2D>();
        Image c = UIFixture.Image("C", masked, -20, -20, 300, 300);
        Image d = UIFixture.Image("D", overlay.Transform, 600, 10, 40, 40);
        // A copy, so that recolouring it later touches only the graphic it is given to and not
        // others sharing the first material.
        var material = new Material(a.Material);
        // The changes pile up on one scene and are not undone, so their order matters. The
        // material has to be given to B before its colour change can show, D is switched off
        // before it is switched on, and A is used before it is destroyed. The opening "nothing"
        // entry checks plain reuse.
        var changes = new List<(string Name, Action Change)>
        {
            ("nothing", () => { }),
            ("move", () => a.RectTransform.AnchoredPosition = new Vector2(15f, 25f)),
            ("rotate", () => b.RectTransform.LocalRotation = Quaternion.Euler(0f, 0f, 30f)),
            ("scale a parent", () => masked.LocalScale = new Vector3(1.5f, 0.5f, 1f)),
            ("resize", () => d.RectTransform.SizeDelta = new Vector2(60f, 20f)),
            ("colour", () => c.Color = new Color(1f, 0.5f, 0.25f, 0.75f)),
            ("group alpha", () => masked.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f),
            ("material", () => b.Material = material),
            ("material colour", () => material.Color = new Color(0.2f, 0.9f, 0.4f, 1f)),
            ("camera moves", () => camera.Transform.Position = new Vector3(30f, -20f, -150f)),
            ("camera zooms", () => camera.FieldOfView = 35f),
            ("graphic off", () => d.Enabled = false),
            ("graphic on", () => d.Enabled = true),
            ("new graphic on an old object", () => UIFixture.Rect("Late", world.Transform, 5, 5, 30, 30).SceneObject.AddComponent<Image>()),
            ("graphic gone", () => EngineObject.DestroyImmediate(a)),
            ("fill", () => { c.Type = ImageType.Filled; c.FillAmount = 0.3f; }),
        };

        foreach ((string name, Action change) in changes)
        {
            change();
            Host.Step(0.016f);
            var reused = new DrawList();
            var fresh = new DrawList();
            // The reusing draw goes first, so it works from what earlier walks left behind and not
            // from anything the fresh draw might leave.
            CanvasWalk.Draw(reused);
            CanvasWalk.ReuseVertices = false;
            // The switch is static, so it is restored even when the draw throws; otherwise later
            // draws would run without reuse and test nothing.
            try
            {
                CanvasWalk.Draw(fresh);
            }
            finally
            {
                CanvasWalk.ReuseVertices = true;
            }

            AssertSame(name, fresh, reused);
        }
    }

    /// <summary>
    /// Follows one object through five frames with expected quad counts 0, 1, 0, 1, 0: no graphic,
    /// an image added, a group with zero alpha added, the group destroyed, the image destroyed. The
    /// first frame visits the object while it has no graphic, so a component list kept from then on
    /// and not refreshed would fail at the second count.
    /// </summary>
    [Fact]
    public void Walk_SeesComponentsAddedAndRemovedAfterItsFirstVisit()
    {
        Canvas canvas = UIFixture.Canvas();
        RectTransform rect = UIFixture.Rect("R", canvas.Transform, 0, 0, 10, 10);
        Host.Step(0.016f);
        Assert.Equal(0, CountDrawn());
        Image image = rect.SceneObject.AddComponent<Image>();
        Host.Step(0.016f);
        Assert.Equal(1, CountDrawn());
        CanvasGroup group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Host.Step(0.016f);
        Assert.Equal(0, CountDrawn());
        EngineObject.DestroyImmediate(group);
        Host.Step(0.016f);
        Assert.Equal(1, CountDrawn());
        EngineObject.DestroyImmediate(image);
        Host.Step(0.016f);
        Assert.Equal(0, CountDrawn());
    }

    /// <summary>
    /// Compares the values gathered in DrawState with the material's own properties after each way
    /// of changing it. The actions run in order on the same material, so the Lerp starts from the
    /// grey set by the first action and ends halfway to the other material's colour.
    /// </summary>
    [Fact]
    public void MaterialDrawState_FollowsEveryChange()
    {
        Image image = UIFixture.Image("I", UIFixture.Canvas().Transform, 0, 0, 10, 10);
        var material = new Material(image.Material);
        var other = new Material(image.Material);
        other.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        var texture = new Texture2D(2, 2);
        var changes = new List<Action>
        {
            () => material.Color = new Color(0.5f, 0.5f, 0.5f, 1f),
            () => material.SetFloat("_SrcBlend", (float)BlendFactor.One),
            () => material.SetInt("_DstBlend", (int)BlendFactor.Zero),
            () => material.MainTexture = texture,
            () => material.Lerp(material, other, 0.5f),
            () => material.CopyPropertiesFromMaterial(other),
            () => material.Shader = Shader.Find("UI/Default")!,
        };
        foreach (Action change in changes)
        {
            // Reading the state before the change makes the material hold one for its present
            // version. Without this read the state below might be computed for the first time, and
            // a missed refresh would go unnoticed.
            _ = material.DrawState;
            change();
            MaterialDrawState state = material.DrawState;
            Assert.Equal(material.HasColor("_Color"), state.HasColor);
            Assert.Equal(material.Color, state.Color);
            // The texture is compared by reference, since an equal-looking but different texture
            // would be the wrong one to draw with.
            Assert.Same(material.MainTexture, state.MainTexture);
            Assert.Equal(material.SrcBlend, state.SrcBlend);
            Assert.Equal(material.DstBlend, state.DstBlend);
        }
    }

    /// <summary>
    /// Tests 400 screen points against six images, comparing Raycast, which starts from the screen
    /// point, with HitsAlong, which starts from a ray already cast.
    /// </summary>
    [Fact]
    public void RaycastAlongTheWalksRay_HitsWhatTheGraphicsOwnTestHits()
    {
        var random = new Random(11);
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -500f);
        Canvas canvas = UIFixture.Canvas();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        var images = new List<Image>();
        for (int k = 0; k < 6; k++)
        {
            Image image = UIFixture.Image("I" + k, canvas.Transform, 100 * k, 150 * k, 120, 90);
            // The turn grows with k about three axes, so image 0 faces the camera squarely while
            // image 5 is turned by 50, 25 and 100 degrees. The padding also varies, with both
            // signs: for k = 3 it is 3, -3, 6, 0.
            image.RectTransform.LocalRotation = Quaternion.Euler(10f * k, 5f * k, 20f * k);
            image.RaycastPadding = new Vector4(k, -k, 2 * k, 0f);
            images.Add(image);
        }

        Host.Step(0.016f);
        for (int point = 0; point < 400; point++)
        {
            var screen = new Vector2((float)random.NextDouble() * Screen.Width, (float)random.NextDouble() * Screen.Height);
            // One ray serves all six images, which is sound only because they share a canvas and
            // so a projection camera.
            Ray ray = RectTransformUtility.ScreenRay(screen, canvas.ProjectionCamera);
            foreach (Image image in images)
            {
                Assert.Equal(image.Raycast(screen, canvas.ProjectionCamera), image.HitsAlong(ray));
            }
        }
    }

    /// <summary>
    /// A graphic that overrides Raycast cannot be judged by the shared ray, so HitsAlong answers
    /// null instead of true or false and the walk has to call the override.
    /// </summary>
    [Fact]
    public void GraphicWithItsOwnRaycast_IsAskedByTheWalk()
    {
        Canvas canvas = UIFixture.Canvas();
        NeverHit never = UIFixture.Rect("Never", canvas.Transform, 0, 0, 100, 100).SceneObject.AddComponent<NeverHit>();
        Host.Step(0.016f);
        Assert.Null(never.HitsAlong(default));
        var hits = new List<RaycastResult>();
        // The point 50, 50 is inside the 100 by 100 rectangle, so the ordinary rectangle test
        // would report a hit. An empty list therefore means that the override's false was
        // respected.
        CanvasWalk.Raycast(new Vector2(50f, 50f), hits);
        Assert.Empty(hits);
        Assert.True(never.Asked > 0);
    }

    /// <summary>
    /// Draws into a new list and counts four vertices to a quad. This gives the number of graphics
    /// only while they are simple one-quad images, as in the test that uses it.
    /// </summary>
    private static int CountDrawn()
    {
        var list = new DrawList();
        CanvasWalk.Draw(list);
        return list.Vertices.Length / 4;
    }

    /// <summary>
    /// Spreads a value from 0 to 1 evenly over -range to range: 0.75 with a range of 20 gives (1.5
    /// - 1) * 20 = 10.
    /// </summary>
    private static float Next(Random random, float range) => ((float)random.NextDouble() * 2f - 1f) * range;

    private static void AssertSame(string change, DrawList expected, DrawList actual)
    {
        // Two empty lists would compare equal, so a scene that draws nothing must fail here first.
        Assert.True(expected.Vertices.Length > 0, change + ": nothing drawn");
        // Vertices are compared as raw bytes, which covers their fields without naming them and
        // allows no rounding difference.
        Assert.True(
            MemoryMarshal.AsBytes(expected.Vertices).SequenceEqual(MemoryMarshal.AsBytes(actual.Vertices)),
            change + ": the reused vertices differ from fresh ones");
        Assert.True(expected.Indices.SequenceEqual(actual.Indices), change + ": indices differ");
        Assert.Equal(expected.Commands.Length, actual.Commands.Length);
        for (int i = 0; i < expected.Commands.Length; i++)
        {
            DrawCommand e = expected.Commands[i];
            DrawCommand a = actual.Commands[i];
            Assert.Equal((e.Kind, e.FirstIndex, e.IndexCount, e.HasClip, e.Clip, e.SrcBlend, e.DstBlend), (a.Kind, a.FirstIndex, a.IndexCount, a.HasClip, a.Clip, a.SrcBlend, a.DstBlend));
            // Materials and textures must be the same objects, since a command that kept an old
            // material could still match in its blend values.
            Assert.Same(e.Material, a.Material);
            Assert.Same(e.Texture, a.Texture);
        }
    }

    /// <summary>
    /// Refuses every point and counts the questions, which tells a graphic that was asked and said
    /// no from one that was passed over.
    /// </summary>
    private sealed class NeverHit : Image
    {
        public int Asked { get; private set; }

        public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
        {
            Asked++;
            return false;
        }
    }
}
