using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Rendering;

/// <summary>World-space canvases drawn through a perspective camera: what stands in front lands where the camera sees it, what reaches behind it is not drawn.</summary>
public sealed class WorldCanvasTests : EngineTestBase
{
    public WorldCanvasTests() => Log.ConsoleEnabled = false;

    [Fact]
    public void AWorldCanvasLabel_IsDrawnWhileInFrontOfTheCamera_AndNotOnceItIsBehind()
    {
        Camera camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        Canvas label = UIFixture.Canvas("Label");
        label.RenderMode = RenderMode.WorldSpace;
        var rect = (RectTransform)label.Transform;
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        rect.Position = new Vector3(0f, 0f, 5f);
        label.SceneObject.AddComponent<Image>();
        Host.Step(0.016f);
        Assert.Single(DrawFixture.Draws());
        float x = Graphics.FrameDrawList.Vertices[0].X;
        Assert.InRange(x, 350f, 400f);

        // Passed by: behind the camera its corners would land mirrored across the screen.
        rect.Position = new Vector3(0f, 0f, -5f);
        Host.Step(0.016f);
        Assert.Empty(DrawFixture.Draws());

        rect.Position = new Vector3(0f, 0f, 5f);
        Host.Step(0.016f);
        Assert.Single(DrawFixture.Draws());
        Assert.Equal(x, Graphics.FrameDrawList.Vertices[0].X);
    }
}
