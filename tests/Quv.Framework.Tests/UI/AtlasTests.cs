/*
 * Covers sprite lookup by atlas and name, the screen offset helpers and the markup sample. The
 * constructor registers a builder for a small atlas, and AtlasManager reaches it by putting
 * "Atlas/" before the name it is asked for. Lookups that fail answer null and log, so those tests
 * read both the result and Logged.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.UI;
using Quv.UI.Atlas;

namespace Quv.Framework.Tests.UI;

public sealed class AtlasTests : EngineTestBase
{
    /// <summary>
    /// Counts runs of the builder, which shows whether a lookup used the atlas already loaded.
    /// </summary>
    private int _loads;

    public AtlasTests()
    {
        Log.ConsoleEnabled = false;
        Resources.RegisterBuilder<Atlas>("Atlas/Test", () =>
        {
            _loads++;
            // The null sits between two sprites, so finding "c" under C proves that skipping it
            // does not shift the later names.
            return new Atlas { Sprites = new List<Sprite?> { Square("a"), null, Square("c") }, SpriteNames = new List<string> { "A", "B", "C" } };
        });
    }

    [Fact]
    public void AnAtlasIsLoadedOnce_AndAMissingSpriteInItIsSkippedWithAnError()
    {
        Assert.Equal("a", AtlasManager.GetSprite("Test", "A")!.Name);
        // Unloading between the lookups would force a second build if the manager did not keep the
        // atlas in use.
        Resources.UnloadUnusedAssets();
        Assert.Equal("c", AtlasManager.GetSprite("Test", "C")!.Name);
        Assert.Equal(1, _loads);
        Assert.Single(Logged, m => m.Kind == LogKind.Error && m.Text == "null sprite");
    }

    [Fact]
    public void Misses_AreLoggedAndAnsweredWithNone()
    {
        Assert.Null(AtlasManager.GetSprite("Test", "Z"));
        Assert.Null(AtlasManager.GetSprite("Nowhere", "A"));
        Assert.Null(AtlasManager.GetSprite("Nowhere", "A"));
        Assert.Contains(Logged, m => m.Text == "Sprite is not found\uFF1ATest, Z");
        // A missing atlas is looked for and logged again at each request, so two requests give two
        // messages.
        Assert.Equal(2, System.Linq.Enumerable.Count(Logged, m => m.Text == "Find Atlas\uFF1ANowhere! But it is null!"));
        Assert.Throws<System.ArgumentNullException>(() => AtlasManager.GetSprite(null!, "A"));
    }

    [Fact]
    public void AnAtlasWithoutSprites_HasNoDictionary()
    {
        // This atlas exists but holds no sprites, which is reported differently from an atlas that
        // is not found.
        Resources.RegisterBuilder<Atlas>("Atlas/Empty", () => new Atlas());
        Assert.Null(AtlasManager.GetSprite("Empty", "A"));
        Assert.Contains(Logged, m => m.Text == "Atlas:Empty dic is null!");
    }

    [Fact]
    public void TheCommonAtlas_HasItsShapes()
    {
        foreach (string name in new[] { "White", "Circle", "Panel", "Ring" })
        {
            Assert.NotNull(AtlasManager.GetSprite("Common", name));
        }

        Sprite circle = AtlasManager.GetSprite("Common", "Circle")!;
        // The corner pixel lies outside the disc and is transparent; pixel (32, 32) lies inside
        // and is opaque.
        Assert.Equal(0, circle.Texture.GetPixel(0, 0).A, 3);
        Assert.Equal(1, circle.Texture.GetPixel(32, 32).A, 3);
        Assert.Equal(new Vector4(24, 24, 24, 24), AtlasManager.GetSprite("Common", "Panel")!.Border);
        Assert.DoesNotContain(Logged, m => m.Kind == LogKind.Error);
    }

    /// <summary>
    /// The factor is the screen's aspect over the design's. For 1024 x 768 that is (4/3) / (16/9) =
    /// 0.75, so 16 becomes 12 and 9 becomes 6.75; z is not scaled.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 16f, 9f)]
    [InlineData(1024, 768, 12f, 6.75f)]
    public void OffsetWithScreen_ScalesByTheAspectAgainstTheDesign(int width, int height, float x, float y)
    {
        Vector3 offset = ScreenAdapter.OffsetWithScreen(new Vector3(16, 9, 0), 16f / 9f, width, height);
        Assert.Equal(x, offset.X, 4);
        Assert.Equal(y, offset.Y, 4);
        Assert.Equal(0f, offset.Z);
    }

    [Fact]
    public void OffsetWithViewport_GoesThroughTheCamera()
    {
        Camera camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        Vector3 world = ScreenAdapter.OffsetWithViewport(new Vector3(0.5f, 1f, 10f), camera);
        // Viewport y of 1 is the top edge, one orthographic size above the camera: 5. A depth of
        // 10 from z = -10 lands on z = 0.
        Assert.Equal(5f, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);
        // The short overload is expected to use a 16:9 design and the current screen size.
        Assert.Equal(ScreenAdapter.OffsetWithScreen(Vector3.One), ScreenAdapter.OffsetWithScreen(Vector3.One, 16f / 9f, Screen.Width, Screen.Height));
        Assert.Throws<System.NullReferenceException>(() => ScreenAdapter.OffsetWithViewport(Vector3.Zero, null!));
    }

    private static Sprite Square(string name)
    {
        Texture2D texture = new(2, 2);
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        return sprite;
    }
}

/// <summary>
/// Starts the markup sample once and checks what it logs; the step is needed because the lines are
/// written when the component starts.
/// </summary>
public sealed class MarkupSampleTests : EngineTestBase
{
    [Fact]
    public void TheSample_LogsItsThreeLinesWhenItStarts()
    {
        Log.ConsoleEnabled = false;
        new SceneObject("Sample").AddComponent<Quv.UI.Markup.Samples.MarkupSample>();
        Host.Step();
        Assert.Equal(3, CountLogged(LogKind.Info));
        Assert.Contains(Logged, m => m.Text == "<color=#ff0000ff> Simple Color</color>");
    }
}
